/*
 * Copies a tree of scene objects together with the data its components hold. CopyTree first
 * creates every object and component and notes each pair in the copies map, then fills the
 * component fields through compiled plans. Those plans call back into Remap, which returns a known
 * copy, shares the value or copies it as its plan says. Rent and Dispose keep one spare instance
 * per thread, with its maps emptied between uses.
 */
using System.Collections;

namespace GubboRun.Engine;

/// <summary>One deep copy in the making. References into the copied tree are remapped; those to outside objects and assets stay.</summary>
sealed class Copier : IDisposable
{
    [ThreadStatic]
    static Copier? spare;

    /// <summary>
    /// Keyed by identity, so that two equal records stay two, while one record referenced twice
    /// gets a single copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    public static Copier Rent()
    {
        var copier = spare ?? new Copier();
        // The spare is taken out while in use, so a nested Rent on this thread gets its own maps.
        spare = null;
        return copier;
    }

    public void Dispose()
    {
        copies.Clear();
        components.Clear();
        spare = this;
    }

    public SceneObject CopyTree(SceneObject source)
    {
        var root = CopyObjects(source, parent: null);
        // Fields wait until the whole tree exists. A reference from the first child to a later
        // sibling would otherwise miss the map and keep pointing at the source.
        foreach (var (from, to) in components)
            CopyPlan.Of(from.GetType()).CopyFields(from, to, this);
        return root;
    }

    public object? Remap(object? source)
    {
        if (source is null or string or IShared)
            return source;
        if (copies.TryGetValue(source, out var known))
            return known;
        var plan = CopyPlan.Of(source.GetType());
        return plan.Way switch
        {
            CopyWay.Array => CopyArray((Array)source, plan),
            CopyWay.List => CopyList((IList)source),
            CopyWay.Dictionary => CopyDictionary((IDictionary)source),
            CopyWay.Record => CopyRecord(source),
            _ => source,
        };
    }

    public object CopyRecord(object source)
    {
        // Entered in the map before its fields are filled, which ends cycles: if A refers to B and
        // B back to A, the second visit to A finds this copy.
        var copy = copies[source] = CopyPlan.ShallowCopy(source);
        CopyPlan.Of(source.GetType()).CopyFields(source, copy, this);
        return copy;
    }

    SceneObject CopyObjects(SceneObject source, Transform? parent)
    {
        var transform = (Transform)CopyOf(source.Transform);
        transform.CopyLocalPose(source.Transform);
        var copy = new SceneObject(source.Name, transform, isTemplate: true, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copies[source] = copy;
        // The first component is the transform, which was copied above.
        foreach (var component in source.Components[1..])
            copy.Attach(CopyOf(component));
        foreach (var child in source.Transform.Children)
            CopyObjects(child.SceneObject, transform);
        return copy;
    }

    Component CopyOf(Component source)
    {
        var copy = source.Kind.Create();
        copy.Enabled = source.Enabled;
        copies[source] = copy;
        components.Add((source, copy));
        return copy;
    }

    Array CopyArray(Array source, CopyPlan plan)
    {
        if (source.Length == 0)
            return source;
        var copy = (Array)(copies[source] = source.Clone());
        // Clone has already copied plain elements, so they need no boxing and remapping one by
        // one.
        if (plan.HasPlainElements || source.Rank > 1)
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Remap(source.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList source)
    {
        var copy = (IList)(copies[source] = Activator.CreateInstance(source.GetType())!);
        for (var i = 0; i < source.Count; i++)
            copy.Add(Remap(source[i]));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)(copies[source] = Activator.CreateInstance(source.GetType())!);
        // Keys are remapped too, so an entry keyed by a component of the tree is found under that
        // component's copy.
        foreach (DictionaryEntry entry in source)
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        return copy;
    }
}
