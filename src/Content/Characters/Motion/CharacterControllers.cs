/*
 * Builds two animator controllers, Running and Riding, once each as static properties. States
 * refer to one another by name, so a transition may point at a state that is added later. A
 * typical move is entered from anywhere by its trigger, plays its clip, and then goes on to Run or
 * Drop depending on OnGround. Where several transitions answer one trigger, the narrower
 * conditions are added first and the general case last. Further layers over the base handle the
 * drinking arm, the spring shoes and the eyes.
 */
using static GubboRun.Content.CharacterClips;

namespace GubboRun.Content;

/// <summary>The state machines of a character on foot and on the scooter.</summary>
public static class CharacterControllers
{
    // Moves answer a swipe, so they fade in faster than they fade out.
    const float Snap = 0.05f;
    /// <summary>
    /// Fade in seconds for settling into a lasting pose or returning from a move.
    /// </summary>
    const float Ease = 0.12f;

    /// <summary>
    /// The two conditions are exact opposites, so a pair of transitions using them leaves no case
    /// without an exit. These fields must stay above Running and Riding, whose initialisers read
    /// them while the class is still being set up from top to bottom.
    /// </summary>
    static readonly Condition OnGround = Condition.Is("OnGround", true), InAir = Condition.Is("OnGround", false);
    static readonly Condition Flying = Condition.Is("SuperHero", true);
    static readonly int[] Sides = [Bones.Left, Bones.Right];

    /// <summary>
    /// Built once and kept, so later reads get the same controller.
    /// </summary>
    public static AnimatorController Running { get; } = BuildRunning();

    public static AnimatorController Riding { get; } = BuildRiding();

    /// <summary>An empty controller with every parameter that the game sets on a character.</summary>
    public static AnimatorController WithParameters(string name) => new AnimatorController(name)
        .Triggers(
            "ChangeLaneLeft", "ChangeLaneRight", "Run", "Slide", "Jump", "Land", "Roll", "LandQuickly", "Drop", "SideCollisionLeft",
            "SideCollisionRight", "Death", "Continue", "End", "Hit", "Prepare", "Glide", "Complete_Goal", "RunOnLeftWall", "RunOnRightWall",
            "StartSuperHeroFly", "JumpToCannon", "InCannon", "SuperHeroLand", "Idle", "Fidget", "DrinkWater", "Stunt")
        .Bools("OnGround", "HasHighJump", "SuperHero", "RemoveEyelids", "RemoveEyes", "FreezeEyelidMotion", "SkipSuperHeroStartAnim",
            "Hang")
        .Ints("JumpType", "GoalType", "StuntType")
        .Floats("XPosition")
        .Parameter("FlyLoopSpeed", ParameterKind.Float, 1);

    static AnimatorController BuildRunning()
    {
        // The order of these calls matters. The flight states must precede the run states, so that
        // a jump while SuperHero is set is offered to Launch before the plain Jump. AddLaneChanges
        // must follow the other state builders, because it loops over the states that exist by
        // then; a state added afterwards would not react to a lane change.
        var controller = WithParameters("Running");
        AddMenuStates(controller);
        AddFlightStates(controller);
        AddRunStates(controller);
        AddHitStates(controller);
        AddLaneChanges(controller);
        AddOverlays(controller);
        return controller;
    }

    static AnimatorController BuildRiding()
    {
        // Riding uses just a few of these parameters but declares the full set, so the game can
        // set the same names on foot and on the scooter.
        var controller = WithParameters("Riding");
        var ride = controller.State("Run", RidePoses.Ride());
        foreach (var side in Sides)
        {
            // Serves as both state name and trigger name, so the suffix has to complete a trigger
            // declared in WithParameters, as in ChangeLaneLeft.
            var name = "ChangeLane" + Bones.Suffix(side);
            controller.Triggered(name, RidePoses.Swerve(side)).Then(ride.Name);
        }

        // Every character overrides these three with tricks of its own.
        foreach (var (i, trick) in new Gubbo().Tricks.Index())
            controller.FromAny("Stunt" + i, Snap, "Stunt", Condition.Is("StuntType", i)).State("Stunt" + i, trick.ToClip("Stunt" + i))
                .Then(ride.Name, Ease);
        AddOverlays(controller);
        return controller;
    }

    static void AddMenuStates(AnimatorController controller)
    {
        controller.Triggered("Idle", Of(Enums.AnimationClipType.Idle), Ease);
        controller.Triggered("Fidget", Of(Enums.AnimationClipType.Fidget), Ease).Then("Idle", Ease);
        // Has no follow-up state: the character waits in the starting pose until another trigger
        // arrives.
        controller.FromAny("MoveToPos", Ease, "Prepare").State("MoveToPos", Of(Enums.AnimationClipType.MoveToPosition));

        // Complete_Goal has two outcomes. With GoalType above 0 it leads to Airings and then
        // Dance; otherwise it falls to the general transition below, which leads to Complete_Goal
        // and then Cheer. This one is added first so that it gets the first choice.
        controller.FromAny("Airings", Ease, "Complete_Goal", Condition.Above("GoalType", 0));
        controller.State("Airings", Of(Enums.AnimationClipType.CompleteMissionAirings)).Then("Dance", Ease);
        controller.State("Dance", Of(Enums.AnimationClipType.CompleteMissionDance));

        // Nothing else takes the running lean out of a winner.
        controller.Triggered("Complete_Goal", Of(Enums.AnimationClipType.CompleteGoal), Ease).Then("Cheer", Ease).Entered =
            animator => animator.Transform.LocalRotation = Quaternion.Identity;
        controller.State("Cheer", MenuClips.Cheer());
    }

    static void AddFlightStates(AnimatorController controller)
    {
        // Three triggers share one launch, and Jump counts only while SuperHero is set. Nothing
        // follows Launch, so its last pose holds until the flight is started.
        controller.FromAny("Launch", Snap, "Jump", Flying).FromAny("Launch", Snap, "JumpToCannon").FromAny("Launch", Snap, "InCannon")
            .State("Launch", Of(Enums.AnimationClipType.SHL_Part_1_Launch));
        // The short way into flight leaves out the approach to the camera. It is added before the
        // general StartSuperHeroFly transition and plays the one-second drop at 1.3 times the
        // speed, in about 0.77 seconds.
        controller.FromAny("QuickDropToPivot", 0, "StartSuperHeroFly", Condition.Is("SkipSuperHeroStartAnim", true))
            .State("QuickDropToPivot", Of(Enums.AnimationClipType.SHL_Part_2_Phase_2_Drop_to_World_Pivot)).Then("Fly", Ease).Speed = 1.3f;
        // No fade here, because the clip starts some 55 units away from the character; blending
        // from the previous pose would sweep the body across that distance.
        controller.Triggered("StartSuperHeroFly", Of(Enums.AnimationClipType.SHL_Part_2_Phase_1_Fly_to_Camera), 0).Then("DropToPivot");
        controller.State("DropToPivot", Of(Enums.AnimationClipType.SHL_Part_2_Phase_2_Drop_to_World_Pivot)).Then("Fly", Ease);
        // Playback follows a parameter that starts at 1 in WithParameters; at 0 the loop would
        // stand still.
        controller.State("Fly", Of(Enums.AnimationClipType.SHL_Fly_Loop)).SpeedParameter = "FlyLoopSpeed";
        controller.FromAny("Super Hero Land Phase 1", 0, "SuperHeroLand")
            .State("Super Hero Land Phase 1", Of(Enums.AnimationClipType.SHL_Part_3_Phase_1_Landing)).Then("Super Hero Land Phase 2");
        controller.State("Super Hero Land Phase 2", Of(Enums.AnimationClipType.SHL_Part_3_Phase_2_Landing)).Then("Run", Ease);
    }

    static void AddRunStates(AnimatorController controller)
    {
        controller.Triggered("Run", Of(Enums.AnimationClipType.Run), Ease);
        // Has to come before the plain Jump below, which answers the same trigger without looking
        // at JumpType.
        controller.FromAny("SpecialJump", Snap, "Jump", Condition.Is("JumpType", 2))
            .State("SpecialJump", Of(Enums.AnimationClipType.SpecialJump)).ThenRunOrDrop();
        controller.Triggered("Jump", Of(Enums.AnimationClipType.Jump)).ThenRunOrDrop();
        // Drop and Glide last as long as the fall does, so they have no follow-up and wait for a
        // trigger such as Land or Roll. The wall runs below work in the same way.
        controller.Triggered("Drop", Of(Enums.AnimationClipType.Drop), Ease);
        controller.Triggered("Glide", Of(Enums.AnimationClipType.Glide), Ease);
        controller.Triggered("Land", Of(Enums.AnimationClipType.Land)).ThenRunOrDrop();
        controller.Triggered("LandQuickly", Of(Enums.AnimationClipType.LandQuickly));
        controller.Triggered("Roll", Of(Enums.AnimationClipType.Roll)).ThenRunOrDrop();
        controller.Triggered("Slide", Of(Enums.AnimationClipType.Slide)).ThenRunOrDrop();
        controller.Triggered("RunOnLeftWall", Of(Enums.AnimationClipType.RunOnLeftWall), Ease);
        controller.Triggered("RunOnRightWall", Of(Enums.AnimationClipType.RunOnRightWall), Ease);
    }

    static void AddHitStates(AnimatorController controller)
    {
        controller.Triggered("SideCollisionLeft", Of(Enums.AnimationClipType.SideCollisionLeft)).ThenRunOrDrop();
        controller.Triggered("SideCollisionRight", Of(Enums.AnimationClipType.SideCollisionRight)).ThenRunOrDrop();
        controller.Triggered("Hit", Of(Enums.AnimationClipType.Hit), 0.03f).ThenRunOrDrop();
        // Stays on its last, dazed pose until Continue or End is triggered. Continue goes back to
        // running or dropping, while End holds its final pose in turn.
        controller.Triggered("Death", Of(Enums.AnimationClipType.Death), 0.03f);
        controller.Triggered("Continue", Of(Enums.AnimationClipType.Continue), Ease).ThenRunOrDrop();
        controller.Triggered("End", Of(Enums.AnimationClipType.End), Ease);
    }

    static void AddLaneChanges(AnimatorController controller)
    {
        // These six states are not entered from anywhere by a trigger. The loop below connects the
        // existing states to them one by one, so that a few states can answer a lane change
        // differently.
        controller.State("LaneLeft", Of(Enums.AnimationClipType.ChangeLaneLeft)).ThenRunOrDrop();
        controller.State("LaneRight", Of(Enums.AnimationClipType.ChangeLaneRight)).ThenRunOrDrop();
        controller.State("AirLeft", RunClips.ChangeLaneInAir(Bones.Left)).ThenRunOrDrop();
        controller.State("AirRight", RunClips.ChangeLaneInAir(Bones.Right)).ThenRunOrDrop();
        controller.State("BankLeft", Of(Enums.AnimationClipType.SHL_Bank_Left)).Then("Fly", Ease);
        controller.State("BankRight", Of(Enums.AnimationClipType.SHL_Bank_Right)).Then("Fly", Ease);
        // Covers the states of the base layer, including the six just added, so a second swipe
        // during a lane change starts the next one. The loop adds transitions but no states.
        foreach (var state in controller.Layers[0].States)
        {
            foreach (var side in Sides.Select(Bones.Suffix))
            {
                // The variants below run from narrow to general: banking while SuperHero is set,
                // the air version when off the ground, and the lane change on foot for what
                // remains. Putting the last one first would let it take the trigger in flight and
                // in the air too.
                var trigger = "ChangeLane" + side;

                // The bounce back from a side hit is a lane change too, and neither it nor steering a glide may end the pose.
                if (state.Name.StartsWith("SideCollision", StringComparison.Ordinal) || state.Name is "Glide" or "Death")
                    state.To(state.Name, Ease, trigger);
                else
                    state.To("Bank" + side, Snap, trigger, Flying).To("Air" + side, Snap, trigger, InAir).To("Lane" + side, Snap, trigger);
            }
        }
    }

    static void AddOverlays(AnimatorController controller)
    {
        // Free has no clip, so the arm is left to the base layer until DrinkWater arrives. Being
        // on its own layer, drinking does not interrupt the run.
        var arm = controller.AddLayer();
        arm.State("Free");
        arm.FromAny("Drink", Ease, "DrinkWater").State("Drink", Of(Enums.AnimationClipType.DrinkWater)).Then("Free", Ease);

        var springs = controller.AddLayer();
        // Raises the whole model by the length of the springs for as long as HasHighJump is set.
        // On a separate layer the lift adds to any move, and the fade softens the change in
        // height.
        springs.State("Shoes").To("Springs", Ease, Condition.Is("HasHighJump", true));
        springs.State("Springs", new ClipBuilder("On_Springs", 1).Move(Bones.Model, (0, 0, Gear.SpringLength, 0)))
            .To("Shoes", Ease, Condition.Is("HasHighJump", false));

        var eyes = controller.AddLayer();
        // The lids stay open for 3.2 seconds, close within 0.08 and open again within 0.12. The
        // first and last keys are equal, so the loop has no visible seam.
        eyes.State("Blink", new ClipBuilder("Blink", 3.4f, loops: true)
            .Scale(Bones.Eyelids, (0, 1, 1, 1), (3.2f, 1, 1, 1), (3.28f, 1, 0.08f, 1), (3.4f, 1, 1, 1)));
        eyes.State("Stare");
        eyes.State("Hidden", new ClipBuilder("No_Eyes", 1).Active(Bones.Eyelids, (0, false)));
        // Gives RemoveEyes priority: with it set, just Hidden can match. Otherwise either eyelid
        // flag leads to Stare, and it takes two transitions to say so because the conditions
        // within one must hold together. Blink needs all three flags to be off.
        var shown = Condition.Is("RemoveEyes", false);
        eyes.FromAny("Hidden", 0, Condition.Is("RemoveEyes", true))
            .FromAny("Stare", 0, shown, Condition.Is("RemoveEyelids", true))
            .FromAny("Stare", 0, shown, Condition.Is("FreezeEyelidMotion", true))
            .FromAny("Blink", 0, shown, Condition.Is("RemoveEyelids", false), Condition.Is("FreezeEyelidMotion", false));
    }

    /// <summary>Adds a state that the trigger of the same name enters from anywhere.</summary>
    static AnimatorState Triggered(this AnimatorController controller, string name, AnimationClip clip, float fadeSeconds = Snap) =>
        controller.FromAny(name, fadeSeconds, name).State(name, clip);

    /// <summary>
    /// Used by moves that may end on the ground or in the air. A jump that finishes above a gap,
    /// for example, goes on to Drop instead of running on nothing.
    /// </summary>
    static void ThenRunOrDrop(this AnimatorState state) => state.Then("Run", Ease, OnGround).Then("Drop", Ease, InAir);
}
