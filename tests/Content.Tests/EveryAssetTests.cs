/*
 * Loads the content of three bundles under a headless host, walks the components of the resulting
 * object trees and gathers fault texts into one set, so that a single failure lists them together.
 * FaultsOf picks the check by component type: animators go to AnimatorFaults, most others to
 * UnwiredFields, which reads nullability annotations by reflection. Two further tests place the
 * preview's templates with no level around them and look assets up by the names of enum members.
 * The tests make a HeadlessHost first and call GameContent.Install before they touch the registry
 * or the catalog.
 */
using System.Collections;
using System.Reflection;
using GubboRun.Playtest;

namespace GubboRun.Content.Tests;

/// <summary>Builds all content as the game would, and checks it as the compiler checks code.</summary>
public class EveryAssetTests
{
    [Fact]
    public void EveryAssetBuildsWithItsFieldsWiredAndItsAnimationsBound() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var registry = GameContent.Registry;
        // A set, since a part shared by several templates would repeat the same fault; sorting
        // keeps the message in a steady order.
        var faults = new SortedSet<string>();
        foreach (var bundle in new[] { registry.BuiltIn, registry.Resources, registry.Scenes })
        {
            foreach (var path in bundle.Names)
            {
                // An asset that is neither a template nor a scene gives no roots, so for it the
                // load itself is the test.
                var roots = bundle.Load(path) switch
                {
                    SceneObject template => [template],
                    SceneAsset scene => scene.Build().Roots,
                    _ => [],
                };
                faults.UnionWith(roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).SelectMany(FaultsOf));
            }
        }
        // Read after the loop, so that errors logged while the bundles were loaded and the scenes
        // built count as faults too.
        faults.UnionWith(host.Errors.Select(error => error.Message));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    /// <summary>The model preview shows these templates on their own, with nothing of a run around them.</summary>
    [Fact]
    public void EveryTemplateThatThePreviewShowsStandsWithoutALevel() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var shown = PreviewLists.Gather([]).SelectMany(list => list.ListPrefabs).ToList();
        var copies = shown.ConvertAll(entry => ModelPreviewSceneController.StillCopy(Catalog.Template(entry.Path).Transform, entry.Position, null));
        for (var frame = 0; frame < 3; frame++)
            host.Step();

        // The count guards against an empty list, for which TrueForAll would be true.
        Assert.True(copies.Count > 100 && copies.TrueForAll(copy => copy.Exists), $"{copies.Count} templates placed");
        Assert.True(host.Errors.IsEmpty, string.Join('\n', host.Errors.Select(error => error.Message).Distinct()));
    });

    [Fact]
    public void EverySpriteAndEffectThatCodeCanNameExists() => Isolated.Run(static () =>
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        // A missing sprite becomes an empty array, in which Contains finds nothing, so it fails
        // just as a sprite whose channels are all zero does.
        Assert.All(Named<ResLoad.Images>(), name => Assert.Contains(Catalog.Sprite(name)?.Texture.Pixels.ToArray() ?? [], channel => channel != 0));
        // The results are dropped here and in the next line, so these checks fail only when the
        // lookup throws.
        Assert.All(Named<ResLoad.EffectPrefabs>(), name => Catalog.Template<EffectPlayer>($"Prefabs/Effects/{name}"));
        Assert.All(Named<GUIPANEL>(), name => Catalog.Template<GUIPanelBase>($"Prefabs/Menu/Menu_Panels/{name}"));
    });

    static IEnumerable<string> Named<T>() where T : struct, Enum => Enum.GetNames<T>().Except(["None", "COUNT", "MAX"]);

    /// <summary>
    /// The first matching arm decides alone: an animator, or a renderer with a mesh but no
    /// material, does not go through UnwiredFields as well.
    /// </summary>
    static IEnumerable<string> FaultsOf(Component component) => (component switch
    {
        Animator animator => AnimatorFaults(animator),
        MeshRenderer { Mesh: not null, Material: null } => ["has no material"],
        _ => UnwiredFields(component),
    }).Select(fault => $"{component} {fault}");

    /// <summary>A public reference to a scene object or an asset must be set, unless its type says that it may be null.</summary>
    static IEnumerable<string> UnwiredFields(Component component)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var info = nullability.Create(field);
            var value = field.GetValue(component);
            // Only fields annotated as never null go on; nullable ones and those without
            // annotations are passed over.
            if (field.IsDefined(typeof(NotCopiedAttribute)) || info.ReadState != NullabilityState.NotNull)
                continue;
            // An array is judged by its element type, so an array of assets that is itself null is
            // reported. ElementType is set for arrays only, which limits the search for gaps below
            // to them.
            if (value is null && (field.FieldType.GetElementType() ?? field.FieldType).IsAssignableTo(typeof(EngineObject)))
                yield return $"lacks {field.Name}";
            else if (value is IList items && info.ElementType?.ReadState == NullabilityState.NotNull && items.Contains(null))
                yield return $"has a gap in {field.Name}";
        }
    }

    static IEnumerable<string> AnimatorFaults(Animator animator)
    {
        foreach (var layer in animator.Controller?.Layers ?? [])
        {
            var transitions = layer.States.SelectMany(state => state.Transitions).Concat(layer.FromAnyState).ToArray();
            // States may leave the speed and time parameters null, and OfType drops those nulls
            // before the names are compared.
            var parameters = transitions.SelectMany(transition => transition.Conditions).Select(condition => condition.Parameter)
                .Concat(layer.States.SelectMany(state => new[] { state.SpeedParameter, state.TimeParameter }).OfType<string>());
            foreach (var unknown in parameters.Except(animator.Parameters.Select(parameter => parameter.Name)))
                yield return $"uses the unknown parameter {unknown}";
            // Targets are looked up among the states of their own layer, so a name that exists
            // only in another layer is a fault.
            foreach (var unknown in transitions.Select(transition => transition.Target).Except(layer.States.Select(state => state.Name)))
                yield return $"leads to the unknown state {unknown}";
        }
        foreach (var clip in animator.Controller?.Clips ?? [])
        {
            // Characters share clips, so a track may name a part that only some of them have.
            if (clip.Tracks.Length > 0 && clip.Tracks.All(track => animator.Transform.Find(track.Path) is null))
                yield return $"has nothing that the clip {clip.Name} moves";
        }
    }
}
