using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float FirstCoinPullRange = 40f;
    const float CoinPullRange = 20f;
    const float CoinPullInterval = 0.5f;
    const float CoinLiftSpeedShare = 0.2f;
    const float CoinReleaseInterval = 0.01f;
    const float ClimbSpeedShare = 0.25f;
    static readonly Vector3 FlameOffset = new(1, 0, -1.1f);

    public EffectPlayer? trailEffect;
    public EffectPlayer? speedLines;
    [NotCopied] public List<StuntCollectable> stuntCoins = [];

    /// <summary>The whole scooter ride: up the ramp, a trick, a rocket flight through the coins, and down again.</summary>
    public Routine PerformStuntFly()
    {
        MarkStuntTriggerUsed();
        StuntState = Enums.StuntState.OnStuntRamp;
        StuntTiming = 1;
        MainController.IsInvulnerable = true;
        var normalSpeed = SpeedUpModifier;
        var boostedSpeed = normalSpeed * StuntSettings.stuntRampSpeedIncrease;
        var indicatorMat = ShowStuntIndicator();
        yield return Wait.Frame;

        var targetYHeight = StuntSettings.stuntFlyHeight + GroundHeight;
        foreach (var wait in RideStuntRamp(normalSpeed, boostedSpeed))
            yield return wait;

        Dolly.TriggerY(targetYHeight, false);
        ControlState = Enums.CONTROLSTATE.FullControl;
        CheckCoins(FirstCoinPullRange, targetYHeight);
        StuntCoroutineHandle = Run(PerformStunt(false));
        yield return Wait.For(StuntCoroutineHandle);

        SpeedUpModifier = boostedSpeed;
        StuntState = Enums.StuntState.StuntFly;
        foreach (var wait in FitMotor())
            yield return wait;
        foreach (var wait in FlyScooter(targetYHeight, boostedSpeed, normalSpeed, indicatorMat))
            yield return wait;
        foreach (var wait in ComeDownFromFlight())
            yield return wait;

        Dismount();
        StuntFlyHandle = default;
        StuntEnded();
    }

    /// <summary>
    /// Lifts the collectables ahead up to the flight's height. A checkpoint's gate, found by the pick-up in its arch, stays on the road:
    /// lifted, it would hang in the air and then fly after the runner.
    /// </summary>
    public void CheckCoins(float range, float targetYHeight)
    {
        var speed = CoinPullSpeed * CoinLiftSpeedShare;
        foreach (var coin in MainController.GetCollectablesInFront(range))
        {
            var place = coin.Transform.Position;
            if (!coin.IsCollectable || place.Y >= targetYHeight || MoverOf(coin).isMovingTowardsTarget)
                continue;

            MoverOf(coin).PerformMoveTowardsTarget(place with { Y = targetYHeight + 0.1f }, speed, 0.1f);
            stuntCoins.Add(new StuntCollectable { laneObj = coin, originalPos = place });
        }
    }

    public void TryReleasingStuntCoins()
    {
        if (stuntCoins.Count > 0)
            Run(ReleaseStuntCoins());
    }

    /// <summary>Sends the lifted coins that are still ahead to the runner, one by one.</summary>
    public Routine ReleaseStuntCoins()
    {
        var pullSpeed = CoinPullSpeed;
        for (var i = 0; i < stuntCoins.Count; i++)
        {
            if (Level.RunEnding)
                yield break;
            ReleaseCoin(stuntCoins[i], pullSpeed);
            yield return Wait.Seconds(CoinReleaseInterval);
        }

        stuntCoins.Clear();
    }

    float CoinPullSpeed => MainController.GetMovementSpeed() + Config.MagnetPullSpeedMoreThanPlayerSpeed;

    static MoveTowardsTarget MoverOf(LaneObject coin) => coin.moveTowardsTarget ??= new MoveTowardsTarget(coin.Transform);

    void ReleaseCoin(StuntCollectable lifted, float pullSpeed)
    {
        var coin = lifted.laneObj;
        if (!coin.Exists || lifted.originalPos.Z < Position.Z)
            return;

        if (coin.Transform.Position.Z < Position.Z || !coin.SceneObject.ActiveInHierarchy)
        {
            coin.ClearMoveTowards();
            return;
        }

        var mover = MoverOf(coin);
        if (mover.isMovingTowardsTarget)
            mover.HandleDestroyComponent();
        mover.PerformMoveTowardsTarget(MainController.MyTransform, pullSpeed, 1);
    }

    Material? ShowStuntIndicator()
    {
        if (!Hud.Exists)
            return null;

        StuntIndicator = Hud.AddPowerUpIndicator(ResLoad.Images.Icon_Trick);
        return StuntIndicator.Get<PowerUpIndicator>()?.FillImage.Material;
    }

    IEnumerable<Wait> RideStuntRamp(float normalSpeed, float boostedSpeed)
    {
        SetStuntCamera();
        Dolly.TriggerY(Position.Y, false);
        MainController.SetCapeBool(OnGroundId, true);
        MainController.SetCapeTrigger(LandId);
        var ramp = StuntSettings;

        // The ride carries him from here: a jump met at the ramp's foot is over where it is, and he comes down onto the slope.
        if (JumpInProgress)
            JumpInterruptionPending = true;
        while (true)
        {
            var t = (Position.Z - StuntAreaStart) / ramp.stuntRampLength;
            Movement.Y = 0;
            ControlState = Enums.CONTROLSTATE.MovementControl;
            SpeedUpModifier = Maths.Lerp(normalSpeed, boostedSpeed, t);

            // He comes onto the slope as his own moves would bring him there, from a jump above it or from the next lane below it,
            // and up onto the scooter's seat with it, his drawn body no faster than the two together allow; the trick waits at the
            // top until he has.
            var gap = ramp.stuntRampCurve.Evaluate(MathF.Min(t, 1)) * ramp.stuntRampHeight + GroundHeight - Position.Y;
            var step = StepToHeight(Position.Y + gap);
            MainController.RiseOntoSeat(StepToHeight(Position.Y + gap + MainController.SeatLeft) - step);
            MyTransform.SetY(Position.Y + step);
            SetModelPitch(Maths.Lerp(Settings.CharacterForwardRotation, ramp.stuntRampCharXRotation, t));
            if (t >= 1 && MathF.Abs(gap - step) <= LandedHeight && MainController.SeatLeft <= LandedHeight)
                yield break;
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> FitMotor()
    {
        var request = LoadTemplateAsync("Prefabs/Vehicles/Scooter_Motor");
        while (!request.isDone)
            yield return Wait.Frame;

        var motor = Template.Copy(TemplateOf(request)!).Transform;
        MainCharacterController.Mount(motor, MainController.VehicleAnimator!.Transform.GetChild(0));
        yield return Wait.Frame;
        LightFlame(motor.GetChild(0));
        yield return Wait.Frame;
        speedLines = PlayEffect(ResLoad.EffectPrefabs.Effect_SpeedLines_in_Space, Position, MyTransform, float.MaxValue);
    }

    // The flame goes down with the scooter, so it must be a copy and not the pool's own.
    void LightFlame(Transform nozzle)
    {
        var pooled = PlayEffect(ResLoad.EffectPrefabs.Effect_Scooter_Fire, Position, null, float.MaxValue);
        if (!pooled.Exists)
            return;

        trailEffect = Template.Copy(pooled);
        pooled.Stop();
        trailEffect.Play(null, null, float.MaxValue);
        MainCharacterController.Mount(trailEffect.Transform, nozzle);
        trailEffect.Transform.LocalPosition = FlameOffset;
    }

    IEnumerable<Wait> FlyScooter(float targetYHeight, float boostedSpeed, float normalSpeed, Material? indicatorMat)
    {
        var inTutorial = TutorialSystem.instance.Exists && TutorialSystem.instance.stuntTutorialHandle.IsValid;
        var duration = inTutorial ? StuntSettings.stuntTutorialFlyDuration : StuntSettings.stuntFlyDuration;
        float elapsed = 0, coinRefreshTime = 0, progress = 0;
        while (progress < 1)
        {
            progress = elapsed / duration;
            elapsed += Time.Delta;
            Movement.Y = 0;
            MyTransform.SetY(Maths.MoveTowards(Position.Y, targetYHeight, CurrentMovementSpeed * ClimbSpeedShare * Time.Delta));
            SpeedUpModifier = Maths.Lerp(boostedSpeed, normalSpeed, progress);
            coinRefreshTime -= Time.Delta;
            if (coinRefreshTime <= 0)
            {
                coinRefreshTime = CoinPullInterval;
                CheckCoins(CoinPullRange, targetYHeight);
            }

            indicatorMat?.SetFloat("_fillAmount", 1 - progress);
            if (progress >= 1)
                StopFlightEffects();
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> ComeDownFromFlight()
    {
        TryReleasingStuntCoins();
        destroyObstaclesOnLanding = true;
        RestoreCoinTexture();
        StuntState = Enums.StuntState.None;
        while (InAir || Position.Y > GroundHeight)
        {
            JumpRequestPending = false;
            JumpInterruptionPending = true;
            yield return Wait.Frame;
            if (Position.Y <= GroundHeight + LandedHeight || OnHighGround)
            {
                yield return Wait.Frame;
                yield break;
            }
        }
    }

    void StopFlightEffects()
    {
        if (trailEffect.Exists)
            trailEffect.Stop();
        if (speedLines.Exists)
            speedLines.Stop();
        trailEffect = speedLines = null;
    }

    /// <summary>A coin that the flight has lifted, and where it lay before.</summary>
    public struct StuntCollectable
    {
        public LaneObject laneObj;
        public Vector3 originalPos;
    }
}
