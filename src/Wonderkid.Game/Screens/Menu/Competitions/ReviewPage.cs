/*
 * Shows the outcome of one past competition: trophy, name, stage, team, result and statistics. The
 * constructor lays out the widgets once, and each call of Show overwrites their contents, so one
 * page serves every record. The wording comes from CompetitionLists, which keeps the result here
 * the same as on the row that led to it.
 */
namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>One competition of a past season: how it ended, and the player's figures in it.</summary>
public sealed class ReviewPage : Column
{
    readonly Sprite trophy = new("Item_Cup", size: 280);
    readonly Label competition = new("Label_League", Theme.Title) { MaxLines = 2 };
    readonly Label stage = new("Label_League_User", Theme.Caption);
    readonly Label team = new("Label_Club_User", Theme.Strong);
    readonly Pill result = new("Label_Position_User", Theme.Sky);
    readonly CompetitionStatisticsGUI statistics = new();

    public ReviewPage()
        : base("Container_ReviewCompetition", gap: Theme.Gap)
    {
        Flex = 1;
        var finish = new Row(gap: 16)
        {
            new Label("Label_Position", Theme.Caption) { Key = "K_Career_Result" },
            result,
        };
        var facts = new Column("Grid_Review", gap: 12) { Flex = 1, Items = { competition, stage, team, finish } };
        AddRange(
            new Card
            {
                new Row(gap: Theme.Gap) { trophy, facts },
            },
            statistics
        );
    }

    /// <summary>
    /// Sets each of the changing widgets on every call, so nothing is left over from the record
    /// shown before. Only a win gives the trophy its colours and the result a gold pill.
    /// </summary>
    public void Show(CompetitionHistory record)
    {
        (trophy.SpriteName, trophy.Grey) = (record.CompetitionSpriteName, !record.CompetitionWon);
        (competition.Key, team.Text) = ($"K_{record.CompetitionNameID}", CompetitionLists.TeamOf(record));
        // Unlike the title above it, this line also names the division when the competition was a
        // league.
        stage.Text = CompetitionLists.CompetitionOf(record);
        (result.Text, result.Fill) = (
            CompetitionLists.ResultOf(record),
            record.CompetitionWon ? Theme.Gold : Theme.Sky
        );
        statistics.Show(record.CompetitionStats, inMetres: true);
    }
}
