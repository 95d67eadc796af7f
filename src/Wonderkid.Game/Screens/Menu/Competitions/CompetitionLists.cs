/*
 * Turns the season's competition groups, their phases and past records into the entries that the
 * browser's rows are built from. Current gives the rows of the running season, Stages opens one
 * group into its phases, and Past words a finished competition. EntryOf and StageEntry decide
 * status and wording, with Ongoing choosing the phase that stands for several and PositionIn
 * looking up the player's place. Nothing here changes the season, and the sequences are lazy, so
 * callers read its state as they enumerate them.
 */
using static Wonderkid.Game.Competition.Seasons.CompetitionsGroup;
using static Wonderkid.Game.Screens.Menu.Competitions.ButtonCompetition;
using static Wonderkid.Game.Screens.Menu.Competitions.CompetitionEntry;

namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>Works out the rows of the competition list and of the stage lists.</summary>
public static class CompetitionLists
{
    /// <summary>The phase id of a league's regular season, which several divisions share.</summary>
    const int RegularSeason = 1;

    /// <summary>
    /// Read anew on each use, so a new season is picked up without any reset.
    /// </summary>
    static IEnumerable<CompetitionsGroup> Groups => CompetitionManager.Season.CompetitionGroups.Values;
    static string DontPlay => Localization.Get("K_DontPlay");

    /// <summary>This season's competitions, the player's own first. All the leagues share one row.</summary>
    public static IEnumerable<CompetitionEntry> Current()
    {
        var league = Groups.FirstOrDefault(IsLeague);
        // Only the first league group is kept, and its row stands for them all. Sorting follows
        // the order in which Standing declares its values, so reordering that enum reorders this
        // list; rows of equal status keep the order of the groups.
        return Groups.Where(group => !IsLeague(group) || group == league).Select(EntryOf).OrderBy(row => row.Status);
    }

    /// <summary>
    /// For leagues, the started phases of every league group are pooled. Regular seasons stay apart
    /// by ID, while later phases with the same name and phase id merge: (5, 1, 10) and (5, 1, 11)
    /// make two rows, but (5, 2, 0) twice makes one. Divisions come in order, and phases that
    /// aren't a Liga go last. Other competitions get one row for each PhaseID, started or not.
    /// </summary>
    public static IEnumerable<CompetitionEntry> Stages(CompetitionsGroup group) =>
        IsLeague(group)
            ? Groups
                .Where(IsLeague)
                .SelectMany(league => league.Phases)
                .Where(phase => phase.CompeticionComenzada)
                .DistinctBy(phase => (phase.NameID, phase.PhaseID, phase.PhaseID == RegularSeason ? phase.ID : 0))
                .OrderBy(phase => (phase as Liga)?.Division ?? int.MaxValue)
                .Select(StageEntry)
            : group.Phases.GroupBy(phase => phase.PhaseID).Select(Ongoing).Select(StageEntry);

    /// <summary>
    /// Stage stays empty, so the row is headed by the competition's name. The ID must be the
    /// record's CompetitionID, because the browser searches the year's records for it when the row
    /// is pressed.
    /// </summary>
    public static CompetitionEntry Past(int year, CompetitionHistory record) =>
        new(ButtonType.CompetitionHistory, record.CompetitionID, record.CompetitionNameID, record.CompetitionSpriteName)
        {
            Year = year,
            Name = Localization.Name(record.CompetitionTLA),
            Status = record.CompetitionWon ? Standing.Won : Standing.Over,
            State = ResultOf(record),
        };

    /// <summary>
    /// The order of the cases matters: a league that was won says champion, and only the others
    /// fall through to the recorded result or the phase reached.
    /// </summary>
    public static string ResultOf(CompetitionHistory record) =>
        record switch
        {
            { CompetitionWon: true } => Localization.Get("K_Champion"),
            { CompetitionType: CustomTypes.TipoCompeticion.Liga } => $"{record.CompetitionResult}",
            _ => Localization.Get($"K_{record.CompetitionPhaseInfoID}"),
        };

    /// <summary>The competition of a past season, with the league's division: "Shire League · Second Division".</summary>
    public static string CompetitionOf(CompetitionHistory record) =>
        CompeticionBase.HeadingOf(
            record.CompetitionTLA,
            record.CompetitionType == CustomTypes.TipoCompeticion.Liga,
            record.CompetitionPhaseInfoID
        );

    /// <summary>A national side is recorded by its code.</summary>
    public static string TeamOf(CompetitionHistory record) =>
        record.TeamNationTLA == "" ? Localization.Name(record.TeamName) : Localization.Get(record.TeamNationTLA);

    static bool IsLeague(CompetitionsGroup group) => group.CompetitionGroupType == GroupType.League;

    /// <summary>
    /// Takes the first unfinished phase in the given order, or the last one when all are finished.
    /// An empty sequence would throw in Last.
    /// </summary>
    static CompeticionBase Ongoing(IEnumerable<CompeticionBase> phases) =>
        phases.FirstOrDefault(phase => !phase.CompeticionFinalizada) ?? phases.Last();

    static CompetitionEntry EntryOf(CompetitionsGroup group)
    {
        var trophy = UtilsGUI.CalculateCompetitionSprite(group);
        var entry = new CompetitionEntry(ButtonType.Competition, group.NameID, group.NameID, trophy);
        // The shared league row keeps the record's defaults. Its status is therefore Playing, the
        // enum's first value, which lights the row and sorts it to the front.
        if (IsLeague(group))
            return entry;
        var plays = group.CompetitionGroupType is GroupType.ContinentalCup or GroupType.MundialCup
            ? UserSides.IsCalledUp
            : group.PlayerParticipates();
        var status = plays ? Standing.Playing : Standing.NotPlaying;
        // With several stages the entry keeps the type Competition, so a press opens the stage
        // list. With a single one, the entries below have the type Stage and a press goes straight
        // to it.
        if (group.CalculateStagesCount() > 1)
            return entry with { Status = status, State = plays ? "" : DontPlay, Name = OwnName(group) };
        var first = group.Phases.First();
        if (!first.CompeticionComenzada)
            return StageEntry(first) with { Trophy = trophy };
        // The status comes from the whole competition and replaces the phase's own, so a player
        // who isn't in the current round still sees the row lit. The position is taken from the
        // first phase, as a knockout round has no table.
        return StageEntry(Ongoing(group.Phases)) with
        {
            Trophy = trophy,
            Status = status,
            State = first is FaseGrupos ? PositionIn(first) ?? "" : "",
        };
    }

    /// <summary>The name that all of a competition's stages carry, where they carry one: "Lionheart Cup" for a cup.</summary>
    static string OwnName(CompetitionsGroup group) =>
        group.Phases.Select(phase => phase.DisplayName).Distinct().ToList() is [var name] ? name : "";

    /// <summary>
    /// Whether the phase has started is checked first, so an unstarted one says so whether or not
    /// the player is in it. A knockout phase gets no text, and a table without the player says that
    /// he doesn't play.
    /// </summary>
    static CompetitionEntry StageEntry(CompeticionBase phase) =>
        new(ButtonType.Stage, phase.ID, phase.NameID, UtilsGUI.CalculateCompetitionSprite(phase))
        {
            Stage = phase.StageName,
            Name = phase.DisplayName,
            Status =
                !phase.CompeticionComenzada ? Standing.NotStarted
                : phase.JugadorParticipa() ? Standing.Playing
                : Standing.NotPlaying,
            State =
                !phase.CompeticionComenzada ? Localization.Get("K_CompetitionNotStarted")
                : phase is FaseEliminatoria ? ""
                : PositionIn(phase) ?? DontPlay,
        };

    /// <summary>
    /// Gives null when the phase has no table, when the player's side is in no group, or when its
    /// position is not above zero. Each caller chooses its own words for that.
    /// </summary>
    static string? PositionIn(CompeticionBase phase)
    {
        var table = (phase as Liga)?.Clasificacion ?? (phase as FaseGrupos)?.GroupOf(phase.UserSideID)?.Clasificacion;
        return table?.GetClasificationPosition(phase.UserSideID) is > 0 and var position ? $"{position}" : null;
    }
}
