using Enums;

namespace GubboRun.Content;

/// <summary>The shapes of coin groups. Each curve is read at a coin's index, in lanes sideways or in jump heights upwards.</summary>
static class CoinCurves
{
    const float Spacing = 2;
    const float CoinsPerLane = 4;

    /// <summary>Two layers, in jump heights.</summary>
    const float TallObstacle = 1.5625f;

    public static int CoinsOn(GroupCurve curve) => curve switch
    {
        GroupCurve.LeftTwoLanes or GroupCurve.RightTwoLanes => 9,
        GroupCurve.FullJump => 8,
        GroupCurve.JumpDownFromH2 => 6,
        _ => 5,
    };

    public static CurveController.GroupCurveSettings[] Build() => Array.ConvertAll(Enum.GetValues<GroupCurve>(), curve =>
        new CurveController.GroupCurveSettings
        {
            groupCurve = curve,
            ChildSpacing = Spacing,
            curve = Curve.Linear([.. Enumerable.Range(0, CoinsOn(curve)).Select(coin => ((float)coin, ValueAt(curve, coin)))]),
        });

    static float ValueAt(GroupCurve curve, float coin) => curve switch
    {
        GroupCurve.None => 0,
        GroupCurve.FullJump => Arc(coin / 7),
        GroupCurve.JumpFirstHalf => Arc(coin / 8),
        GroupCurve.JumpLastHalf => Arc((coin + 4) / 8),
        GroupCurve.JumpDownFromH2 => TallObstacle * (1 - coin / 5),
        _ => coin / CoinsPerLane,
    };

    static float Arc(float progress) => 4 * progress * (1 - progress);
}
