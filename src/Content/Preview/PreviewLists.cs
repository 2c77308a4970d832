/*
 * Turns the registered template names into lists of measured entries, each with its place in a
 * row. For each wanted list PathsIn finds the paths, Measure reads bounds and mesh counts from the
 * template, and InRow drops the empty results and spaces out the rest. Gather passes over unknown
 * names in silence; ModelPreviewScene.Open checks them against Names beforehand.
 */
using System.Globalization;
using static GubboRun.Game.ModelPreviewSceneController;

namespace GubboRun.Content;

/// <summary>Finds and measures the templates that the model preview offers.</summary>
static class PreviewLists
{
    const float Gap = 5f;

    static readonly (string Name, string Folder)[] Lists =
    [
        ("Obstacles", "Prefabs/LaneObjects/Obstacles/"),
        ("Collectables", "Prefabs/LaneObjects/Collectables/"),
        ("Props", "Prefabs/LaneObjects/Props/"),
        ("Lane parts", "Prefabs/LaneParts/"),
        ("Terrains", "Prefabs/Terrains/"),
    ];

    public static IEnumerable<string> Names => Lists.Select(list => list.Name);

    /// <param name="only">The names of the lists to gather; all of them when empty.</param>
    public static List<ListInfo> Gather(IReadOnlyCollection<string> only)
    {
        // Templates are recipes, so they all change when the content is compiled.
        string built = File.GetLastWriteTimeUtc(typeof(PreviewLists).Assembly.Location).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // The result keeps the order of the table, whatever the order of the names asked for.
        return [.. Lists.Where(list => only.Count == 0 || only.Contains(list.Name)).Select(list =>
            new ListInfo(list.Name, InRow(PathsIn(list.Folder).Select(path => Measure(path, list.Folder, built)))))];
    }

    /// <summary>
    /// OfType drops the names for which OfTemplate gives null. Measure cuts the folder off by its
    /// length, so it relies on this prefix test.
    /// </summary>
    static IEnumerable<string> PathsIn(string folder) => GameContent.Registry.Resources.Names
        .Select(ContentPaths.OfTemplate).OfType<string>()
        .Where(path => path.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
        .Order(StringComparer.Ordinal);

    /// <summary>Null for a template that shows nothing, such as a trigger.</summary>
    static PrefabInfo? Measure(string path, string folder, string date)
    {
        var template = Catalog.Template(path);
        var renderers = template.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Mesh is not null).ToArray();
        // The early null also keeps Min and Max from an empty sequence, on which they would throw.
        return renderers.Length == 0 ? null : new PrefabInfo
        {
            Path = path,
            Name = template.Name,
            ExtraText = path[folder.Length..],
            ModifiedDate = date,
            BoundsLeft = renderers.Min(renderer => renderer.Bounds.Min.X),
            BoundsRight = renderers.Max(renderer => renderer.Bounds.Max.X),
            CountTris = renderers.Sum(renderer => renderer.Mesh!.TriangleCount),
            CountVerts = renderers.Sum(renderer => renderer.Mesh!.VertexCount),
        };
    }

    static List<PrefabInfo> InRow(IEnumerable<PrefabInfo?> found)
    {
        // The list fixes the objects: the loop walks it twice, and a lazy query would measure anew
        // and lose the positions.
        var row = found.OfType<PrefabInfo>().ToList();
        // Runs from left to right, so the left position is already final. With left at 0 reaching
        // to 2, and right starting at -1, right goes to 0 + 2 + 5 + 1 = 8 and its edge to 7, a gap
        // of 5.
        foreach (var (left, right) in row.Zip(row.Skip(1)))
            right.Position.X = left.Position.X + left.BoundsRight + Gap - right.BoundsLeft;
        return row;
    }
}
