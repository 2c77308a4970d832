using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using GubboRun.Content;
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

/// <summary>
/// The picture tells what hides the runner, and how near the eye a drawing comes, in one look over each drawing's triangles, and the
/// running camera finds how far it may rise from the few triangles near its way. Built both ways, with the plain checks that ask
/// every line and every drawing each time, a run draws every drawing at the same share in every frame, and frames him the same.
/// </summary>
public class SamePicturesTests
{
    /// <summary>
    /// Runs in which every quick way is taken: a scaffold that hides him and that he is thrown onto, the camera skimming its top, one
    /// stepped in behind, a throw at a tunnel's end where the framing gives way to the lining, and the bot's own run through the
    /// first blocks. What each must show: frames in which something hid him, faded near the eye, and the framing gave way.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Runs => new()
    {
        { "thrown onto a scaffold", 25, true, false },
        { "thrown onto a scaffold", 60, true, false },
        { "stepped in behind a scaffold", 30, false, false },
        { "stepped in behind a scaffold", 50, false, false },
        { "thrown up at a tunnel's end", 25, false, true },
        { "thrown up at a tunnel's end", 30, false, true },
        { "thrown up at a tunnel's end", 50, false, true },
        { "thrown up at a tunnel's end", 60, false, true },
        { "the bot's run", 60, false, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryDrawingIsDrawnAtTheSameShareAndTheRunnerFramedTheSameBothWays(string run, int framesASecond, bool fades, bool givesWay)
    {
        var quick = Isolated.Run(() => Record(run, framesASecond, plain: false));
        var plain = Isolated.Run(() => Record(run, framesASecond, plain: true));

        Assert.True(plain.Frames.Length > 100, $"{run}: {plain.Frames.Length} frames");
        Assert.True(plain.Hid > 0, $"{run} at {framesASecond} a second: nothing hid him");
        Assert.True(!fades || plain.Faded > 0, $"{run} at {framesASecond} a second: nothing faded near the eye");
        Assert.True(!givesWay || plain.GaveWay > 0, $"{run} at {framesASecond} a second: the framing never gave way");
        Assert.Equal(plain.Frames.Length, quick.Frames.Length);
        for (int frame = 0; frame < plain.Frames.Length; frame++)
        {
            Assert.True(plain.Frames[frame] == quick.Frames[frame],
                $"{run} at {framesASecond} a second, frame {frame}: {FirstDifference(plain.Frames[frame], quick.Frames[frame])}");
        }
    }

    static string FirstDifference(string plain, string quick)
    {
        var (one, other) = (plain.Split(' '), quick.Split(' '));
        var at = Enumerable.Range(0, Math.Min(one.Length, other.Length)).FirstOrDefault(i => one[i] != other[i], Math.Min(one.Length, other.Length));
        string Near(string[] words) => string.Join(' ', words.Skip(Math.Max(0, at - 4)).Take(8));
        return $"plain ... {Near(one)} ...; quick ... {Near(other)} ...";
    }

    /// <summary>Every frame of the run: each drawing's share and place in every pass, and where every camera stood.</summary>
    /// <param name="Hid">Drawings that the plain checks found hiding him, over the run.</param>
    /// <param name="Faded">Drawings that they found within the near fade's reach.</param>
    /// <param name="GaveWay">Places on the framing's way that they found too near what stays near the eye.</param>
    public sealed record Recording(string[] Frames, int Hid, int Faded, int GaveWay);

    static int hid, faded, gaveWay;

    static Recording Record(string run, int framesASecond, bool plain)
    {
        if (plain)
            (LineOfSight.OtherWay, NearEyeWay.OtherWay) = (PlainSight, PlainKeepsOut);
        var frames = new List<string>();
        void Note()
        {
            var frame = DrawList.Build();
            frames.Add(Described(frame));
            frame.Finish();
        }

        if (run == "the bot's run")
        {
            using var game = GameSession.Start();
            game.FrameSeconds = 1f / framesASecond;
            game.SkipAhead(missionsDone: 1);
            var expedition = new Expedition(game);
            game.AfterFrame += Note;
            expedition.RunUntil(() => frames.Count >= 1500);
        }
        else
        {
            using var road = Road(run);
            road.Game.FrameSeconds = 1f / framesASecond;
            road.Game.AfterFrame += Note;
            Drive(run, road);
        }
        return new Recording([.. frames], hid, faded, gaveWay);
    }

    static TestRoad Road(string run) => run switch
    {
        "thrown onto a scaffold" => new TestRoad([". . .", ". . .", "H3 H3g H3", ". . .", ". . ."]),
        "stepped in behind a scaffold" => new TestRoad([". . .", "H3 . .", ". . .", ". . .", ". . ."]),
        _ => new TestRoad([". . .", "!wallrun ~ ~", .. Enumerable.Repeat(". . .", 4), "!wallend ~ ~", "H3 H3g H3", ". . .", ". . ."]),
    };

    static void Drive(string run, TestRoad road)
    {
        switch (run)
        {
            case "thrown onto a scaffold":
                road.Swipe(Swipe.Left);
                road.RunTo(0f);
                Power = 3;
                road.RunTo(30f);
                break;
            case "stepped in behind a scaffold":
                road.RunTo(10f);
                road.Swipe(Swipe.Left);
                road.RunTo(20f);
                break;
            default:
                road.Game.WaitUntil(() => Player.ActiveController == Runner && Place.Z > road.StartZ + Gval.LanePieceLength * 2, 30);
                Power = 3;
                road.RunTo(Gval.LanePieceLength * 10);
                break;
        }
    }

    /// <summary>Every pass's eye, every drawing's mesh, place and share, and every camera's place, to the last bit.</summary>
    static string Described(DrawList frame)
    {
        var text = new StringBuilder();
        foreach (var pass in frame.Passes)
        {
            text.Append(CultureInfo.InvariantCulture, $"[{pass.Eye:R}]");
            foreach (var batch in frame.BatchesOf(pass))
            {
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    text.Append(CultureInfo.InvariantCulture,
                        $" {batch.Mesh.Name} {instance.X.W:R},{instance.Y.W:R},{instance.Z.W:R} {instance.Tint.W:R}");
                }
            }
        }
        foreach (var camera in SceneObject.FindComponents<VirtualCamera>())
            text.Append(CultureInfo.InvariantCulture, $" {camera.SceneObject.Name} {camera.Transform.Position:R}");
        return text.ToString();
    }

    /// <summary>The plain checks: every line that the drawing crosses at all, and then where each line ends on him.</summary>
    static bool PlainSight(in PlacedMesh placed, ReadOnlySpan<Vector3> ends, ReadOnlySpan<int> lines, bool comesNear,
        IKeepInSight subject, Vector3 eye, Vector3 forward, float before, out float nearest)
    {
        nearest = comesNear ? NearEyeFade.Nearest(placed, forward, before) : float.PositiveInfinity;
        faded += nearest < NearEyeFade.Reach ? 1 : 0;
        if (!LineOfSight.Crosses(placed, ends))
            return false;
        var seen = new List<Vector3>();
        foreach (var line in lines)
        {
            if (subject.Seen(line) is { } at)
                seen.Add(at - eye);
        }
        var hides = LineOfSight.Crosses(placed, CollectionsMarshal.AsSpan(seen));
        hid += hides ? 1 : 0;
        return hides;
    }

    /// <summary>The plain check of a place: every triangle of every drawing that stays near the eye and whose box comes within reach.</summary>
    static bool PlainKeepsOut(Vector3 eye, float reach, WorldBend bend)
    {
        var most = reach * reach;
        foreach (var drawing in SceneObject.FindComponents<MeshRenderer>())
        {
            if (drawing is not { IsActiveAndEnabled: true, StaysNearEye: true, Mesh: { } mesh, Material: { } material } || !mesh.Exists
                || material.Shader == Shader.Backdrop)
                continue;
            var placed = new PlacedMesh(mesh, material, DrawInstance.At(drawing.Transform.LocalToWorld, eye, Color.White), bend, eye);
            var box = placed.Box;
            if (!box.Contains(Vector3.Zero) && Vector3.DistanceSquared(box.ClosestPoint(Vector3.Zero), Vector3.Zero) > most)
                continue;
            var corners = mesh.Triangles;
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                if (NearEyeFade.NearestToEye(placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])).LengthSquared() < most)
                {
                    gaveWay++;
                    return false;
                }
            }
        }
        return true;
    }
}
