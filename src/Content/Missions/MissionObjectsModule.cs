/*
 * Registers the templates of the things that are chased in run missions, and the rescue timeline
 * that the balloon ends with. Floater and Runner pick a model and a controller, and Chased puts
 * both on a root with the MissionObject settings. The floating things share the moves made by
 * FloatingMoves, while the ferret brings his own. AddMove and AddLaneChanges serve both kinds, so
 * a trigger name means the same move on all of them.
 */
using Enums;

namespace GubboRun.Content;

/// <summary>What the runner chases in run missions: three things that float, and the ferret with and without his loot.</summary>
sealed class MissionObjectsModule : IContentModule
{
    const string Folder = "Prefabs/Missions/";
    /// <summary>
    /// Name of the node that the clips move. The root stays unkeyed, so animation and the object's
    /// travel do not write to the same transform.
    /// </summary>
    const string Body = "Body";
    /// <summary>
    /// Serves as clip, state and trigger name, and Chased hands it to MissionObject, so every
    /// controller used here needs a move with this name.
    /// </summary>
    const string Fidget = "Fidget";
    const float FloatingHeight = 3f;

    public void Register(ContentRegistry registry)
    {
        void Floater(string name, MissionGoal goal, Func<Shape> model, TimelineType ending = TimelineType.None) =>
            registry.Template(Folder + name, () =>
                Chased(name, goal, FloatingHeight, ending, FloatingMoves(), root => root.AddModel(Body, model())));
        // Model and controller are made inside the factory, so each call of it gets its own set.
        void Runner(string name, MissionGoal goal, bool hasSack) =>
            registry.Template(Folder + name, () =>
                Chased(name, goal, 0f, TimelineType.None, Ferret.Moves(Body, Fidget, hasSack), root => Ferret.Add(root, Body, hasSack)));

        Floater("Balloon", MissionGoal.Run_Catch_Balloon, RescueScene.BalloonWithPrisoner, TimelineType.Mission_1_Saving_Curdle);
        Floater("Paper", MissionGoal.Run_Catch_Paper, () => new Shape().Add(MissionItemModels.Blueprint(), scale: 1.7f));
        Floater("Drone", MissionGoal.Run_Catch_Drone, () => new Shape().Add(VillainModels.Drone(), scale: 1.8f));
        Runner("Ferret", MissionGoal.Run_Catch_Ferret, hasSack: false);
        Runner("Ferret_Money_Sack", MissionGoal.Run_Catch_Ferret_Money_Sack, hasSack: true);
        // The name is built from the same enum value that the balloon has as its ending.
        registry.Template("Timeline/" + TimelineType.Mission_1_Saving_Curdle, RescueScene.Build);
    }

    /// <summary>Adds a move that any state can be left for, and that goes back to the gait by itself.</summary>
    public static void AddMove(AnimatorController controller, string gait, AnimationClip clip)
    {
        // The clip's name becomes the trigger and the state too, so it must be unique within the
        // controller.
        controller.Triggers(clip.Name).State(clip.Name, clip).Then(gait, 0.1f);
        controller.FromAny(clip.Name, 0.08f, clip.Name);
    }

    /// <summary>The lean into a lane change, to both sides.</summary>
    public static void AddLaneChanges(AnimatorController controller, string gait, Func<string, ClipBuilder> start)
    {
        // Yaw and roll have opposite signs: to the left, the body reaches yaw -24 and roll 24 at
        // 0.15 seconds and is level again at 0.4. The clip from start must not key the body's
        // rotation itself, and should last 0.4 seconds.
        foreach (var (name, roll) in new[] { ("ChangeLaneLeft", 24f), ("ChangeLaneRight", -24f) })
            AddMove(controller, gait, start(name).Turn(Body, (0f, 0, 0, 0), (0.15f, 0, -roll, roll), (0.4f, 0, 0, 0)));
    }

    /// <summary>
    /// Puts the model, animator, autopilot and mission data together on one root. The model must
    /// contain a node called Body, or the clips have nothing to move.
    /// </summary>
    static SceneObject Chased(
        string name, MissionGoal goal, float height, TimelineType ending, AnimatorController moves, Action<SceneObject> addModel)
    {
        var root = Template.Create(name);
        addModel(root);
        root.Add<MissionObject>(chased =>
        {
            chased.animator = root.Add<Animator>(animator => animator.Controller = moves);
            chased.autopilot = root.Add<AutopilotController>();
            (chased.missionGoal, chased.missionType, chased.missionEndTimeline) = (goal, MissionType.Run, ending);
            (chased.heightModifier, chased.animTriggerName) = (height, Fidget);
            chased.settings =
                new() { LaneChangeDuration = 0.3f, JumpHeight = 2f, JumpDistance = 14f, SlideDistance = 14f, JumpCurve = Curve.Arc };
        });
        return root;
    }

    /// <summary>
    /// The hover and moves for things without limbs, made with the body alone.
    /// </summary>
    static AnimatorController FloatingMoves()
    {
        const string Gait = "Forward";
        var controller = new AnimatorController("Floating").Triggers(Gait);
        // Sideways sway runs once per loop and the bob twice, which draws a figure of eight: at p
        // = 0.125 the body is 0.14 to the side and at its full 0.25 up, at p = 0.25 it is 0.2 to
        // the side and level. Whole cycles make the end meet the start.
        controller.State(Gait, new ClipBuilder(Gait, 2f, loops: true)
            .Sampled(Body, Channel.Position, p => new Vector3(0.2f * MathF.Sin(p * MathF.Tau), 0.25f * MathF.Sin(2f * p * MathF.Tau), 0f))
            .Sampled(Body, Channel.Rotation, p => new Vector3(6f, 0f, 7f * MathF.Cos(p * MathF.Tau))));
        controller.FromAny(Gait, 0.1f, Gait);

        // There is no gait to carry on with here, so the lean is added to an empty clip.
        AddLaneChanges(controller, Gait, name => new ClipBuilder(name, 0.4f));
        AddMove(controller, Gait, new ClipBuilder("Jump", 0.8f).Turn(Body, (0f, 0, 0, 0), (0.3f, -18, 0, 0), (0.8f, 0, 0, 0)));
        AddMove(controller, Gait, new ClipBuilder("Slide", 0.7f).Move(Body, (0f, 0, 0, 0), (0.3f, 0, -1f, 0), (0.7f, 0, 0, 0)));
        AddMove(controller, Gait, new ClipBuilder(Fidget, 0.7f)
            .Turn(Body, (0f, 0, 0, 0), (0.2f, 0, 25, 10), (0.45f, 0, -25, -10), (0.7f, 0, 0, 0)));
        return controller;
    }
}
