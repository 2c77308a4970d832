using Effect = GubboRun.Game.MissionFixes.RepairEffectType;

namespace GubboRun.Content;

/// <summary>Builds the template of one repair stage from pieces, which arrive one after the other in the order in which they are added.</summary>
sealed class RepairStage
{
    const string Model = "Model";
    const string IdleLoop = "IdleLoop", IdleEnd = "IdleEnd";
    const float Gone = 0.001f;
    const float ArrivalSeconds = 0.55f;
    const float LongestStagger = 0.22f;
    const float AllStaggerSeconds = 1.3f;
    const float DropHeight = 2.5f;

    static readonly AnimatorController SharedController = BuildController();

    readonly Town.Site site;
    readonly SceneObject model;
    readonly List<(string Path, bool Drops)> arrivals = [];

    public RepairStage(Enums.RepairableType type, Town.Site site)
    {
        var root = Template.Create(type.ToString());
        root.Add<Animator>(animator => (animator.Controller, animator.KeepStateWhileInactive) = (SharedController, true));
        Repairable = root.Add<RepairableObject>(repairable => repairable.stageID = (int)type - 1);
        (this.site, model) = (site, site.AddPivot(root, Model));
    }

    public RepairableObject Repairable { get; }

    /// <summary>Adds tracks to the end of the appear clip, from the given time on.</summary>
    public Action<ClipBuilder, float>? OnceBuilt { get; set; }

    /// <summary>The path by which the stage's clips reach a piece or a part of one.</summary>
    public static string PathOf(SceneObject piece) =>
        piece.Name == Model ? Model : $"{PathOf(piece.Transform.Parent!.SceneObject)}/{piece.Name}";

    /// <summary>A piece that falls into place and lands with a squash.</summary>
    public SceneObject Drop(string name, Xyz at, Shape shape) => Add(name, at, shape, drops: true);

    /// <summary>A piece that springs up from its origin.</summary>
    public SceneObject Grow(string name, Xyz at, Shape shape) => Add(name, at, shape, drops: false);

    /// <summary>A part that stays hidden until a clip switches it on.</summary>
    public SceneObject Lights(string name, Shape shape, SceneObject? on = null)
    {
        var lights = (on ?? model).AddModel(name, shape);
        lights.SetActive(false);
        return lights;
    }

    public void Focus(Xyz point, bool isBig = false)
    {
        Repairable.effectOffsetPos = site.ToTown(point);
        if (!isBig)
            return;
        Repairable.beforeAnimatingEffect = Effect.Effect_Build_DustCloud_Big;
        Repairable.afterAnimatingEffect = Effect.Effect_God_Rays_Building_Completed_Big;
    }

    /// <summary>Gives the stage the loop that it plays once it has power, with these lights on throughout.</summary>
    public void WhenPowered(float seconds, SceneObject[] lights, Action<ClipBuilder> animate)
    {
        var loop = new ClipBuilder(IdleLoop, seconds, loops: true);
        foreach (var light in lights)
            loop.Active(PathOf(light), (0f, true));
        animate(loop);
        Repairable.idleLoopClip = loop;
    }

    public SceneObject Finish()
    {
        float stagger = MathF.Min(LongestStagger, AllStaggerSeconds / arrivals.Count);
        var clip = new ClipBuilder("Appear", stagger * arrivals.Count + ArrivalSeconds);
        foreach (var (index, (path, drops)) in arrivals.Index())
            AddArrival(clip, path, stagger * index, drops);
        OnceBuilt?.Invoke(clip, clip.Length - stagger);
        Repairable.appearClip = clip;
        return Repairable.SceneObject;
    }

    SceneObject Add(string name, Xyz at, Shape shape, bool drops)
    {
        var piece = model.AddModel(name, shape, at: at);
        arrivals.Add((PathOf(piece), drops));
        return piece;
    }

    static void AddArrival(ClipBuilder clip, string path, float start, bool drops)
    {
        float At(float share) => start + share * ArrivalSeconds;
        if (drops)
        {
            clip.Linear().Move(path, (At(0f), 0f, DropHeight, 0f), (At(0.3f), 0f, DropHeight * 0.7f, 0f), (At(0.55f), 0f, 0f, 0f));
            clip.Scale(
                path, (At(0f), Gone, Gone, Gone), (At(0.25f), 0.95f, 1.1f, 0.95f), (At(0.55f), 0.95f, 1.1f, 0.95f),
                (At(0.72f), 1.1f, 0.82f, 1.1f), (At(1f), 1f, 1f, 1f));
        }
        else
        {
            clip.Linear().Scale(
                path, (At(0f), Gone, Gone, Gone), (At(0.15f), 0.9f, 0.3f, 0.9f), (At(0.55f), 0.96f, 1.16f, 0.96f),
                (At(0.78f), 1.04f, 0.94f, 1.04f), (At(1f), 1f, 1f, 1f));
        }
    }

    /// <summary>The code starts a stage's loop as soon as it stands; here the loop also waits for power.</summary>
    static AnimatorController BuildController()
    {
        const string Still = "Still", PoweredUp = "PoweredUp";
        const float FadeSeconds = 0.3f;
        Condition[] running = [Condition.Is(IdleLoop, true), Condition.Is(PoweredUp, true)];

        var controller = new AnimatorController("Repairable").Bools(IdleLoop, PoweredUp).Triggers("Stop");
        AnimatorState Replaceable(string name) => controller.State(name, new AnimationClip(name, 1f));
        controller.State(Still).To(IdleLoop, FadeSeconds, running);
        Replaceable("Appear").Then(IdleLoop, FadeSeconds, running).Then(IdleEnd, 0f, Condition.Is(IdleLoop, false));
        Replaceable("Disappear");
        Replaceable(IdleLoop).To(Still, 0f, Condition.Is(PoweredUp, false));
        Replaceable(IdleEnd).Then(IdleLoop, 0f, running);
        return controller.FromAny(Still, 0f, "Stop");
    }
}
