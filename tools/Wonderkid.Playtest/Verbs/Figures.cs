using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>The <c>key=value</c> line that ends every run.</summary>
sealed class Figures
{
    readonly OrderedDictionary<string, object> values = [];

    public object this[string key]
    {
        set => values[key] = value is double or float ? Math.Round(Convert.ToDouble(value), 2) : value;
    }

    /// <summary>Every figure so far, in the order in which they were first set.</summary>
    public IEnumerable<KeyValuePair<string, object>> Pairs => values;

    public override string ToString() =>
        string.Join(
            ' ',
            values.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}"))
        );
}
