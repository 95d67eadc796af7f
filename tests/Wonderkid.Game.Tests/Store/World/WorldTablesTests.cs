/*
 * Runs WorldRules over the shipped tables, which must pass, and over copies with one deliberate
 * error, which must be reported under the right row. A copy is made by splitting a table's text
 * into cells, changing some and joining them again inside a with expression, so the shared Shipped
 * tables stay as they are. Further tests cover the count of weeks, the message for a line that
 * cannot be read, and how the cells of one row decide its kind and format.
 */
namespace Wonderkid.Game.Tests.Store.World;

public class WorldTablesTests
{
    static readonly WorldTables Shipped = WorldTables.Shipped;

    [Fact]
    public void The_shipped_tables_keep_every_rule()
    {
        var breaches = WorldRules.Breaches(Shipped);
        // The breaches are joined into the failure message, so one failed run lists all that need
        // attention.
        Assert.True(breaches.Count == 0, string.Join('\n', breaches));
    }

    /// <summary>The weeks that the player reads count from the first in which the world plays, wherever that is.</summary>
    [Fact]
    public void The_player_counts_weeks_from_the_first_that_the_tables_play()
    {
        var (_, phases) = Shipped.Build();
        var first = phases.Values.Where(phase => phase.IsPlayed).Min(phase => phase.SemanaInicio);
        Assert.Equal(first, Temporada.FirstWeekOfPlayAmong(phases.Values));

        var rows = Shipped.CompetitionsCSV.Split('\n').Select(line => line.Split(',')).ToList();
        // Moves each start week in column 7 by the same 3, so the first week of play must move by
        // 3 too. Skip passes over the header, and the two conditions pass over short lines and
        // cells without a number.
        foreach (var row in rows.Skip(1).Where(row => row.Length > 7 && int.TryParse(row[7], out _)))
            row[7] = $"{int.Parse(row[7]) + 3}";
        var later = Shipped with { CompetitionsCSV = string.Join('\n', rows.Select(row => string.Join(',', row))) };
        Assert.Equal(first + 3, Temporada.FirstWeekOfPlayAmong(later.Build().Phases.Values));
    }

    /// <summary>
    /// Each case changes one cell of the competitions table, but the breach may be named after
    /// another row: a new value in row 60 takes away the final that row 40 needs.
    /// </summary>
    [Theory]
    [InlineData("1000", 7, "7", "competitions 1000: must lie in weeks")]
    [InlineData("1000", 18, "2", "competitions 1000: a league needs phase id 1")]
    [InlineData("20", 7, "54", "promotion-places 10,1,20: must start after")]
    [InlineData("60", 17, "22", "competitions 40: no final follows it")]
    [InlineData("90", 12, "1", "competitions 90: must be a group phase")]
    [InlineData("40", 19, "110", "competitions 60: is one of two finals")]
    [InlineData("350", 4, "9", "competitions 350: must name its continent")]
    [InlineData("6230", 13, "2", "competitions 6230: must be a national group phase of five matchdays")]
    [InlineData("70", 4, "3", "competitions 70: must be a played phase of nations from every continent")]
    public void A_breach_is_named_by_its_table_and_row(string id, int column, string value, string breach)
    {
        var rows = Shipped.CompetitionsCSV.Split('\n').Select(line => line.Split(',')).ToList();
        rows.Single(row => row[0] == id)[column] = value;
        var broken = Shipped with { CompetitionsCSV = string.Join('\n', rows.Select(row => string.Join(',', row))) };
        // The change may break further rules as well, so the test looks for the expected breach
        // among the others.
        Assert.Contains(WorldRules.Breaches(broken), found => found.StartsWith(breach));
    }

    [Fact]
    public void A_breach_in_the_clubs_or_the_promotions_is_named_by_its_row()
    {
        var rows = Shipped.ClubsCSV.Split('\n').Select(line => line.Split(',')).ToList();
        var (first, second) = (rows.Single(fields => fields[0] == "1000"), rows.Single(fields => fields[0] == "1001"));
        // Copies columns 6 to 11, the same six that WorldRules compares as a kit. The breach is
        // named after club 1000, since its row comes first.
        first[6..12].CopyTo(second, 6);
        var sameKits = Shipped with { ClubsCSV = string.Join('\n', rows.Select(fields => string.Join(',', fields))) };
        // 105 is at least 100, so it counts as a code, but it is not among the used ones. If the
        // shipped text no longer had this row, Replace would change nothing and the second
        // assertion would fail.
        var oddCode = Shipped with { PromotionPlacesCSV = Shipped.PromotionPlacesCSV.Replace("1150,18,", "1150,105,") };

        Assert.Contains(WorldRules.Breaches(sameKits), found => found.StartsWith("clubs 1000: wears the kit"));
        Assert.Contains(
            WorldRules.Breaches(oddCode),
            found => found.StartsWith("promotion-places 1150,105,1151: uses a code")
        );
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("1000,Club,7")]
    public void A_damaged_row_of_a_table_is_named_by_its_file_and_line(string row)
    {
        var lines = Shipped.ClubsCSV.Split('\n').ToList();
        // Index 5 is the sixth line, since the message counts lines from 1 and includes the
        // header.
        lines.Insert(5, row);
        var broken = Shipped with { ClubsCSV = string.Join('\n', lines) };
        var damage = Assert.Throws<ContentException>(() => broken.Build());
        Assert.Equal(
            $"The game's file {Content.FullPath("world/clubs.csv")} is damaged: line 6 cannot be read.",
            damage.Message
        );
    }

    [Theory]
    [InlineData("1,X,0,,9,0,1,8,1,1,,,1,3,0,,1,10,1,101", 0, 3)]
    [InlineData("1,X,0,,9,4,1,8,1,1,,,2,3,0,,0,20,1,103", 2, 1)]
    [InlineData("1,X,1,,6,1,1,8,1,1,,,1,0,2,,0,5,1,110", 3, 2)]
    [InlineData("1,X,1,,6,0,1,8,1,4,,,2,2,2,,0,4,1,110", 4, 0)]
    [InlineData("220,X,1,,4,1,1,8,1,4,,,1,2,0,,0,4,1,103", 6, 2)]
    [InlineData("1,X,2,,0,1,1,8,0,4,,,1,0,1,,0,1,1,110", 7, 0)]
    [InlineData("1,X,0,,9,2,1,8,1,1,,,1,1,1,,0,20,1,110", null, null)]
    public void A_row_decides_the_kind_and_the_format(string row, int? kind, int? format)
    {
        var phase = new PhaseRow(new TableRow(row.Split(','))).ToPhase();
        // ToPhase makes no phase of the last case's row, so both values are null there. The casts
        // compare the enums by number.
        Assert.Equal((kind, format), ((int?)phase?.TipoCompeticion, (int?)phase?.FormatoPartidos));
    }
}
