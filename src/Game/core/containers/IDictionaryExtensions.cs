namespace Lumora.Base;

/// <summary>Walks a dictionary as plain pairs.</summary>
public static class IDictionaryExtensions
{
    public static IEnumerable<(TKey Key, TValue Value)> Tuples<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        dictionary.Select(pair => (pair.Key, pair.Value));
}
