using Enums;
using static GubboRun.Content.RoadGrid;

namespace GubboRun.Content.Tests;

/// <summary>The roadside keeps out of where first-person eyes ride, over the outer lanes and on top of the tallest obstacles too.</summary>
public sealed class RoadsideTests
{
    const int Seeds = 40;
    const float Stretch = 60f;

    /// <summary>The outer lanes' middles, where the eyes ride at the most, and the near plane's reach around them.</summary>
    const float EyeRoom = Lane + 0.5f;

    public static TheoryData<Site> Sites => [.. SiteLook.All.Select(look => look.Site)];

    [Theory]
    [MemberData(nameof(Sites))]
    public void NoPropReachesWhereTheEyesRideBelowTheHeadroom(Site site)
    {
        var look = SiteLook.All.Single(each => each.Site == site);
        var meshes = new Dictionary<LaneObjectType, Vector3[]>();
        var over = new List<string>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            foreach (var prop in Roadside.DressBoth(look, 0f, Stretch, seed))
            {
                if (!meshes.TryGetValue(prop.PropType, out var vertices))
                    meshes[prop.PropType] = vertices = look.Props[prop.PropType]().Build().Vertices;
                var toWorld = Matrix4x4.CreateScale(prop.LocalScale)
                    * Matrix4x4.CreateRotationY(prop.LocalRotation.Y * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(prop.LocalPosition);
                var inLanes = vertices.Select(vertex => Vector3.Transform(vertex, toWorld))
                    .Where(point => MathF.Abs(point.X) < EyeRoom && point.Y > 0f && point.Y < Headroom).ToArray();
                if (inLanes.Length > 0)
                    over.Add($"{prop.PropType} (seed {seed}) at {inLanes.MinBy(point => MathF.Abs(point.X))}");
            }
        }
        Assert.True(over.Count == 0, string.Join("\n", over.Distinct().Take(10)));
    }
}
