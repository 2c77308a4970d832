/*
 * Checks how body parts are merged into one mesh and how lighting curves become a texture.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class BodyPartsTests
{
    [Fact]
    public void PartsAreJoinedInOrderAndTheLightingIsUploadedOnlyWhenItChanges() => Isolated.Run(static () =>
    {
        static SwappableBodyPartsModelAsset.BodyPartCollection Part(float y) =>
            new() { MeshesList = [new Mesh { Vertices = [new(0, y, 0), new(1, y, 0), new(0, y, 1)], Triangles = [0, 1, 2] }] };
        // The empty middle collection adds nothing, so the third part's vertices start at index 3
        // and its triangle becomes 3, 4, 5.
        var model = new SwappableBodyPartsModelAsset { BodyPartCollections = [Part(0), new(), Part(2)] };
        var body = Template.Create("Body").Add<MeshRenderer>();
        model.instantiateRandom(body);
        Assert.Equal([0, 1, 2, 3, 4, 5], body.Mesh!.Triangles);
        Assert.Equal(2, body.Mesh.Vertices[3].Y);

        model.LightingLookupCurves = [new() { Curve = Curve.Linear((0, 0), (1, 2.5f)) }];
        model.SetLightingLookupValues();
        var version = model.LightingTex!.Version;
        model.SetLightingLookupValues();
        // The curve ends at 2.5: red holds the whole 2, green the fraction, 0.5 x 255 = 127.5, cut
        // to 127.
        Assert.Equal((new Color32(2, 127, 0, 255), version), (model.LightingTex.GetPixel(255, 0), model.LightingTex.Version));
    });
}
