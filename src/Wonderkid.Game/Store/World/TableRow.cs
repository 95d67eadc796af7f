using System.Globalization;

namespace Wonderkid.Game.Store.World;

/// <summary>A line of one of the world's tables, which are comma-separated and have no quoting.</summary>
sealed class TableRow(string[] fields)
{
    public string this[int column] => fields[column];

    /// <summary>The rows of a table, without its headers.</summary>
    public static IEnumerable<TableRow> Read(string table) =>
        table
            .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(line => new TableRow(line.Split(',')))
            .Where(row => row[0] is not ("id" or "parentid"));

    public int Int(int column) => int.Parse(fields[column], CultureInfo.InvariantCulture);

    public double Double(int column) => double.Parse(fields[column], CultureInfo.InvariantCulture);

    public Color Color(int column) => Colors.GetColor(fields[column]);

    public override string ToString() => string.Join(',', fields);
}
