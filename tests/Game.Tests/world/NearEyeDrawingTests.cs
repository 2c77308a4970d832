using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

/// <summary>What leaves the picture near the eye, judged frame by frame from the drawings' own triangles.</summary>
public class NearEyeDrawingTests
{
    /// <summary>
    /// Long models met in the runner's lane, whose boxes come near the eye over their empty upper corners as he rides up them: a stunt
    /// ramp on the Streets, with its rails and posts, and a ramp onto a long obstacle on the Rooftops.
    /// </summary>
    public static TheoryData<string, Enums.Site, string[], bool> Ramps => new()
    {
        { "a stunt ramp in third person", Enums.Site.Gubville_Streets, [". stunt ."], false },
        { "a stunt ramp in first person", Enums.Site.Gubville_Streets, [". stunt ."], true },
        { "a ramp onto a roof's obstacle in first person", Enums.Site.Gubville_Rooftops, [". RA .", ". | ."], true },
    };

    [Theory]
    [MemberData(nameof(Ramps))]
    public void ARampIsDrawnInEveryFrameInWhichItIsInViewAndClearOfTheNearPlane(
        string ramp, Enums.Site site, string[] rows, bool firstPerson) => Isolated.Run(() =>
    {
        using var road = new TestRoad([.. rows, .. Enumerable.Repeat(". . .", 8)], site: site);
        if (firstPerson)
            Collectable.StartSkill_FirstPerson(null);
        var drawings = RampAt(road.StartZ);
        var (watched, missing) = (0, new List<string>());
        road.Game.AfterFrame += () =>
        {
            var frame = DrawList.Build();
            var pass = frame.Passes.ToArray().Single(pass => pass.Camera == MainBase.ActiveCamera);
            foreach (var drawing in drawings)
            {
                var sight = Sight.Of(frame, pass, drawing);
                if (!sight.InView || sight.Nearest <= pass.Camera!.NearReach)
                    continue;
                watched++;
                if (!sight.Drawn)
                    missing.Add($"frame {Time.FrameCount}: {drawing.SceneObject.Name}, its nearest triangle {sight.Nearest:0.00} from the eye");
            }
            frame.Finish();
        };
        road.RunTo(30f);

        Assert.Equal(firstPerson, FirstPersonSkill.FirstPersonActive);
        Assert.True(watched > 0, $"{ramp} was never in view");
        Assert.True(missing.Count == 0, $"{ramp} left the picture in {missing.Count} frame(s): {string.Join("; ", missing.Take(5))}");
    });

    /// <summary>The drawings of the ramp whose foot stands at this distance along the road.</summary>
    static MeshRenderer[] RampAt(float z)
    {
        var stuntRamps = SceneObject.FindComponents<LaneAsset>().Where(static part => part.LaneType == Enums.LaneType.Stunt);
        var obstacles = SceneObject.FindComponents<LaneObject>().Where(static item => item.ObjectType == Enums.LaneObjectType.Obstacle_RA);
        var ramps = stuntRamps.Select(static part => part.Transform).Concat(obstacles.Select(static item => item.Transform));
        var ramp = ramps.Single(ramp => MathF.Abs(ramp.Position.Z - z) < Gval.LanePieceLength);
        return [.. ramp.GetAllInChildren<MeshRenderer>()];
    }

    /// <summary>How the camera of one pass sees a drawing, judged from its triangles where the vertex shader places them.</summary>
    readonly record struct Sight(bool InView, float Nearest, bool Drawn)
    {
        public static Sight Of(DrawList frame, in DrawPass pass, MeshRenderer drawing)
        {
            var mesh = drawing.Mesh!;
            var toWorld = drawing.Transform.LocalToWorld;
            var toClip = pass.View * pass.Projection;
            var bends = drawing.Material!.Bends;
            var placed = new Vector3[mesh.Vertices.Length];
            bool inView = false;
            for (int i = 0; i < placed.Length; i++)
            {
                var world = Vector3.Transform(mesh.Vertices[i], toWorld);
                if (bends)
                    world += new Vector3(frame.Bend.OffsetAt(world.Z), 0f);
                placed[i] = world - pass.Eye;
                var clip = Vector4.Transform(new Vector4(placed[i], 1f), toClip);
                inView |= clip.W > 0f && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && MathF.Abs(clip.Z) <= clip.W;
            }

            float nearest = float.PositiveInfinity;
            for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            {
                var (a, b, c) = (placed[mesh.Triangles[i]], placed[mesh.Triangles[i + 1]], placed[mesh.Triangles[i + 2]]);
                nearest = MathF.Min(nearest, NearEyeFade.NearestToEye(a, b, c).Length());
            }

            var at = toWorld.Translation - pass.Eye;
            bool drawn = false;
            foreach (var batch in frame.BatchesOf(pass))
            {
                if (batch.Mesh != mesh)
                    continue;
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                    drawn |= Vector3.Distance(new Vector3(instance.X.W, instance.Y.W, instance.Z.W), at) < 1e-3f;
            }

            return new Sight(inView, nearest, drawn);
        }
    }
}
