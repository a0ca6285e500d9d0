using System.Collections;
using System.Collections.Immutable;

namespace Liftshot.Platform.Storage;

/// <summary>
/// The preferences as one immutable value, keys in the order they were first stored: a change
/// makes a new table sharing nearly all of the old one, so a save hands the background writer the
/// table as it stands at no cost, however large a file a player brought along.
/// </summary>
internal sealed class PreferenceTable : IEnumerable<KeyValuePair<string, PreferenceValue>>
{
    public static readonly PreferenceTable Empty = new(ImmutableDictionary.Create<string, PreferenceValue>(StringComparer.Ordinal), []);

    private readonly ImmutableDictionary<string, PreferenceValue> values;
    private readonly ImmutableList<string> order;

    private PreferenceTable(ImmutableDictionary<string, PreferenceValue> values, ImmutableList<string> order)
    {
        this.values = values;
        this.order = order;
    }

    /// <summary>A table of <paramref name="pairs"/>, in their order.</summary>
    public static PreferenceTable From(IEnumerable<KeyValuePair<string, PreferenceValue>> pairs)
    {
        var table = Empty;
        foreach (var (key, value) in pairs)
        {
            table = table.With(key, value);
        }
        return table;
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    /// <summary>This table with <paramref name="key"/> set; a key already there keeps its place.</summary>
    public PreferenceTable With(string key, PreferenceValue value) =>
        new(values.SetItem(key, value), values.ContainsKey(key) ? order : order.Add(key));

    public IEnumerator<KeyValuePair<string, PreferenceValue>> GetEnumerator()
    {
        foreach (var key in order)
        {
            yield return new KeyValuePair<string, PreferenceValue>(key, values[key]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
