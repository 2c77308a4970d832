namespace GubboRun.Game;

public partial class JobQueue
{
    /// <summary>A piece of work that advances in bounded steps.</summary>
    public abstract class JobBase
    {
        public enum UPDATE_STATUS : byte
        {
            /// <summary>Not run yet.</summary>
            InQueue = 0,

            Done = 1,

            /// <summary>Step again at once, if the budget allows.</summary>
            CallAgain = 2,

            /// <summary>Waiting for an asset; step again next frame.</summary>
            AsyncLoad = 3,

            /// <summary>Let the rest of the frame pass.</summary>
            YieldFrame = 4,
        }

        /// <summary>The job's own counter, such as the element that it works on next.</summary>
        public short Index;

        public byte State;

        /// <summary>Which of the level's seeded random streams the job draws from.</summary>
        public byte RandomIndex;

        public UPDATE_STATUS LastStatus;

        public bool IsDone => LastStatus == UPDATE_STATUS.Done;

        public static void CauseLagIfEditor(JobQueue jobQueue)
        {
        }

        public abstract UPDATE_STATUS Update(JobQueue jobQueue);

        public JobBase SetRandomIndex(byte randomIndex)
        {
            RandomIndex = randomIndex;
            return this;
        }
    }
}
