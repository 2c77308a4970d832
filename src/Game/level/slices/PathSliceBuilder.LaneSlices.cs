namespace GubboRun.Game;

public partial class PathSliceBuilder
{
    /// <summary>A stretch of one probe line that is all free or all blocked.</summary>
    public struct Slice
    {
        public const float SliceResolution = 1;

        public float MyStartPosZ;
        public float Distance;
        public int CountSnapshots;
        public float ExactEntryPointZ;
        public FieldType MyFieldType;
        public GroundType MyGroundType;

        /// <summary>What is asked of a runner at the slice's end.</summary>
        public ForceChange ForceChange;
        public byte BuildDone;

        public readonly float StartPosZ => MyStartPosZ;
    }

    /// <summary>The slices of one probe line, in a ring whose newest slice is still open.</summary>
    public struct LaneSlices
    {
        public const int MaxSlices = 50;

        const int FewestSlicesKept = 2;
        const int MostSlicesWalked = 11;

        public int Row;
        public int Col;
        public Slice[] Slices;
        public int CountSlices;
        public int SliceIndex;
        public byte NeedReset;

        /// <summary>Its Z is how far the line has been scanned.</summary>
        public Vector3 CurrentPos;
        public float NearZ;
        public float FarZ;
        public float InsideColliderAfterZ;
        public float InsideColliderUntilZ;
        public float[] StartPosZ;

        internal readonly FieldType OpenType => Slices[SliceIndex].MyFieldType;

        public readonly int FirstSliceIndex() => (SliceIndex - CountSlices + 1 + MaxSlices) % MaxSlices;

        /// <summary>The ring index of the slice that contains a Z, or -1. A long line answers its oldest slice for a Z before it.</summary>
        public readonly int FindSlice(float worldPosZ)
        {
            var first = FirstSliceIndex();
            if (CountSlices == 0 || (CountSlices <= MostSlicesWalked && StartPosZ[first] > worldPosZ))
                return -1;

            var (low, high) = (first, first + CountSlices - 1);
            while (low < high)
            {
                var middle = (low + high + 1) / 2;
                if (StartPosZ[middle % MaxSlices] > worldPosZ)
                    high = middle - 1;
                else
                    low = middle;
            }

            return low % MaxSlices;
        }

        public void GrowCurrentSlice(float endZ)
        {
            Slices[SliceIndex].Distance = endZ - Slices[SliceIndex].MyStartPosZ;
            FarZ = endZ;
        }

        /// <summary>Closes the open slice and opens the next. Slices that lie behind the near limit make room.</summary>
        public void EndSlice(FieldType nextSliceFieldType, float endPosZ, ForceChange forceChange, PathSliceBuilder builder)
        {
            while (CountSlices > FewestSlicesKept && EndOf(Slices[FirstSliceIndex()]) < builder.LimitNearZ)
                CountSlices--;

            GrowCurrentSlice(endPosZ);
            Slices[SliceIndex].BuildDone = 1;
            Slices[SliceIndex].ForceChange = forceChange;

            SliceIndex = (SliceIndex + 1) % MaxSlices;
            CountSlices = Math.Min(CountSlices + 1, MaxSlices);
            Slices[SliceIndex] =
                new Slice { MyStartPosZ = endPosZ, MyFieldType = nextSliceFieldType, MyGroundType = Slices[SliceIndex].MyGroundType };
            StartPosZ[SliceIndex] = endPosZ;
            NearZ = StartPosZ[FirstSliceIndex()];
        }

        internal void Restart(int row, int col, in LaneInfo info)
        {
            (Row, Col) = (row, col);
            NeedReset = 0;
            CountSlices = 1;
            SliceIndex = 0;
            CurrentPos = new Vector3(0, 0, NearZ);
            FarZ = NearZ;
            InsideColliderAfterZ = InsideColliderUntilZ = float.NegativeInfinity;

            Slices ??= new Slice[MaxSlices];
            StartPosZ ??= new float[MaxSlices];
            Array.Fill(Slices, new Slice { MyFieldType = info.DefaultFieldType, MyGroundType = info.DefaultGroundType });
            Array.Clear(StartPosZ);
            Slices[0].MyStartPosZ = StartPosZ[0] = NearZ;
        }

        static float EndOf(in Slice slice) => slice.MyStartPosZ + slice.Distance;
    }
}
