/*
 * Checks how the camera controller switches, moves and nudges its cameras. Each test opens a
 * headless host, takes a rig from BuildRig and steps a chosen time, so that the checks fall during
 * or after a blend or move. A change to those durations can therefore break the tests.
 */
using GubboRun.Content;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class CameraTests
{
    [Fact]
    public void ACameraIsSwitchedOffOnceItHasBlendedOutUnlessItIsALanes() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var rig = BuildRig();
        foreach (var camera in new[] { rig.Right, rig.LookUp, rig.Middle })
        {
            rig.SetCameraActive(camera);
            host.StepSeconds(0.3f);
        }

        // Middle took over 0.3 s ago, so LookUp is still blending out; at 0.8 s it is off, while
        // Right, a lane's camera, stays on.
        Assert.True(rig.LookUp.IsActiveAndEnabled);
        host.StepSeconds(0.5f);
        Assert.Equal((false, true), (rig.LookUp.IsActiveAndEnabled, rig.Right.IsActiveAndEnabled));
        Assert.Equal(rig.Middle.FollowOffset, rig.mainCamera.Transform.Position);
    });

    [Fact]
    public void TheDollyFollowsTheRunnerButRisesOnlyWhenTold() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var dolly = BuildRig().runningCameraDolly;
        var runner = new SceneObject("Runner").Transform;
        dolly.SetTarget(runner);
        runner.Position = new Vector3(2.5f, 20f, 30f);
        host.Step();
        // Only the runner's Z is followed: his X of 2.5 and Y of 20 leave the dolly's at 0.
        Assert.Equal(new Vector3(0, 0, 30), dolly.Transform.Position);

        dolly.TriggerY(20f, false);
        host.StepSeconds(0.5f);
        // The rise is gradual, 5 of the 20 after half a second, whereas TriggerAll(true) gets
        // there by the next frame.
        Assert.Equal(5f, dolly.Transform.Position.Y, 2);
        dolly.TriggerAll(true);
        host.Step();
        Assert.Equal(new Vector3(0, 20, 30), dolly.Transform.Position);
    });

    [Fact]
    public void ANudgedCameraComesBackEvenWhenAnotherHasTakenOver() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        var rig = BuildRig();
        rig.EnableMenuCameras();
        rig.ActivateMainMenuCamera();
        // Kept here because ActiveCamera changes once the middle camera takes over.
        var camera = rig.ActiveCamera!.Transform;
        var home = camera.Position;

        // The 3 s nudge is at its full height halfway, at 1.5 s, and over by the second check at
        // 3.2 s.
        rig.AddOffset(Vector3.Up, 3f);
        host.StepSeconds(1.5f);
        Assert.Equal(home + Vector3.Up, camera.Position);
        rig.ActivateMiddleCamera();
        host.StepSeconds(1.7f);
        Assert.Equal(home, camera.Position);
    });

    static CameraController BuildRig()
    {
        var main = Template.Create("Main");
        CameraRig.BuildDollies(main);
        CameraRig.Build(main);
        return Template.Copy(main).GetInChildren<CameraController>()!;
    }
}
