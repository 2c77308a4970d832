namespace GubboRun.Engine;

enum Meeting
{
    Miss,
    Overlap,
    Touch,
}

/// <summary>The first touch of a moving shape with a still one. Everything is worked out relative to the still shape, as Z grows without end.</summary>
readonly record struct Contact(Meeting Meeting, float Distance = 0f, Vector3 Point = default, Vector3 Normal = default)
{
    /// <summary>Shapes that are no deeper than this in each other only touch.</summary>
    const float Skin = 1e-5f;

    const float Parallel = 1e-6f;
    const int MostSteps = 32;

    public static Contact Find(in Shape moving, Vector3 direction, float distance, in Shape still)
    {
        if (still.IsBox && (moving.IsBox || moving.Radius == 0f))
            return BetweenFlat(moving.IsBox ? moving : Shape.Box(moving.Center, Vector3.Zero, Quaternion.Identity), direction, distance, still);
        if (!moving.IsBox)
            return OfRounded(moving, direction, distance, still);

        // A box against a rounded shape is the same meeting seen from the other side.
        var reversed = OfRounded(still, -direction, distance, moving);
        return reversed with { Point = reversed.Point + direction * reversed.Distance, Normal = -reversed.Normal };
    }

    /// <summary>The gap is a convex function of the way travelled, so Newton's steps approach the touch without ever passing it.</summary>
    static Contact OfRounded(in Shape moving, Vector3 direction, float distance, in Shape still)
    {
        var start = moving.Center - still.Center;
        var travelled = 0f;
        for (var step = 0; ; step++)
        {
            var onMoving = NearestOnSegment(start + direction * travelled, moving.Half, still);
            var onStill = still.NearestOnCore(onMoving);
            var apart = Vector3.Distance(onMoving, onStill);
            var gap = apart - moving.Radius - still.Radius;
            if (step == 0 && gap < -Skin)
                return new(Meeting.Overlap);
            var normal = (onMoving - onStill) / apart;
            var closingSpeed = -Vector3.Dot(normal, direction);
            if (!(closingSpeed > Parallel) || distance == 0f)
                return default;
            if (gap <= Skin || step == MostSteps)
                return new(Meeting.Touch, travelled, still.Center + (onStill + normal * still.Radius), normal);
            travelled += gap / closingSpeed;
            if (travelled > distance)
                return default;
        }
    }

    /// <summary>Halves its way to where the distance from the other shape stops falling.</summary>
    static Vector3 NearestOnSegment(Vector3 middle, Vector3 half, in Shape other)
    {
        var point = middle;
        var stride = half;
        for (var step = 0; step < 22 && half != Vector3.Zero; step++)
        {
            var slope = Vector3.Dot(point - other.NearestOnCore(point), half);
            if (slope == 0f)
                break;
            stride /= 2f;
            point += slope > 0f ? -stride : stride;
        }
        return point;
    }

    /// <summary>Two boxes meet when they have come to overlap along all fifteen separating axes.</summary>
    static Contact BetweenFlat(in Shape moving, Vector3 direction, float distance, in Shape still)
    {
        var start = moving.Center - still.Center;
        var (enter, leave, normal, overlaps) = (float.NegativeInfinity, float.PositiveInfinity, Vector3.Zero, true);
        for (int i = 0, axes = moving.Half == Vector3.Zero ? 3 : 15; i < axes; i++)
        {
            var axis = i < 3 ? still.Axis(i) : i < 6 ? moving.Axis(i - 3) : Vector3.Cross(still.Axis(i % 3), moving.Axis(i / 3 - 2)).Normalized;
            if (axis == Vector3.Zero)
                continue;
            var (reach, offset, speed) = (still.Reach(axis) + moving.Reach(axis), Vector3.Dot(start, axis), Vector3.Dot(direction, axis));
            var isApart = MathF.Abs(offset) >= reach - Skin;
            overlaps &= !isApart;
            if (MathF.Abs(speed) < Parallel)
            {
                if (isApart)
                    return default;
                continue;
            }
            var side = -Maths.Sign(speed);
            if ((side * reach - offset) / speed is var entersAt && entersAt > enter)
                (enter, normal) = (entersAt, axis * side);
            leave = MathF.Min(leave, (-side * reach - offset) / speed);
        }
        if (overlaps)
            return new(Meeting.Overlap);
        if (distance == 0f || enter > distance || enter > leave || leave <= Skin)
            return default;
        enter = MathF.Max(enter, 0f);
        return new(Meeting.Touch, enter, still.Center + SharedPoint(moving, start + direction * enter, still), normal);
    }

    static Vector3 SharedPoint(in Shape moving, Vector3 movingCenter, in Shape still)
    {
        var point = still.NearestOnCore(movingCenter);
        for (var step = 0; step < MostSteps && moving.Half != Vector3.Zero; step++)
            point = still.NearestOnCore(movingCenter + moving.NearestOnCore(point - movingCenter));
        return point;
    }
}
