namespace GubboRun.Engine;

/// <summary>Moves the rendering camera on the same object to the active virtual camera of highest priority, blending at each change.</summary>
[StepOrder(StepOrders.CameraBrain)]
public sealed class CameraBrain : Component
{
    static readonly List<CameraBrain> brains = [];

    // The last view is the one being blended to. Earlier ones keep following their targets until a later blend has covered them.
    [NotCopied]
    readonly List<View> views = [];

    [NotCopied]
    bool cutAsked;

    public BlendSet? Blends { get; set; }

    /// <summary>Seconds, for pairs that the blend set does not name.</summary>
    public float DefaultBlend { get; set; } = 0.5f;

    public bool IgnoreTimeScale { get; set; }
    public bool IsBlending => views.Count > 1;
    public VirtualCamera? Shown => views.Count > 0 ? views[^1].Camera : null;

    /// <summary>The frame in which the picture last came in anew, with no blend from what it showed before; -1 before the first.</summary>
    public int CutFrame { get; private set; } = -1;

    int lastFrame = -1;

    /// <summary>In this frame's picture, shows the foremost camera as it is, with no blend from what was shown.</summary>
    public void Cut() => cutAsked = true;

    public float BlendSeconds(string from, string to) => Blends?.Find(from, to) ?? DefaultBlend;

    /// <summary>Whether the picture is made from this camera, alone or as one of those in a blend under way.</summary>
    public bool Uses(VirtualCamera camera)
    {
        foreach (var view in views)
        {
            if (view.Camera == camera)
                return true;
        }
        return false;
    }

    internal static bool IsLive(VirtualCamera camera)
    {
        foreach (var brain in brains)
        {
            foreach (var view in brain.views)
            {
                if (view.Camera == camera)
                    return true;
            }
        }
        return false;
    }

    protected override void OnEnable() => brains.Add(this);

    protected override void OnDisable() => brains.Remove(this);

    protected override void OnAfterFrame()
    {
        var delta = IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (Foremost() is { } wanted && (wanted != Shown || cutAsked))
        {
            var seconds = Shown.Exists && !cutAsked ? BlendSeconds(Shown.Name, wanted.Name) : 0f;
            if (seconds <= 0f)
            {
                // What was shown, and any blend under way, are left behind.
                views.Clear();
                CutFrame = Time.FrameCount;
            }
            views.Add(new View(wanted, seconds));
        }
        cutAsked = false;
        var shake = Impulses.Step(delta);
        if (views.Count == 0)
            return;
        var pose = AdvanceViews(delta);
        pose.Position += pose.Rotation * shake;
        foreach (var component in SceneObject.Components)
        {
            if (component is CameraExtension { Enabled: true } extension)
                extension.AfterStage(views[^1].Camera, CameraStage.Picture, ref pose);
        }
        Transform.SetPose(KeptOut(pose.Position, pose.FieldOfView), pose.Rotation);
        lastFrame = Time.FrameCount;
        Get<Camera>()?.FieldOfView = pose.FieldOfView;
    }

    /// <summary>
    /// Where the eye may go towards the place that the blend and the shake give, keeping its near plane out of what stays in the
    /// picture near the eye, such as the road and a block's merged meshes. Each camera keeps out of those at its own pose, as the
    /// dolly's room or its framing keeps it, but a blend moves the eye between two poses and a shake beyond them, as past the side of a
    /// ramp's deck that the next lane's camera rides under, and the camera blended into may stand inside what the one blended from
    /// passes beside. The eye goes from the pose of the latest camera of the blend that keeps out, only as far as stays clear. What
    /// stays near the eye is never drawn see-through either, so clear is also where none of it hides the core of what the camera
    /// keeps in sight, wherever a pose of the blend is: the next lane's camera, blended into as the runner steers towards a side
    /// ramp's deck that throws him back, rides over the deck, and from there, and from much of the way to it, the deck and its rail
    /// hide him, beside it and below. Where no pose of the blend sees him so, as when the blend into that camera is over before the
    /// knock, the eye goes from where it was in the last frame; only where that doesn't see him either is the eye kept out alone.
    /// </summary>
    Vector3 KeptOut(Vector3 at, float fieldOfView)
    {
        if (Get<Camera>() is not { Orthographic: false } camera || views[^1].Pose.Position == at)
            return at;

        var (reach, bend) = (camera.NearReachWith(fieldOfView), WorldBend.FromGlobals());
        var subject = camera.KeepsInSight;
        return (subject is null ? null : KeptOutFrom(at, reach, bend, subject)) ?? KeptOutFrom(at, reach, bend, null) ?? at;
    }

    /// <summary>
    /// Where the eye may go from the pose of the latest camera of the blend that is clear: it keeps out, and, given a subject, what
    /// stays near the eye hides not its core from there; given a subject, last from where the eye was in the last frame, unless the
    /// picture cut since. None where no place is clear.
    /// </summary>
    Vector3? KeptOutFrom(Vector3 at, float reach, in WorldBend bend, IKeepInSight? subject)
    {
        var bent = bend;
        var homes = views.Count + (subject is not null && lastFrame == Time.FrameCount - 1 && CutFrame != Time.FrameCount ? 1 : 0);
        for (var tried = 0; tried < homes; tried++)
        {
            var home = tried < views.Count ? views[views.Count - 1 - tried].Pose.Position : Transform.Position;
            var way = NearEyeWay.Along(home, at, reach, bend);
            bool Clear(Vector3 eye) => way.KeepsOut(eye) && (subject is null || !LineOfSight.HidesCore(subject, eye, bent));
            if (Clear(at))
                return at;
            if (!Clear(home))
                continue;

            // The way out from that pose, halved until the clear part of it is known to a sixteenth.
            var (clear, blocked) = (0f, 1f);
            for (var step = 0; step < 4; step++)
            {
                var half = (clear + blocked) / 2f;
                if (Clear(Vector3.Lerp(home, at, half)))
                    clear = half;
                else
                    blocked = half;
            }
            return Vector3.Lerp(home, at, clear);
        }
        return null;
    }

    /// <summary>Of equal priorities, the camera that was enabled last.</summary>
    static VirtualCamera? Foremost()
    {
        VirtualCamera? best = null;
        foreach (var camera in VirtualCamera.Active)
        {
            if (best is null || camera.Priority >= best.Priority)
                best = camera;
        }
        return best;
    }

    CameraPose AdvanceViews(float delta)
    {
        var pose = default(CameraPose);
        var covered = 0;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (view.Camera.Exists)
                view.Pose = view.Camera.WorkOutPose();
            view.Elapsed += delta;
            views[i] = view;
            if (i == 0 || view.Elapsed >= view.Seconds)
                (pose, covered) = (view.Pose, i);
            else
                pose = CameraPose.Blend(pose, view.Pose, Maths.SmoothStep(0f, 1f, view.Elapsed / view.Seconds));
        }
        views.RemoveRange(0, covered);
        return pose;
    }

    record struct View(VirtualCamera Camera, float Seconds, float Elapsed = 0f, CameraPose Pose = default);
}
