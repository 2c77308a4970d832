namespace GubboRun.Game;

public partial class TargetFollower
{
    /// <summary>How one coordinate follows. It is a value: change it in place.</summary>
    public struct Axis
    {
        public enum UpdateStyle
        {
            Off = 0,
            Instant = 1,
            Smooth = 2,
        }

        public enum UpdateInterval
        {
            Automatic = 0,
            Triggered = 1,
            Manual = 2,
        }

        public enum OffsetType
        {
            NoOffset = 0,
            Automatic = 1,
            Fixed = 2,
            Centered = 3,
        }

        const float Tolerance = 0.001f;

        public UpdateStyle AxisStyle;
        public UpdateInterval AxisInterval;
        public OffsetType Offset;
        public float CurrentValue;
        public float targetValue;
        public float OffsetValue;
        public float InitOffsetValue;
        public float CenterOffsetValue;

        /// <summary>Units a second, for the smooth style.</summary>
        public float Smoothening;
        public float LastUpdateTime;
        public float TargetChangeTime;
        public float TargetReachedTime;
        public bool TargetReached;

        /// <summary>Reads with the offset applied; writes the raw coordinate.</summary>
        public float TargetValue
        {
            readonly get => Offset switch
            {
                OffsetType.Automatic => targetValue + InitOffsetValue,
                OffsetType.Fixed => targetValue + OffsetValue,
                OffsetType.Centered => Side * OffsetValue,
                _ => targetValue,
            };
            set => targetValue = value;
        }

        /// <summary>What this axis adds to the direction in which the follower faces.</summary>
        public readonly float CenterValue => Offset switch
        {
            OffsetType.Centered => Side * CenterOffsetValue,
            OffsetType.Fixed => CenterOffsetValue,
            _ => 0f,
        };

        readonly float Side => MathF.Abs(targetValue) < Tolerance ? 0f : Maths.Sign(targetValue);

        public void Init(float currentValue, float targetValue)
        {
            CurrentValue = currentValue;
            this.targetValue = targetValue;
            InitOffsetValue = currentValue - targetValue;
            LastUpdateTime = Time.Now;
            TargetReached = false;
        }

        public void Update(float targetValue)
        {
            if (AxisInterval == UpdateInterval.Automatic && MathF.Abs(TargetValue - targetValue) > Tolerance)
                this.targetValue = targetValue;
            UpdateValue();
        }

        public void UpdateValue()
        {
            CurrentValue = AxisStyle switch
            {
                UpdateStyle.Smooth => Maths.MoveTowards(CurrentValue, TargetValue, Smoothening * Time.Delta),
                UpdateStyle.Instant => TargetValue,
                _ => CurrentValue,
            };
            LastUpdateTime = Time.Now;
        }

        public void Trigger(float targetValue, bool immediate)
        {
            if (AxisInterval != UpdateInterval.Triggered)
                return;
            this.targetValue = targetValue;
            if (immediate)
                CurrentValue = TargetValue;
        }

        /// <summary>
        /// On its target at once: the followed coordinate for an axis that follows by itself, the value it was last told for one that
        /// is told. An axis that is off stays where it is.
        /// </summary>
        public void Cut(float followed)
        {
            if (AxisInterval == UpdateInterval.Automatic)
                this.targetValue = followed;
            if (AxisStyle != UpdateStyle.Off)
                CurrentValue = TargetValue;
        }

        /// <summary>True while a smooth axis still moves towards its target.</summary>
        public readonly bool IsOnTheWay =>
            AxisStyle == UpdateStyle.Smooth && Smoothening > 0f && MathF.Abs(CurrentValue - TargetValue) > Tolerance;

        public readonly float CenterPortion() => MathF.Min(1f, MathF.Abs(targetValue) / OffsetValue);
    }

    /// <summary>The authored half of an <see cref="Axis"/>.</summary>
    public struct AxisSettings
    {
        public Axis.UpdateStyle AxisStyle;
        public Axis.UpdateInterval AxisInterval;
        public Axis.OffsetType Offset;
        public float OffsetValue;
        public float CenterOffsetValue;
        public float Smoothening;
    }

    public class CameraSettings2
    {
        public AxisSettings X;
        public AxisSettings Y;
        public AxisSettings Z;
    }
}
