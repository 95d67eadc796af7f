/*
 * Checks the world's tables against rules that link their rows to each other, and returns each
 * broken rule as a line of text. Breaches builds the teams and phases once, then runs the four
 * groups of checks over them; all of these report through Require, which collects and does not
 * stop. Some checks read the raw table rows, others the built objects. The helpers at the end work
 * out how many entrants a phase gets and in which week it ends, and the checks on dates and places
 * rest on those figures.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Tests.Store.World;

/// <summary>The rules that the world's tables must keep. The season engine says nothing when one is broken.</summary>
sealed class WorldRules
{
    /// <summary>
    /// Nations and clubs share one dictionary of teams, so their ids must not meet: a nation's lies
    /// between LastContinentID and this, from 7 to 999, and a club's starts here.
    /// </summary>
    const int FirstClubID = 1000;
    const int LastContinentID = 6;
    /// <summary>
    /// Below this a promotion's Posicion is a place in a table, such as 1 for the winner of a
    /// group; from here on it is a code for a set of teams.
    /// </summary>
    const int FirstCode = 100;

    /// <summary>All entrants, the winners, the losers and the cup winner; the other codes mean nothing here.</summary>
    static readonly int[] UsedCodes = [100, 103, 104, 106];

    readonly WorldTables tables;
    readonly Dictionary<int, EquipoBase> teams;
    readonly Dictionary<int, CompeticionBase> phases;
    readonly List<string> breaches = [];

    /// <summary>
    /// Build throws on a row that it cannot read, so the rules get to see only tables that could be
    /// parsed.
    /// </summary>
    WorldRules(WorldTables tables) => (this.tables, (teams, phases)) = (tables, tables.Build());

    IEnumerable<Nacion> Nations => teams.Values.OfType<Nacion>();

    /// <summary>Each breach begins with its table and the first fields of its row.</summary>
    public static List<string> Breaches(WorldTables tables)
    {
        var rules = new WorldRules(tables);
        rules.CheckClubs();
        rules.CheckNations();
        rules.CheckPhases();
        rules.CheckPromotions();
        return rules.breaches;
    }

    /// <summary>
    /// Goes on after a breach, so one call reports as many as it finds. The tests compare the start
    /// of these lines, so a change to a row's name or a rule's wording can fail them.
    /// </summary>
    void Require(bool holds, string row, string rule)
    {
        if (!holds)
            breaches.Add($"{row}: {rule}");
    }

    void CheckClubs()
    {
        // Shared by both tables, so a challenge club may not reuse the id of an ordinary one. The
        // raw rows are read because a dictionary has room for just one team per id.
        var ids = new HashSet<int>();
        foreach (
            var (file, table) in new[] { ("clubs", tables.ClubsCSV), ("challenge-clubs", tables.ClubsChallengesCVS) }
        )
        foreach (var fields in TableRow.Read(table))
        {
            var club = TeamRows.Club(fields, isChallengeTeam: file != "clubs");
            var row = $"{file} {club.ID}";
            // An id without a phase becomes null here. It then fails the patterns below and is
            // reported as a breach, where an indexer would throw.
            var own = club.CompeticionesID.Select(id => phases.GetValueOrDefault(id)).ToList();
            Require(club.ID >= FirstClubID && ids.Add(club.ID), row, "needs an id of its own, from 1000");
            Require(Nations.All(nation => nation.TLA != club.TLA), row, "has a nation's code");
            Require(teams.GetValueOrDefault(club.NacionID) is Nacion, row, "belongs to no nation");
            Require(
                Enumerable.Range(7, 5).All(column => Color.TryParse(fields[column], out _)),
                row,
                "has a bad colour"
            );
            if (club.IsChallengeTeam)
                Require(own is [], row, "must be in no competition");
            else
                Require(
                    own is [Liga league, .. var cups]
                        && league.NacionID == club.NacionID
                        && cups.All(cup => cup is not null && IsContinentalEntry(cup)),
                    row,
                    "needs a league of its nation, and at most a continental entry phase"
                );
        }
        // Two kits clash when the nation in column 12 and the raw text of columns 6 to 11 are
        // equal. Each clash gives one breach, named after its first club, however many clubs share
        // the kit.
        foreach (
            var clash in TableRow
                .Read(tables.ClubsCSV)
                .GroupBy(fields =>
                    (fields[12], string.Join(',', Enumerable.Range(6, 6).Select(column => fields[column])))
                )
                .Where(kit => kit.Count() > 1)
        )
            Require(false, $"clubs {clash.First().Int(0)}", "wears the kit of another club of its nation");
        var strengths = teams.Values.OfType<Equipo>().Select(club => club.Fuerza);
        // Range takes a start and a count, so 66 values from 30 end at 95. SetEquals asks for each
        // of them at least once and for no strength outside them.
        Require(strengths.ToHashSet().SetEquals(Enumerable.Range(30, 66)), "clubs", "strengths must cover 30 to 95");
    }

    void CheckNations()
    {
        // The union catches a nation that is in one list and missing from the other, as well as
        // one that never became a team.
        foreach (var id in tables.WorldCupTeam.Union(TableRow.Read(tables.NationsCSV).Select(row => row.Int(0))))
        {
            var row = $"nations {id}";
            if (teams.GetValueOrDefault(id) is not Nacion nation)
            {
                Require(false, row, "must be in the table, in WorldCupTeam and in a continent's competition");
                continue;
            }
            var own = phases.Values.Where(phase => phase.NacionID == id).ToList();
            // Counts the nation's clubs with a strength from 40 to 50, both included; these are
            // the ones that a career can start at.
            var starters = teams
                .Values.OfType<Equipo>()
                .Count(club => club.NacionID == id && club.Fuerza is >= 40 and <= 50);
            Require(id is > LastContinentID and < FirstClubID, row, "has a continent's or a club's id");
            Require(
                Localization.Exists(nation.TLA) && Localization.Exists(nation.Nombre.ToUpperInvariant()),
                row,
                "lacks a text"
            );
            Require(Content.Exists($"art/flags/Flag_{id}.svg"), row, "lacks a flag");
            Require(
                own.Exists(phase => phase is Liga { Division: 1, EquiposCompeticion.Count: >= 16 and <= 20 }),
                row,
                "needs a first division of 16 to 20"
            );
            Require(own.Exists(phase => phase.IsFaseEliminatoria()), row, "needs a cup");
            Require(starters >= VTValues.MAX_INIT_TEAMS, row, "has too few clubs to start a career at");
        }
    }

    void CheckPhases()
    {
        Require(
            phases.ContainsKey(PhaseIds.WorldCupFinal),
            $"competitions {PhaseIds.WorldCupFinal}",
            "the tutorial's match needs it"
        );
        CheckSpecialPhases();
        foreach (var phase in phases.Values)
        {
            var row = $"competitions {phase.ID}";
            // Both bounds are exclusive. A phase can break the rule by its length as well as by
            // its start, because LastWeek adds its matchdays.
            Require(
                phase.SemanaInicio > Temporada.BlankWeek && LastWeek(phase) < Temporada.EndWeek,
                row,
                "must lie in weeks 8 to 64"
            );
            Require(
                Localization.Exists($"K_{phase.NameID}") && Localization.Exists($"K_{phase.PhaseInfo}"),
                row,
                "lacks a text"
            );
            Require(Size(phase) >= 2, row, "gets no entrants");
            Require(FitsItsName(phase), row, "has the name id of another kind of competition");
            Require(
                !phase.TipoCompeticion.IsContinental || tables.LoadContinentesCSV().ContainsKey(phase.NacionID),
                row,
                "must name its continent"
            );
            // The comparison works both ways, so each of the two finals gets a breach of its own.
            Require(
                phase.PhaseInfo != CompeticionBase.FinalStage
                    || !phases.Values.Any(other =>
                        other != phase && other.PhaseInfo == CompeticionBase.FinalStage && SameCompetition(other, phase)
                    ),
                row,
                "is one of two finals of a competition"
            );
            Require(
                !PhaseIds.IsNationEntry(phase.ID)
                    || phase.TipoCompeticion == TipoCompeticion.FaseGruposInternacionalSelecciones,
                row,
                "must be a group phase of nations"
            );
            if (phase is Liga league)
                CheckLeague(league, row);
            else if (phase.PhaseInfo == CompeticionBase.FinalStage)
                Require(Size(phase) == 2, row, "a final needs two teams");
            else if (phase.IsPlayed && phase.ID != PhaseIds.TitleGroups)
                Require(
                    phases.Values.Any(final =>
                        final.PhaseInfo == CompeticionBase.FinalStage
                        && SameCompetition(final, phase)
                        && final.SemanaInicio > LastWeek(phase)
                    ),
                    row,
                    "no final follows it"
                );
            // Its feeders are waived in the first season, so the clubs listed in the tables must
            // fill exactly the places that Size adds up from those feeders.
            if (IsContinentalEntry(phase))
                Require(
                    phase.EquiposCompeticion.Count == Size(phase),
                    row,
                    "the first season's clubs must be as many as its places"
                );
        }
    }

    // The season engine treats these rows apart, so they must be what it takes them for.
    void CheckSpecialPhases()
    {
        Require(
            phases.GetValueOrDefault(PhaseIds.AmericasCup) is { NacionID: 0 } americas
                && americas.IsCompeticionSelecciones()
                && americas.IsPlayed,
            $"competitions {PhaseIds.AmericasCup}",
            "must be a played phase of nations from every continent"
        );
        Require(
            phases.GetValueOrDefault(PhaseIds.EuropeanPlayOff) is { IsPlayed: false } playOff
                && playOff.PromocionesParaComenzar.Exists(promotion =>
                    (promotion.OrigenID, promotion.Posicion) == (PhaseIds.EuropeanQualifiers, 1)
                ),
            $"competitions {PhaseIds.EuropeanPlayOff}",
            "must be an unplayed phase of the Series' group winners"
        );
        // Five matchdays come from a single round in groups of six, (6 - 1) | 1 = 5, or in groups
        // of five, where one team rests each time.
        Require(
            phases.GetValueOrDefault(PhaseIds.TitleGroups) is FaseGrupos titles
                && titles.TipoCompeticion.IsDomestic
                && Matchdays(titles) == PhaseIds.TitleGroupsMatchdays,
            $"competitions {PhaseIds.TitleGroups}",
            "must be a national group phase of five matchdays"
        );
    }

    void CheckLeague(Liga league, string row)
    {
        // A play-off sends on as many as its own table places that lead to a league.
        var playOffs = league
            .PromocionesAlFinalizar.Select(promotion => phases.GetValueOrDefault(promotion.DestinoID))
            .OfType<FaseGrupos>()
            .Where(stage => stage.TipoCompeticion == TipoCompeticion.FaseGruposNacional)
            .Distinct();
        // Clubs that go straight to another league, plus those that a play-off sends there from
        // each of its groups. With two direct places and a play-off of one group with one such
        // place, three leave, so three must come in; otherwise the league would change size from
        // season to season.
        var leaving =
            league.PromocionesAlFinalizar.Count(promotion => phases.GetValueOrDefault(promotion.DestinoID) is Liga)
            + playOffs.Sum(stage =>
                stage.NumeroGrupos
                * stage.PromocionesAlFinalizar.Count(promotion => phases.GetValueOrDefault(promotion.DestinoID) is Liga)
            );
        Require(league.PhaseID == 1, row, "a league needs phase id 1");
        Require(leaving == league.PromocionesParaComenzar.Count, row, "as many must come as go");
        Require(
            league.SemanaInicio <= Temporada.MidSeasonWeek && Matchdays(league) >= Temporada.LongSeasonWeeks,
            row,
            "leaves no mid-season window"
        );
    }

    void CheckPromotions()
    {
        foreach (var fields in TableRow.Read(tables.PromotionPlacesCSV))
        {
            var (promotion, row) = (
                new Promocion(fields.Int(0), fields.Int(1), fields.Int(2)),
                $"promotion-places {fields}"
            );
            if (
                !phases.TryGetValue(promotion.OrigenID, out var origin)
                || !phases.TryGetValue(promotion.DestinoID, out var destination)
            )
            {
                Require(false, row, "names a phase that does not exist");
                continue;
            }
            // A continental phase fed by a domestic one takes its clubs from the season before, so
            // the usual order of feeder first and destination second does not apply to it.
            var usesLastSeason = origin.TipoCompeticion.IsDomestic && destination.TipoCompeticion.IsContinental;
            // A knockout has no table, so a place in one means nothing there. Elsewhere the place
            // may not exceed the size of the largest group.
            Require(
                !promotion.IsByPosition || (origin is not FaseEliminatoria && promotion.Posicion <= TableSize(origin)),
                row,
                "names no place in a table"
            );
            Require(
                promotion.Posicion < FirstCode || UsedCodes.Contains(promotion.Posicion),
                row,
                "uses a code that the engine does not read"
            );
            // An equality and not an implication: a waived row that is no such entry is a breach,
            // and so is an entry that is not waived.
            Require(
                usesLastSeason == PhaseIds.IsWaivedInFirstSeason(promotion),
                row,
                "only, and all, continental entries are waived in the first season"
            );
            if (usesLastSeason)
                Require(
                    destination is FaseGrupos || LastWeek(destination) < LastWeek(origin),
                    row,
                    "a knockout entry must end before what feeds it"
                );
            else if (destination is not Liga && promotion.TipoPromocion != TipoPromocion.Todos)
                Require(
                    destination.SemanaInicio > LastWeek(origin) && destination.IsDueIn(origin.AñoInicio),
                    row,
                    "must start after its feeder ends, in the same years"
                );
        }
    }

    /// <summary>
    /// One domestic feeder is enough. A feeder that does not exist gives null and does not match;
    /// CheckPromotions reports it.
    /// </summary>
    bool IsContinentalEntry(CompeticionBase phase) =>
        phase.TipoCompeticion.IsContinental
        && phase.PromocionesParaComenzar.Exists(promotion =>
            phases.GetValueOrDefault(promotion.OrigenID) is { TipoCompeticion.IsDomestic: true }
        );

    static bool SameCompetition(CompeticionBase one, CompeticionBase other) =>
        (one.NameID, one.NacionID) == (other.NameID, other.NacionID);

    /// <summary>
    /// The kind of competition follows from the name id alone, so a row whose type disagrees would
    /// be grouped wrongly. The groups not listed here are taken to be those of national teams.
    /// </summary>
    static bool FitsItsName(CompeticionBase phase) =>
        new CompetitionsGroup(phase.NameID).CompetitionGroupType switch
        {
            CompetitionsGroup.GroupType.League => phase.IsLiga(),
            CompetitionsGroup.GroupType.NationalCup => phase.TipoCompeticion.IsDomestic && !phase.IsLiga(),
            CompetitionsGroup.GroupType.InternationalCup => phase.TipoCompeticion.IsContinental,
            CompetitionsGroup.GroupType.None => false,
            _ => phase.IsCompeticionSelecciones(),
        };

    /// <summary>
    /// A league, or a phase that nothing feeds, has its teams listed. Any other gets the sum of
    /// what its feeders send, which in turn may ask for their sizes, so such phases must not feed
    /// each other in a circle.
    /// </summary>
    int Size(CompeticionBase phase) =>
        phase is Liga || phase.PromocionesParaComenzar is []
            ? phase.EquiposCompeticion.Count
            : phase.PromocionesParaComenzar.Sum(Delivered);

    /// <summary>
    /// The order of the cases matters: the codes for whole sets come before the group phase, which
    /// would otherwise answer with its number of groups. Of 7 entrants 4 count as winners and 3 as
    /// losers, the odd one going through. A single place gives one team per group, so second place
    /// in 8 groups delivers 8.
    /// </summary>
    int Delivered(Promocion promotion) =>
        (phases.GetValueOrDefault(promotion.OrigenID), promotion.TipoPromocion) switch
        {
            (null, _) => 0,
            ({ } origin, TipoPromocion.Todos) => Size(origin),
            ({ } origin, TipoPromocion.TodosGanadores) => (Size(origin) + 1) / 2,
            ({ } origin, TipoPromocion.TodosPerdedores) => Size(origin) / 2,
            (FaseGrupos stage, _) => stage.NumeroGrupos,
            _ => 1,
        };

    /// <summary>
    /// Rounds up to the largest group: 10 teams in 4 groups give (10 + 3) / 4 = 3.
    /// </summary>
    int TableSize(CompeticionBase phase) =>
        phase is FaseGrupos stage ? (Size(stage) + stage.NumeroGrupos - 1) / stage.NumeroGrupos : Size(phase);

    /// <summary>
    /// A knockout lasts as many matchdays as its format's number. In a table everyone meets
    /// everyone: 20 teams need 19 rounds, while 5 teams need 5, as one rests in each; the | 1 turns
    /// that even 4 into 5. The format's number then multiplies the rounds, so 20 teams at 2 play
    /// 38.
    /// </summary>
    int Matchdays(CompeticionBase phase) =>
        (int)phase.FormatoPartidos * (phase is FaseEliminatoria ? 1 : (TableSize(phase) - 1) | 1);

    /// <summary>
    /// One matchday a week, with the first in the starting week itself: a start in week 10 with 2
    /// matchdays ends in week 11.
    /// </summary>
    int LastWeek(CompeticionBase phase) => phase.SemanaInicio + Matchdays(phase) - 1;
}
