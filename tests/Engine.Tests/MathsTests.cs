/*
 * Pins down the engine's maths by exact or nearly exact values: random numbers, rotations and
 * curves. The twister tests seed their own generator, so their outputs repeat from run to run. The
 * rotation and curve tests compare against results that can be worked out by hand.
 */
namespace GubboRun.Engine.Tests;

public class MathsTests : EngineTest
{
    [Fact]
    public void TheTwisterGivesThePublishedOutputs()
    {
        var twister = new MersenneTwister(5489);
        var outputs = Enumerable.Range(0, 10_000).Select(_ => twister.NextUInt()).ToArray();
        Assert.Equal([3499211612u, 581869302u, 3890346734u], outputs[..3]);
        Assert.Equal(4123659995u, outputs[^1]);
    }

    [Fact]
    public void TwisterRangesIncludeBothEndsAndAlwaysUseAnOutput()
    {
        var twister = new MersenneTwister(5489);
        Assert.Equal(7, twister.Range(7, 7));
        // This is the second output for the seed, so the one-value range above used up the first.
        Assert.Equal(581869302u, twister.NextUInt());
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => twister.Range(-1, 1)).Distinct().Order());
        // Unlike the twister's integer range, this one leaves out its upper end.
        Assert.Equal([0, 1], Enumerable.Range(0, 200).Select(_ => Rng.Range(0, 2)).Distinct().Order());
    }

    [Fact]
    public void RotationsAreLeftHandedAndApplyRollThenPitchThenYaw()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // The rightmost factor turns first: roll, pitch, then yaw. Angles read back from 0 up to
        // 360, so -70 returns as 290.
        var stepByStep = Quaternion.Euler(0, 50, 0) * Quaternion.Euler(20, 0, 0) * Quaternion.Euler(0, 0, -70);
        AssertNear(new(20, 50, 290), stepByStep.EulerAngles, 1e-3f);
        AssertNear(new(20, 50, 290), Quaternion.LookRotation(stepByStep * Vector3.Forward, stepByStep * Vector3.Up).EulerAngles, 1e-3f);
        // The yaw left over is a hair below zero and must read as 0, not as almost 360.
        Assert.Equal(0f, (Quaternion.Euler(0, 90, 0) * Quaternion.Euler(0, -90.00001f, 0)).EulerAngles.Y);
    }

    [Fact]
    public void CurvesClampAndHitTheirKeysExactly()
    {
        Assert.Equal([0f, 0f, 1f, 0f, 0f], new[] { -1f, 0f, 0.5f, 1f, 2f }.Select(Curve.Arc.Evaluate));
        Assert.Equal(4 * 0.2f * 0.8f, Curve.Arc.Evaluate(0.2f), 1e-6f);
        // Halfway between keys (1, 1) and (3, 7) the slope is 3, so 1.5 gives 1 + 0.5 * 3 = 2.5.
        Assert.Equal(2.5f, Curve.Linear((0, 0), (1, 1), (3, 7)).Evaluate(1.5f), 1e-6f);
    }
}
