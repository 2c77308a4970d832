/*
 * Performs the trick of a stunt and holds the ways in which a stunt ends. PerformStunt runs either
 * out of a jump, where it also waits for the landing and dismounts, or inside the scooter ride,
 * which waits for it and then flies on and dismounts by itself. EndStunt and StopStunt cut either
 * short. StuntState tells the phase, while the two routine handles tell whether anything still
 * runs, so each must be cleared when its routine ends.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float TrickSeconds = 1.667f;
    const float StuntGraceSeconds = 1f;
    const int MaxTrickDraws = 100;

    public Enums.StuntState StuntState;
    public float StuntTiming;
    public Transform? StuntIndicator;
    public bool destroyObstaclesOnLanding;

    public bool StuntInProgress => StuntState != Enums.StuntState.None;

    static GeneralConfigsAsset.StuntVehicleSettings StuntSettings => Config.stuntVehicleSettings;

    public Routine PerformStunt(bool waitForLanding)
    {
        StuntState = Enums.StuntState.PerformingStunt;
        MainController.IsInvulnerable = true;
        StuntStarted();
        yield return Wait.Frame;

        BeginTrick();
        var startRotX = Maths.DeltaAngle(0, MyAnimator.Transform.EulerAngles.X);
        float progress = 0, previousHeight = 0;
        while (progress < 1)
        {
            progress += Time.Delta / TrickSeconds;
            var height = StuntSettings.stuntJumpHeight * StuntSettings.stuntJumpCurve.Evaluate(progress);
            // Only the change since the last frame is added, so the steps sum to the curve: at a
            // jump height of 4, readings of 0.5 and then 0.8 give 2 and then 1.2.
            Movement.Y += height - previousHeight;
            previousHeight = height;
            SetModelPitch(Maths.Lerp(startRotX, Settings.CharacterForwardRotation, progress));
            yield return Wait.Frame;
        }

        if (waitForLanding)
        {
            // The state is over before he has landed, so StuntInProgress is already false on the
            // way down; the handle stays set until the end, which keeps WatchStuntArea from
            // treating the area as idle.
            StuntState = Enums.StuntState.None;
            while (InAir && Position.Y > GroundHeight + NearGroundHeight)
                yield return Wait.Frame;
            Dismount();
        }

        StuntCoroutineHandle = default;
    }

    /// <summary>Cuts a stunt short in any of its phases.</summary>
    public void EndStunt()
    {
        if (InAir)
            RequestQuickLandRoll();
        // Set before StopStunt, and only on this way out: a stunt stopped for death asks for
        // neither this nor the grace time.
        destroyObstaclesOnLanding = true;
        SetInvulnerable(StuntGraceSeconds);
        StopStunt();
    }

    /// <summary>
    /// Stops the stunt's routines and puts the scooter away, without the landing that <see cref="EndStunt"/> asks for. Left running,
    /// the ride would keep driving the body on at its own speed and height.
    /// </summary>
    void StopStunt()
    {
        // Both routines go first. The ride writes height, speed and state in its frames and would
        // overwrite the values reset below.
        Kill(ref StuntFlyHandle);
        Kill(ref StuntCoroutineHandle);
        StuntState = Enums.StuntState.None;
        LeaveStuntArea();
        RestoreCoinTexture();
        SpeedUpModifier = 1;
        Dolly.TriggerY(GroundHeight, false);
        StopFlightEffects();
        StuntEnded();
    }

    public void StuntStarted() => Count(RUNTIMESTAT.StuntsPerformed);

    public void StuntEnded()
    {
        if (Stats.MissionType == Enums.MissionType.Get_StuntPoints)
            Hud.UpdateStuntPointsValueAndUi(true);
        IsOnRamp = false;
        GlideInProgress = false;
        // Starts a routine only if the flight has lifted coins, so a stunt made from a plain jump
        // passes through here without effect.
        TryReleasingStuntCoins();
        if (StuntIndicator.Exists)
            StuntIndicator.SceneObject.Destroy();
        StuntIndicator = null;
    }

    public void OverrideStuntClips(AnimationClip[]? stuntClips)
    {
        if (stuntClips is null || stuntClips.Length == 0)
        {
            Log.WriteError("Missing override clips");
            return;
        }

        // Clips are keyed by their place in the array: two clips replace "Stunt0" and "Stunt1".
        MainController.ApplyClipOverrides(stuntClips.Index().ToDictionary(entry => "Stunt" + entry.Index, entry => entry.Item));
    }

    // The way down from a flight still belongs to the stunt, although its state is already over.
    bool StuntRunning => StuntInProgress || StuntFlyHandle.IsValid;

    void EndRunningStunt()
    {
        if (StuntRunning)
            EndStunt();
    }

    /// <summary>A runner who dies on the scooter falls or drops where they are; the ride does not carry the body on.</summary>
    void StopStuntForDeath()
    {
        if (StuntRunning)
            StopStunt();
    }

    void JumpIntoStunt()
    {
        // Ends the jump he came from, since the trick's own curve now drives his height.
        JumpInterruptionPending = true;
        // Read at the moment of the jump: BeginTrick shows it a frame later, when he has moved on.
        // The scooter ride sets it to 1 instead.
        StuntTiming = GetCurrentStuntTiming();
        StuntCoroutineHandle = Run(PerformStunt(true));
    }

    void BeginTrick()
    {
        UIController.instance.Tween_FlipTopLeftResource(UIController.TopLeftResource.Stunts, Stats.GetValue(RUNTIMESTAT.StuntScoreGained));
        var stunts = Characters.GetCharacterStunts(MainController.currentCharacter);
        var index = DrawUnlockedTrick(MainController.currentCharacter, stunts);

        // Clear first, then set; the other way round the stunt's trigger would be lost.
        MyAnimator.ResetAllTriggers();
        MyAnimator.SetTrigger("Stunt");
        MyAnimator.SetInt("StuntType", index);
        var vehicleTrigger = MainController.ModelAsset.GetStuntTrigger(MainController.currentVehicleType, index);
        if (vehicleTrigger.Length > 0 && MainController.VehicleAnimator.Exists)
            MainController.VehicleAnimator.SetTrigger(vehicleTrigger);

        Hud.stuntViewFinalized = false;
        Hud.UpdateStuntViewFinal(StuntTiming, stunts[index]);
        Hud.StuntStarted(StuntTiming, stunts[index].StuntType, stunts[index]);
    }

    static int DrawUnlockedTrick(Enums.Character character, CharacterInfoAsset.Stunt[] stunts)
    {
        if (Progress.GetUnlockedStuntCount(character) <= 0)
            Log.WriteError("No stunts unlocked for character " + character);

        var index = Rng.Range(0, stunts.Length);
        // Draws again until an unlocked trick comes up, which keeps the choice even among the
        // unlocked ones. After 100 draws in all it gives up and keeps the last index, so the loop
        // ends even when nothing is unlocked.
        for (var draws = 1; draws < MaxTrickDraws && !Progress.IsCharacterStuntUnlocked(character, stunts[index].StuntType); draws++)
            index = Rng.Range(0, stunts.Length);
        return index;
    }

    void Dismount()
    {
        // Invulnerability ends with the ride unless the character is paused, in which case it
        // stays on. LeaveStuntArea is kept apart because StopStunt needs the clean-up without
        // touching this flag.
        MainController.IsInvulnerable = MainController.State == MainCharacterController.CharacterState.Paused;
        LeaveStuntArea();
    }

    void LeaveStuntArea()
    {
        SetForwardRotation();
        InStuntArea = Enums.InStuntAreaState.No;
        StuntCameraCleanup();
        MainController.DestroyVehicle();
    }

    static void RestoreCoinTexture()
    {
        // While the first-person skill is active the coin texture is left as it is.
        if (!FirstPersonSkill.FirstPersonActive)
            Level.CoinMaterial.MainTexture = Level.DefaultCoinTex;
    }
}
