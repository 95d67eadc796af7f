using System.Globalization;

namespace Wonderkid.Game.Store.World;

/// <summary>A line of one of the world's tables, which are comma-separated and have no quoting.</summary>
sealed class TableRow(string[] fields)
{
    public string this[int column] => fields[column];

    /// <summary>The rows of a table, without its headers.</summary>
    public static IEnumerable<TableRow> Read(string table) => Lines(table).Select(line => line.Row);

    /// <summary>
    /// What each row of the world's table "world/<paramref name="name"/>.csv" makes. A row that it cannot be made of is
    /// named, with its line, as the damage that it is.
    /// </summary>
    /// <exception cref="ContentException">A row is too short, or holds something other than a number where one belongs.</exception>
    public static List<T> Read<T>(string table, string name, Func<TableRow, T> make) =>
        [
            .. Lines(table)
                .Select(line =>
                {
                    try
                    {
                        return make(line.Row);
                    }
                    catch (Exception exception)
                        when (exception is FormatException or OverflowException or IndexOutOfRangeException)
                    {
                        throw Content.Damaged($"world/{name}.csv", $"line {line.Number} cannot be read", exception);
                    }
                }),
        ];

    static IEnumerable<(int Number, TableRow Row)> Lines(string table) =>
        table
            .Split('\n')
            .Select((line, index) => (Number: index + 1, Text: line.TrimEnd('\r')))
            .Where(line => line.Text.Length > 0)
            .Select(line => (line.Number, Row: new TableRow(line.Text.Split(','))))
            .Where(line => line.Row[0] is not ("id" or "parentid"));

    public int Int(int column) => int.Parse(fields[column], CultureInfo.InvariantCulture);

    public double Double(int column) => double.Parse(fields[column], CultureInfo.InvariantCulture);

    public Color Color(int column) => Colors.GetColor(fields[column]);

    public override string ToString() => string.Join(',', fields);
}
