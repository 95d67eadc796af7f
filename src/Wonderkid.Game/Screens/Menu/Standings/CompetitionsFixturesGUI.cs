/*
 * Fills the inherited heading and list with the matches of one matchday, for a league or for all
 * groups of a group phase; knockout rounds use the base class's FillQualifying unchanged.
 */
namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The fixtures of one matchday, or of one knockout round.</summary>
public sealed class CompetitionsFixturesGUI() : CompetitionTable("Data_Fixtures")
{
    public void FillLeagueFixtures(Liga competition, int fixture)
    {
        // Without a calendar or that matchday, the heading and list keep what they showed before.
        if (competition.Calendario?.Encuentros.GetValueOrDefault(fixture) is not { } matchday)
            return;
        Heading.Label.Text = Numbered("K_Fixture", fixture);
        List.Fill(matchday.Select(match => MatchRow.Of(match, UserSides.ClubID)));
    }

    public void FillGroupFixtures(FaseGrupos competition, int fixture)
    {
        Heading.Label.Text = Numbered("K_Fixture", fixture);
        List.Fill(competition.Grupos.SelectMany(Block));

        // A group without this matchday adds neither title nor rows. The number comes from its
        // place among all groups, so the third is still headed 3 when an earlier one is skipped.
        IEnumerable<Widget> Block(Grupo group, int index) =>
            group.Calendario?.Encuentros.GetValueOrDefault(fixture) is { } matchday
                ?
                [
                    new SectionTitle("Base_Label_Season") { Label = { Text = Numbered("K_Group", index + 1) } },
                    .. matchday.Select(match => MatchRow.Of(match, competition.UserSideID)),
                ]
                : [];
    }
}
