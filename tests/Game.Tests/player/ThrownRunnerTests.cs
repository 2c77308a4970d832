using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class ThrownRunnerTests
{
    /// <summary>Where the towers' row begins, after the test road's two clear rows.</summary>
    const float TowersZ = 12f;

    /// <summary>A step of the running camera in a frame at 60 a second, up to which a player sees it move rather than cut.</summary>
    const float LargestSmoothStep = 0.5f;

    /// <summary>
    /// Glove hits on scaffolds that don't give way: one whose neighbours are taken throws him on top of it, one that fills two lanes
    /// pushes him into the free one. A frame rate below 60 makes each frame's step larger.
    /// </summary>
    public static TheoryData<string, string, int, float, int> Hits => new()
    {
        { "on top, from the left", "H3 H3g H3", -1, 0f, 60 },
        { "on top, from the middle", "H3 H3g H3", 0, 0f, 50 },
        { "on top, from the left", "H3 H3g H3", -1, 0f, 30 },
        { "aside, to the right", "H3 ~ .", 0, 1f, 60 },
        { "aside, to the left", ". H3 ~", 0, -1f, 30 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void AGloveHitMovesTheRunnerWithoutACutAndKeepsHimInFullView(string way, string row, int lane, float side, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = PoweredBefore(row, lane, framesASecond);
            var (steps, framing) = (new CameraSteps(), new FramingWatch());
            steps.Attach(road.Game);
            framing.Attach(road.Game);
            var (startX, peak) = (Place.X, 0f);
            road.Game.AfterFrame += () => peak = MathF.Max(peak, Place.Y);
            road.RunTo(40f);

            Assert.True(side != 0f || peak > 7f, $"{way}: he was not thrown on top, he reached {peak}");
            Assert.True(side == 0f || MathF.Sign(Place.X - startX) == side, $"{way}: he was not pushed aside, from {startX} to {Place.X}");
            Assert.True(steps.Largest <= LargestSmoothStep, $"{way}: the camera stepped {steps.Largest} in a frame, {steps.Where}");
            Assert.True(framing.Faults == 0, $"{way}: {framing.Faults} of {framing.Frames} frames hid him, {string.Join(" | ", framing.First)}");
        });

    /// <summary>
    /// Thrown by a glove hit, he moves by the runner's own rules: in the air he is jumping or coming down, so each swipe acts as in
    /// a jump; he passes only what threw him. From the left lane he is thrown on top at every frame rate; a swipe back into the
    /// scaffold that threw him aside meets its side and sends him back out; a swipe down brings him down quickly to roll.
    /// </summary>
    public static TheoryData<string, string, int, Swipe?, float, int> Throws
    {
        get
        {
            var throws = new TheoryData<string, string, int, Swipe?, float, int>();
            foreach (var framesASecond in new[] { 25, 30, 50, 60 })
            {
                throws.Add("on top, from the left", "H3 H3g H3", -1, null, -2.5f, framesASecond);
                throws.Add("on top, a swipe up", "H3 H3g H3", -1, Swipe.Up, -2.5f, framesASecond);
                throws.Add("on top, a swipe down", "H3 H3g H3", -1, Swipe.Down, -2.5f, framesASecond);
                throws.Add("aside, a swipe back", "H3 ~ .", 0, Swipe.Left, 2.5f, framesASecond);
            }

            return throws;
        }
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void AThrownRunnerMovesByHisOwnRules(string way, string row, int lane, Swipe? swipe, float endX, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = PoweredBefore(row, lane, framesASecond);
            var (onTop, peak, thrownFrames, groundInAir) = (row == "H3 H3g H3", 0f, 0, new List<string>());
            var (landed, jumpedAgain, runningInAir) = (false, false, 0);
            road.Game.AfterFrame += () =>
            {
                peak = MathF.Max(peak, Place.Y);
                thrownFrames += Runner.IsThrown ? 1 : 0;
                var state = Runner.MovementState;
                var hops = Runner.LaneChangeInProgress && Runner.LaneChangeJumpOn;
                var inAir = Place.Y > 0.1f && !Runner.OnHighGround && !hops;

                // A side hit stands him up for the frame in which it stops his jump, as anywhere; then he drops.
                runningInAir = inAir && state == Enums.MOVEMENTSTATE.Running ? runningInAir + 1 : 0;
                if (inAir && (runningInAir > 1 || state is Enums.MOVEMENTSTATE.Sliding or Enums.MOVEMENTSTATE.Rolling))
                    groundInAir.Add($"{state} at y {Place.Y:0.00}, z {Place.Z - road.StartZ:0.00}");
                landed |= thrownFrames > 0 && Place.Y <= 0.01f;
                jumpedAgain |= landed && state == Enums.MOVEMENTSTATE.Jumping;
            };
            road.Game.WaitUntil(() => Runner.IsThrown);
            if (swipe is { } move)
            {
                road.Game.StepFrames(2);
                road.Swipe(move);
            }

            road.Game.WaitUntil(() => Place.Z >= road.StartZ + 30f && Place.Y <= 0.01f);
            road.Game.StepFrames(2);

            Assert.True(groundInAir.Count == 0, $"{way}: in the air but not jumping or coming down, {string.Join(" | ", groundInAir.Take(3))}");
            Assert.True(!onTop || swipe == Swipe.Down || peak >= 8.4f, $"{way}: he was not thrown to the top's height, he reached {peak}");
            Assert.True(swipe != Swipe.Up || jumpedAgain, $"{way}: the swipe up never jumped him");
            Assert.True(MathF.Abs(Place.X - endX) < 0.01f, $"{way}: he ended at x {Place.X}, not {endX}");
        });

    /// <summary>
    /// A jump or a lane change's hop into a tower's face meets the face as it does at 60 frames a second, whatever a frame's step:
    /// he is thrown up in the jump, never put on the top at once, and stays in full view.
    /// </summary>
    public static TheoryData<string, string, int, Swipe, float, int> IntoAFace
    {
        get
        {
            var cases = new TheoryData<string, string, int, Swipe, float, int>();
            foreach (var framesASecond in new[] { 25, 30, 50, 60 })
            {
                cases.Add("a jump 7 units before the row", "H3 H3g H3", -1, Swipe.Up, 7f, framesASecond);
                cases.Add("a jump 5 units before the row", "H3 H3g H3", -1, Swipe.Up, 5f, framesASecond);
                cases.Add("a hop 3 units before the row", ". H3 H3", 1, Swipe.Left, 3f, framesASecond);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(IntoAFace))]
    public void AMoveIntoATowersFaceIsTheSameAtAnyFrameRate(string way, string row, int lane, Swipe move, float before, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = new TestRoad([". . .", ". . .", row, ". . .", ". . ."]);
            road.Game.FrameSeconds = 1f / framesASecond;
            road.Swipe(lane < 0 ? Swipe.Left : Swipe.Right);
            road.RunTo(TowersZ - before);
            Power = 3;
            var framing = new FramingWatch();
            framing.Attach(road.Game);
            var (peak, lastY, steepest) = (0f, Place.Y, 0f);
            road.Game.AfterFrame += () =>
            {
                (peak, steepest, lastY) = (MathF.Max(peak, Place.Y), MathF.Max(steepest, (Place.Y - lastY) * framesASecond), Place.Y);
            };
            road.Swipe(move);
            road.RunTo(30f);

            Assert.True(peak >= 8.4f, $"{way}: he was not thrown up to the top's height, he reached {peak}");
            Assert.True(steepest <= RunnerFraming.FastestRise, $"{way}: he rose at {steepest} units a second");
            Assert.True(framing.Faults == 0, $"{way}: {framing.Faults} of {framing.Frames} frames hid him, {string.Join(" | ", framing.First)}");
        });

    /// <summary>
    /// Whatever would bring him down early in a throw up keeps him out of the tower that threw him: a swipe down soon after the hit,
    /// in the very frame after it, in which the throw's jump goes on from its take-off, too, and with it a tunnel's mouth just beyond
    /// the row or a stop of his moves, waits until he is clear of it, and he comes down beyond it, quickly; a death, which puts him
    /// down at once, puts him down before it while he is in it. He rises through the tower, and never stands, rolls or lands in it.
    /// </summary>
    public static TheoryData<string, float, int> EarlyEnds
    {
        get
        {
            var cases = new TheoryData<string, float, int>();
            foreach (var framesASecond in new[] { 15, 25, 30, 50, 60 })
            {
                foreach (var after in new[] { 0f, 0.03f, 0.06f, 0.1f })
                {
                    foreach (var way in new[] { "a quick landing", "a tunnel's mouth", "a stop", "a death" })
                        cases.Add(way, after, framesASecond);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(EarlyEnds))]
    public void WhatEndsAThrowUpEarlyKeepsHimOutOfWhatThrewHim(string way, float after, int framesASecond) => Isolated.Run(() =>
    {
        string[] beyond = way == "a tunnel's mouth" ? ["!wallrun ~ ~", ". . .", ". . .", ". . .", "!wallend ~ ~", ". . ."] : [". . .", ". . ."];
        using var road = new TestRoad([". . .", ". . .", "H3 H3g H3", .. beyond]);
        road.Game.FrameSeconds = 1f / framesASecond;
        road.Swipe(Swipe.Left);
        road.RunTo(0f);
        Power = 3;
        var (inside, tower, found) = (new List<string>(), default(Bounds), new Collider[1]);
        var (lastY, goesDownAt, quickly) = (Place.Y, float.NaN, false);
        road.Game.AfterFrame += () =>
        {
            // The row's towers are the only obstacles on the road; rising through the one that threw him is the throw itself.
            var state = Runner.MovementState;
            quickly |= state == Enums.MOVEMENTSTATE.QuickLanding;
            var inTower = Physics.OverlapSphere(Runner.GetCenterInWorld(), 0.01f, found, Gval.LayerMask_Obstacle) > 0;
            var low = state is Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.Rolling or Enums.MOVEMENTSTATE.Sliding
                or Enums.MOVEMENTSTATE.QuickLanding or Enums.MOVEMENTSTATE.Dropping;
            tower = inTower ? found[0].Bounds : tower;
            if (inTower && (low || Place.Y <= lastY))
                inside.Add($"{state} at y {Place.Y:0.00}, z {Place.Z - road.StartZ:0.00}");
            if (float.IsNaN(goesDownAt) && Place.Y < lastY)
                goesDownAt = Place.Z;
            lastY = Place.Y;
        };
        road.Game.WaitUntil(() => Runner.IsThrown);
        var hit = Time.Now;
        road.Game.WaitUntil(() => Time.Now - hit >= after - 0.001f);
        road.Swipe(Swipe.Down);
        if (way == "a stop")
            Runner.ForceStopAllMovement();
        else if (way == "a death")
            Runner.CheckMissionEnergyDeath();
        road.Game.StepSeconds(1f);

        var what = $"{way} {after} s after the hit at {framesASecond} a second";
        Assert.True(inside.Count == 0, $"{what}: in the tower, {string.Join(" | ", inside.Take(3))}");
        if (way == "a death")
            Assert.True(goesDownAt < tower.Min.Z || goesDownAt > tower.Max.Z, $"{what}: he went down at z {goesDownAt}, in {tower}");
        else
            Assert.True(goesDownAt > tower.Max.Z, $"{what}: he went down at z {goesDownAt}, in the tower up to {tower.Max.Z}");
        Assert.True(way == "a death" || quickly, $"{what}: the swipe down never brought him down quickly");
    });

    /// <summary>
    /// Thrown aside out of a tower that fills two lanes, he is carried out to the free lane whatever he asks for on the way: a swipe
    /// back into the tower meets its side, a slide or a jump asked for before the throw's lane change has begun waits for its end,
    /// as in any lane change, and a stop of his moves doesn't end it while he is in the tower. A death puts him down at once, before
    /// the tower's face, where he met it. His middle lies in the tower only while that lane change carries him out of it.
    /// </summary>
    public static TheoryData<string, string, Swipe?, int, float, int> AsideWays
    {
        get
        {
            var cases = new TheoryData<string, string, Swipe?, int, float, int>();
            foreach (var framesASecond in new[] { 15, 25, 30, 50, 60 })
            {
                cases.Add("to the right", "H3 ~ .", null, 0, 2.5f, framesASecond);
                cases.Add("to the left", ". H3 ~", null, 0, -2.5f, framesASecond);
                cases.Add("a swipe back at once", "H3 ~ .", Swipe.Left, 0, 2.5f, framesASecond);
                cases.Add("a swipe back a frame later", "H3 ~ .", Swipe.Left, 1, 2.5f, framesASecond);
                cases.Add("a swipe back two frames later", ". H3 ~", Swipe.Right, 2, -2.5f, framesASecond);
                cases.Add("a swipe down at once", "H3 ~ .", Swipe.Down, 0, 2.5f, framesASecond);
                cases.Add("a swipe up at once", "H3 ~ .", Swipe.Up, 0, 2.5f, framesASecond);
                cases.Add("a stop two frames later", "H3 ~ .", null, 2, 2.5f, framesASecond);
                cases.Add("a stop two frames later, to the left", ". H3 ~", null, 2, -2.5f, framesASecond);
                cases.Add("a death at once", "H3 ~ .", null, 0, float.NaN, framesASecond);
                cases.Add("a death two frames later", "H3 ~ .", null, 2, float.NaN, framesASecond);
                cases.Add("a death two frames later, to the left", ". H3 ~", null, 2, float.NaN, framesASecond);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(AsideWays))]
    public void AThrowAsideCarriesHimOutOfWhatThrewHim(string way, string row, Swipe? swipe, int after, float endX, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = PoweredBefore(row, 0, framesASecond);
            var lane = row.StartsWith('H') ? Enums.LANE.Right : Enums.LANE.Left;
            var (inside, found) = (new List<string>(), new Collider[1]);
            var (clearAt, askedFor, thrownFrames) = (float.NaN, false, 0);
            road.Game.AfterFrame += () =>
            {
                // The row's towers are the only obstacles on the road. The throw's lane change carrying him out is the throw itself.
                thrownFrames += Runner.IsThrown ? 1 : 0;
                var inTower = Physics.OverlapSphere(Runner.GetCenterInWorld(), 0.01f, found, Gval.LayerMask_Obstacle) > 0;
                var carried = Runner.LaneChangeInProgress && Runner.CurrentLane == lane;
                if (inTower && !carried)
                    inside.Add($"{Runner.MovementState} in lane {Runner.CurrentLane} at x {Place.X:0.00}, z {Place.Z - road.StartZ:0.00}");
                clearAt = float.IsNaN(clearAt) && Runner.IsThrown && !inTower && Place.Z > road.StartZ + TowersZ ? Place.Z : clearAt;
                askedFor |= !float.IsNaN(clearAt) && (swipe == Swipe.Down
                    ? Runner.MovementState is Enums.MOVEMENTSTATE.Sliding or Enums.MOVEMENTSTATE.Rolling
                    : Runner.MovementState == Enums.MOVEMENTSTATE.Jumping);
            };
            road.Game.WaitUntil(() => Runner.IsThrown);
            road.Game.StepFrames(after);
            if (swipe is { } move)
                road.Swipe(move);
            else if (way.StartsWith("a stop"))
                Runner.ForceStopAllMovement();
            else if (way.StartsWith("a death"))
                Runner.CheckMissionEnergyDeath();
            if (Runner.IsDead)
                road.Game.StepSeconds(1f);
            else
                road.RunTo(30f);

            var what = $"{way} at {framesASecond} a second";
            Assert.True(inside.Count == 0, $"{what}: in the tower in {inside.Count} frames, {string.Join(" | ", inside.Take(3))}");
            if (way.StartsWith("a death"))
                Assert.True(Runner.IsDead, $"{what}: he didn't die");
            else
                Assert.True(MathF.Abs(Place.X - endX) < 0.01f, $"{what}: he ended at x {Place.X}, not {endX}");
            Assert.True(swipe is not (Swipe.Down or Swipe.Up) || askedFor, $"{what}: what he asked for never came once he was out");
        });

    /// <summary>
    /// The hit's own frame ends where he meets the tower, and the next one already carries him out of it, up or aside, however long a
    /// frame is: at a low rate one frame's run is longer than the tower is deep.
    /// </summary>
    public static TheoryData<string, string, int, int> FirstFrames => ThreeThrowsAt(6, 8, 10, 12, 15, 25, 30, 60);

    // A throw aside either way and one up, at each rate.
    static TheoryData<string, string, int, int> ThreeThrowsAt(params int[] rates)
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var framesASecond in rates)
        {
            cases.Add("aside, to the right", "H3 ~ .", 0, framesASecond);
            cases.Add("aside, to the left", ". H3 ~", 0, framesASecond);
            cases.Add("up, from the left", "H3 H3g H3", -1, framesASecond);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(FirstFrames))]
    public void AThrowMovesHimFromTheFirstFrameAfterTheHit(string way, string row, int lane, int framesASecond) => Isolated.Run(() =>
    {
        using var road = PoweredBefore(row, lane, framesASecond);
        var found = new Collider[1];
        road.Game.WaitUntil(() => Runner.IsThrown);
        var (hitAt, middle) = (Place, Runner.GetCenterInWorld());
        var inFace = Physics.OverlapSphere(middle, 0.01f, found, Gval.LayerMask_Obstacle) > 0;
        road.Game.Step();

        var (what, moved) = ($"{way} at {framesASecond} a second", Place - hitAt);
        Assert.False(inFace, $"{what}: the hit's frame left his middle inside the tower, at z {middle.Z - road.StartZ:0.00}");
        if (way.StartsWith("up"))
            Assert.True(moved.Y > 0.2f, $"{what}: the first frame after the hit lifted him {moved.Y:0.00}");
        else
        {
            var away = row.StartsWith('H') ? 1 : -1;
            Assert.True(moved.X * away > 0.1f, $"{what}: the first frame after the hit moved him {moved.X:0.00} aside");
        }
    });

    /// <summary>
    /// A swipe soon after a throw up, towards the tower in the next lane, meets that tower's side: he feels the knock and is turned
    /// back, but the knock is no end of the throw's jump, which carries him on up to the top's height. He never stands in the air,
    /// and never comes down in the tower that threw him.
    /// </summary>
    public static TheoryData<string, int, Swipe, float, int> KnocksInAThrowUp
    {
        get
        {
            var cases = new TheoryData<string, int, Swipe, float, int>();
            foreach (var framesASecond in new[] { 15, 25, 30, 60 })
            {
                foreach (var after in new[] { 0.02f, 0.05f, 0.08f })
                {
                    cases.Add("from the left lane, to the right", -1, Swipe.Right, after, framesASecond);
                    cases.Add("from the middle, to the left", 0, Swipe.Left, after, framesASecond);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(KnocksInAThrowUp))]
    public void AKnockOnTheNextTowerKeepsTheThrowsArc(string way, int lane, Swipe swipe, float after, int framesASecond) =>
        Isolated.Run(() =>
        {
            using var road = PoweredBefore("H3 H3 H3", lane, framesASecond);
            var (wrong, found, lastY, peak) = (new List<string>(), new Collider[1], Place.Y, 0f);
            road.Game.AfterFrame += () =>
            {
                var state = Runner.MovementState;
                var inTower = Physics.OverlapSphere(Runner.GetCenterInWorld(), 0.01f, found, Gval.LayerMask_Obstacle) > 0;
                var standing = Place.Y > 0.1f && !Runner.OnHighGround && state is Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.Sliding;
                if (standing || (inTower && Place.Y <= lastY))
                    wrong.Add($"{state} at x {Place.X:0.00}, y {Place.Y:0.00}, z {Place.Z - road.StartZ:0.00}");
                (lastY, peak) = (Place.Y, MathF.Max(peak, Place.Y));
            };
            road.Game.WaitUntil(() => Runner.IsThrown);
            var hit = Time.Now;
            road.Game.WaitUntil(() => Time.Now - hit >= after - 0.001f);
            road.Swipe(swipe);
            road.Game.WaitUntil(() => Place.Z >= road.StartZ + 30f && Runner.MovementState != Enums.MOVEMENTSTATE.Jumping);

            var what = $"{way}, {after} s after the hit at {framesASecond} a second";
            Assert.True(wrong.Count == 0, $"{what}: {string.Join(" | ", wrong.Take(3))}");
            Assert.True(peak >= 8.4f, $"{what}: the throw's jump ended at {peak:0.00}, short of the top's height");
        });

    /// <summary>
    /// Thrown aside just before a tunnel's mouth, he comes onto the wall on which a lane change that begins at the tower's face puts
    /// him, whatever the frame rate: the throw's lane change is his own, begun at the hit.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(60)]
    public void AThrowAsideAtATunnelsMouthEndsAsALaneChangeThere(int framesASecond)
    {
        string[] tunnel = ["!wallrun ~ ~", ". . .", ". . .", ". . .", "!wallend ~ ~", ". . ."];
        var thrownOnto = Isolated.Run(() =>
        {
            using var road = PoweredBefore("H3 . .", -1, framesASecond, tunnel);
            road.RunTo(TowersZ + 12f);
            return Player.WallRunner.CurrentSide;
        });
        var changedOnto = Isolated.Run(() =>
        {
            using var road = PoweredBefore(". . .", -1, 60, tunnel);
            road.RunTo(TowersZ - 0.5f);
            road.Swipe(Swipe.Right);
            road.RunTo(TowersZ + 12f);
            return Player.WallRunner.CurrentSide;
        });

        Assert.True(thrownOnto == changedOnto, $"at {framesASecond} a second the throw put him on the {thrownOnto}, a lane change on the {changedOnto}");
    }

    /// <summary>
    /// A pause in the middle of a throw, while he is still inside what threw him, holds the throw as it holds time: once the countdown
    /// ends, the throw goes on as it would have, frame by frame, to the same landing place and lane as one never paused, and no frame
    /// of it leaves him inside the tower but for the throw's own way out of it. The same whether the player paused or the window went
    /// away (lost its focus or was minimised), which leaves the run under the pause menu.
    /// </summary>
    public static TheoryData<string, string, int, int> Pauses => ThreeThrowsAt(15, 25, 30, 60);

    [Theory]
    [MemberData(nameof(Pauses))]
    public void APauseInAThrowLetsItGoOnAsItWouldHave(string way, string row, int lane, int framesASecond)
    {
        var what = $"{way} at {framesASecond} a second";
        var (never, neverInside) = Isolated.Run(() => ThrowWith(row, lane, framesASecond, Pause.None));
        Assert.True(neverInside.Count == 0, $"{what}, never paused: in the tower, {string.Join(" | ", neverInside.Take(3))}");
        foreach (var pause in new[] { Pause.ByTheButton, Pause.ByTheWindowGoingAway })
        {
            var (paused, pausedInside) = Isolated.Run(() => ThrowWith(row, lane, framesASecond, pause));
            Assert.True(pausedInside.Count == 0, $"{what}, paused {pause}: in the tower, {string.Join(" | ", pausedInside.Take(3))}");
            Assert.True(paused.Count >= never.Count, $"{what}: paused {pause}, he moved in {paused.Count} frames, never paused in {never.Count}");
            for (var frame = 0; frame < never.Count; frame++)
            {
                Assert.True(Vector3.Distance(paused[frame], never[frame]) < 0.001f,
                    $"{what}: paused {pause}, {frame} moving frames after the hit he was at {paused[frame]}, never paused at {never[frame]}");
            }
        }
    }

    enum Pause { None, ByTheButton, ByTheWindowGoingAway }

    /// <summary>
    /// Thrown, up or aside, and then from the middle of the throw, paused or not: where he is after the hit in each frame that moves
    /// him until he has landed beyond the row in a lane's line, and the frames that find his middle in a tower for no throw's reason.
    /// </summary>
    static (List<Vector3> Path, List<string> Inside) ThrowWith(string row, int lane, int framesASecond, Pause pause)
    {
        using var road = PoweredBefore(row, lane, framesASecond);
        var (path, inside, found) = (new List<Vector3>(), new List<string>(), new Collider[1]);
        var (lastY, hitAt) = (Place.Y, Vector3.Zero);
        var aside = !row.StartsWith("H3 H3g");
        var outTo = row.StartsWith('H') ? Enums.LANE.Right : Enums.LANE.Left;
        road.Game.AfterFrame += () =>
        {
            if (Time.Delta <= 0f || path.Count == 0 && !Runner.IsThrown)
                return;

            path.Add(Place - hitAt);
            var inTower = Physics.OverlapSphere(Runner.GetCenterInWorld(), 0.01f, found, Gval.LayerMask_Obstacle) > 0;
            var carried = aside ? Runner.LaneChangeInProgress && Runner.CurrentLane == outTo : Place.Y > lastY;
            if (inTower && !carried)
                inside.Add($"{Runner.MovementState} at x {Place.X:0.00}, y {Place.Y:0.00}, z {Place.Z - road.StartZ:0.00}");
            lastY = Place.Y;
        };
        road.Game.WaitUntil(() => Runner.IsThrown);
        hitAt = Place;
        path[0] = Vector3.Zero;
        road.Game.Step();
        if (pause == Pause.ByTheWindowGoingAway)
        {
            Runtime.SetPaused(true);
            road.Game.Clock.Jump(TimeSpan.FromSeconds(20));
            Runtime.SetPaused(false);
        }
        else if (pause == Pause.ByTheButton)
        {
            EventHandler.instance.eventReceived(Loc.ID.Button_ShowPauseMenu, "");
        }

        if (pause != Pause.None)
        {
            road.Game.WaitUntil(() => Time.Scale == 0f, 5f);
            Assert.True(Runner.IsThrown, "the throw was over before the pause held time still");
            road.Game.StepSeconds(0.5f);
            road.Game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked, seconds: 1f);
            road.Game.WaitUntil(() => Time.Scale == 1f && !road.Game.IsOpen(GUIPANEL.UiCanvas_PauseMenu), 10f);
        }

        road.Game.WaitUntil(() => Place.Z >= road.StartZ + 30f && Place.Y <= 0.01f && !Runner.LaneChangeInProgress);
        return (path, inside);
    }

    /// <summary>
    /// A crash with no power left in the middle of a throw, up or aside, kills him as play kills: he lies dead before the tower's face,
    /// where he met it, on the road if he was thrown up, the throw is over, and nothing of it carries him on while the offer to go on
    /// is shown. The continue then stands him up to run on out of it.
    /// </summary>
    [Theory]
    [InlineData("aside", "H3 ~ .", 0, 15)]
    [InlineData("aside", "H3 ~ .", 0, 60)]
    [InlineData("up", "H3 H3g H3", -1, 15)]
    [InlineData("up", "H3 H3g H3", -1, 60)]
    public void ADeathInAThrowEndsItAsPlayDies(string way, string row, int lane, int framesASecond) => Isolated.Run(() =>
    {
        using var road = PoweredBefore(row, lane, framesASecond);
        road.Game.WaitUntil(() => Runner.IsThrown);
        road.Game.Step();
        road.Game.Die();
        var dead = Place;
        road.Game.StepSeconds(1f);

        var what = $"{way} at {framesASecond} a second";
        Assert.Equal((Enums.MOVEMENTSTATE.Dead, false), (Runner.MovementState, Runner.IsThrown));
        Assert.True(Place.Z < road.StartZ + TowersZ, $"{what}: he lies at z {Place.Z - road.StartZ:0.00}, not before the row");
        Assert.True(way == "aside" || Place.Y <= 0.01f, $"{what}: he lies at y {Place.Y:0.00}, up in the throw's jump");
        Assert.True(Vector3.Distance(Place, dead) < 0.01f, $"{what}: dead at {dead}, he was carried on to {Place}");

        // The continue stands him up to run on, out of any throw, and nothing of the old one holds him in a tower.
        var (inside, found) = (new List<string>(), new Collider[1]);
        road.Game.AfterFrame += () =>
        {
            if (Time.Delta > 0f && !Runner.IsDead && Physics.OverlapSphere(Runner.GetCenterInWorld(), 0.01f, found, Gval.LayerMask_Obstacle) > 0)
                inside.Add($"{Runner.MovementState} at x {Place.X:0.00}, y {Place.Y:0.00}, z {Place.Z - road.StartZ:0.00}");
        };
        road.Game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        road.Game.WaitUntil(() => !road.Game.IsOpen(GUIPANEL.UiCanvas_ContinueRun) && Time.Scale == 1f, 5f);
        road.Game.WaitUntil(() => Runner.MovementState == Enums.MOVEMENTSTATE.Running && Place.Z > dead.Z + 5f, 10f);

        Assert.False(Runner.IsThrown, $"{what}: thrown again after the continue");
        Assert.True(inside.Count == 0, $"{what}: in a tower after the continue, {string.Join(" | ", inside.Take(3))}");
    });

    /// <summary>
    /// The row on a road of its own, met from the left lane or the middle, with power for the gloves, at the row's edge; clear road
    /// follows it, or the rows given.
    /// </summary>
    internal static TestRoad PoweredBefore(string row, int lane, int framesASecond, string[]? beyond = null)
    {
        var road = new TestRoad([". . .", ". . .", row, .. beyond ?? [". . .", ". . ."]]);
        road.Game.FrameSeconds = 1f / framesASecond;
        if (lane < 0)
            road.Swipe(Swipe.Left);
        road.RunTo(0f);
        Power = 3;
        return road;
    }
}
