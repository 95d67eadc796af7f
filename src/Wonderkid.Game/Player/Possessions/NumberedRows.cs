namespace Wonderkid.Game.Player.Possessions;

/// <summary>
/// The saved shape of possessions: one object for each catalogue record, whose keys end in its position, as in
/// <c>{"Boots3": name, "durRest3": count}</c>.
/// </summary>
static class NumberedRows
{
    public static Json Write<T>(
        Dictionary<string, T> catalogue,
        string nameKey,
        string countKey,
        Func<T, int> count,
        Action<T, Json>? mark = null
    )
        where T : Comprable =>
        Json.Array(
            catalogue.Values.Select(
                (item, i) =>
                {
                    var row = new Json { [$"{nameKey}{i}"] = item.Name, [$"{countKey}{i}"] = count(item) };
                    mark?.Invoke(item, row);
                    return row;
                }
            )
        );

    /// <summary>Skips the rows that name nothing in the catalogue.</summary>
    /// <exception cref="FormatException">It is not an array.</exception>
    public static IEnumerable<(T Item, int Count, Json Row)> Read<T>(
        Json rows,
        Dictionary<string, T> catalogue,
        string nameKey,
        string countKey
    )
    {
        if (!rows.IsArray)
            throw new FormatException("A list of possessions was expected.");
        foreach (var (i, row) in rows.Items.Index())
        {
            if (catalogue.TryGetValue(row[$"{nameKey}{i}"].Text, out var item))
                yield return (item, row[$"{countKey}{i}"].Int, row);
        }
    }
}
