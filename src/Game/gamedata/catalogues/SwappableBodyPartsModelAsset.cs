/*
 * Builds a character mesh from random body parts and bakes lighting curves into a texture for
 * shaders. instantiateRandom picks one mesh per collection and joins them into one.
 * SetLightingLookupValues is independent of that: it keeps its last values, colours and texture in
 * the public fields, so that a later call can compare and refresh them.
 */
namespace GubboRun.Game;

/// <summary>The framework's model of a character that is assembled from interchangeable body parts and lit through a lookup texture.</summary>
public class SwappableBodyPartsModelAsset : DataAsset
{
    const int LookupWidth = 256;
    const int LookupHeight = 8;
    /// <summary>
    /// Rows of the texture that curves can fill; curves after the third are ignored, and the other
    /// five rows keep their initial colour.
    /// </summary>
    const int MostCurves = 3;

    public BodyPartCollection[] BodyPartCollections = [];
    public NamedCurve[] LightingLookupCurves = [];
    public List<float> LightingLookupValues = [];
    public Color32[] LightingColors = [];
    public Texture? LightingTex;

    public enum BODYPARTS
    {
        None = 0,
        Hair = 1,
        Head = 2,
        Torso = 3,
        Arms = 4,
        Legs = 5,
        Shoes = 6,
        ArmAccessories = 7,
        HeadAccessories = 8,
        MAX = 9,
    }

    /// <summary>Gives the renderer one mesh made of a random choice for each body part.</summary>
    public void instantiateRandom(MeshRenderer target)
    {
        // ToList fixes the random choice. The parts are enumerated several times below, and a lazy
        // query would pick different meshes on each pass, leaving triangles that don't match the
        // vertices. Collections without meshes are skipped.
        var parts = BodyPartCollections.Select(part => part.MeshesList).Where(choices => choices.Count > 0)
            .Select(choices => choices[Rng.Range(0, choices.Count)]).ToList();

        var triangles = new List<int>();
        int firstVertex = 0;
        foreach (var part in parts)
        {
            foreach (int vertex in part.Triangles)
                triangles.Add(firstVertex + vertex);
            firstVertex += part.VertexCount;
        }

        target.Mesh = new Mesh
        {
            Name = "Combined mesh",
            Vertices = [.. parts.SelectMany(part => part.Vertices)],
            Normals = [.. parts.SelectMany(part => part.Normals)],
            Uv1 = [.. parts.SelectMany(part => part.Uv1)],
            Colors = [.. parts.SelectMany(part => part.Colors)],
            Triangles = [.. triangles],
        };
    }

    /// <summary>Bakes each curve into one row of the lookup texture, and publishes the texture if that changed it.</summary>
    public void SetLightingLookupValues()
    {
        if (LightingLookupCurves.Length == 0)
            return;

        if (!LightingTex.Exists)
        {
            // The values, colours and texture are created together because they share one index,
            // row * 256 + x.
            LightingLookupValues = [.. new float[MostCurves * LookupWidth]];
            LightingColors = new Color32[LookupWidth * LookupHeight];
            LightingTex = new Texture(LookupWidth, LookupHeight);
        }

        float change = 0;
        for (int row = 0; row < Math.Min(LightingLookupCurves.Length, MostCurves); row++)
            change += BakeRow(row);
        if (change == 0)
            return;

        // Undoes the row-by-row index: entry 300 is pixel x = 44, y = 1.
        for (int i = 0; i < LightingColors.Length; i++)
            LightingTex.SetPixel(i % LookupWidth, i / LookupWidth, LightingColors[i]);
        LightingTex.MarkChanged();
        ShaderGlobals.SetTexture(ShaderGlobals.Id("_LightingTex"), LightingTex);
    }

    // Red holds the whole part of a value and green its fraction.
    float BakeRow(int row)
    {
        float change = 0;
        for (int x = 0; x < LookupWidth; x++)
        {
            int i = row * LookupWidth + x;
            // Dividing by 255 rather than 256 makes the last pixel sample the curve at exactly 1.
            float value = LightingLookupCurves[row].Curve.Evaluate(x / (LookupWidth - 1f));
            int whole = Maths.FloorToInt(value);
            change += value - LightingLookupValues[i];
            LightingLookupValues[i] = value;
            // A value of 2.5 gives red 2 and green 127, as the cast drops the fraction of 127.5.
            // Red is one byte, so a curve has to stay from 0 to below 256. Blue keeps what it had.
            LightingColors[i] = LightingColors[i] with { R = (byte)whole, G = (byte)((value - whole) * byte.MaxValue), A = byte.MaxValue };
        }

        return change;
    }

    public class BodyPartCollection
    {
        public List<Mesh> MeshesList = [];
    }

    public class NamedCurve
    {
        public string Name = "";
        public Curve Curve = new();
    }
}
