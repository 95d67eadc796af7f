namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The standings of one stage: a league table, a group's table or a round's ties.</summary>
public sealed class CompetitionsDataGUI : CompetitionTable
{
    const float GroupRowHeight = 140;

    static readonly Color[] LeagueStripes = [Color.Parse("#151A25BB"), Color.Parse("#2E4354BB")];
    static readonly Color[] GroupStripes = [LeagueStripes[1], Color.Hex(0x131823)];
    static readonly Color OwnInLeague = Color.Parse("#033D85BB");
    static readonly Color OwnInGroup = Color.Hex(0x002E67);

    public readonly Stepper GroupHeader = new("Container_Group_Header", "Label_Top_02", "Button") { Active = false };

    readonly TeamRow captions = TeamRow.Header();

    public CompetitionsDataGUI()
        : base("Data_Competitions")
    {
        GroupHeader.Label.Style = Theme.Heading;
        Add(GroupHeader).SiblingIndex = 1;
        Add(captions).SiblingIndex = 2;
    }

    /// <summary>The index of the group that the player's side is in, else of the first.</summary>
    public static int PlayersGroup(FaseGrupos phase) => Math.Max(0, phase.BuscarGrupoDeEquipo(phase.UserSideID));

    /// <param name="needsPreviousFixture">Heads a league with the matchday just played in place of the next.</param>
    public void Show(CompeticionBase competition, bool needsPreviousFixture)
    {
        switch (competition)
        {
            case Liga league:
                FillLeagueData(league, needsPreviousFixture);
                break;
            case FaseGrupos groups:
                FillGroupPhaseData(groups, PlayersGroup(groups));
                break;
            case FaseEliminatoria round:
                FillQualifying(round);
                break;
        }
    }

    public void FillLeagueData(Liga competition, bool needsPreviousFixture)
    {
        // A finished league stays on its last matchday, and one that has played none is headed by its first.
        var back = needsPreviousFixture && !competition.CompeticionFinalizada ? 1 : 0;
        Heading.Label.Text = Numbered("K_Fixture", Math.Max(1, competition.JornadaActual - back));
        GroupHeader.Active = false;
        FillTable(competition, competition.Clasificacion, LeagueStripes, OwnInLeague);
    }

    public void FillGroupPhaseData(FaseGrupos competition, int groupID)
    {
        Heading.Label.Text = Numbered("K_Fixture", competition.JornadaActual);
        (GroupHeader.Active, GroupHeader.Label.Text) = (true, Numbered("K_Group", groupID + 1));
        GroupHeader.Allow(previous: groupID > 0, next: groupID < competition.NumeroGrupos - 1);
        var group = competition.Grupos[groupID];
        FillTable(competition, group.Clasificacion, GroupStripes, OwnInGroup);

        // A group is a few teams, which leaves room for taller rows and, under them, for all its matchdays.
        foreach (var row in List.Rows.OfType<TeamRow>())
            row.Height = GroupRowHeight;
        if (group.Calendario is not { } calendar)
            return;
        foreach (var (day, fixtures) in calendar.Encuentros.OrderBy(day => day.Key))
        {
            var title = new SectionTitle($"Title_Matchday_{day}") { Margin = new(Top: Theme.Gap) };
            (title.Label.Text, title.Label.Color) = (
                Numbered("K_Fixture", day),
                day == competition.JornadaActual ? Theme.Lime : Theme.Muted
            );
            List.Rows.Add(title);
            List.Rows.AddRange(fixtures.Select(fixture => MatchRow.Of(fixture, competition.UserSideID)));
        }
    }

    public override void FillQualifying(FaseEliminatoria competition)
    {
        GroupHeader.Active = captions.Active = false;
        base.FillQualifying(competition);
    }

    void FillTable(CompeticionBase competition, Clasificacion? table, Color[] stripes, Color own)
    {
        var records = table?.DatosClasificacion ?? [];
        captions.Active = true;
        List.Fill(records.Select(RowOf));
        Focus(records.FindIndex(record => UserSides.Include(record.EquipoID)));

        TeamRow RowOf(DatosClasificacion record, int index)
        {
            var isPlayers = UserSides.Include(record.EquipoID);
            var (band, fill) = (competition.GetPromotionColor(index + 1), isPlayers ? own : stripes[index % 2]);
            return new($"{record.EquipoID}", index + 1, record, band, fill, isPlayers);
        }
    }
}
