using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Phases;

/// <summary>A knockout round, of single matches or of two legs.</summary>
public sealed class FaseEliminatoria(PhaseSheet sheet, TipoCalendarioEliminatorio draw) : CompeticionBase(sheet)
{
    const int NoPhase = -1;

    public TipoCalendarioEliminatorio TipoCalendario => draw;

    /// <summary>The first legs on matchday 1, and any return legs in the same order on matchday 2.</summary>
    public Calendario? Calendario { get; internal set; }

    /// <summary>The teams that went through.</summary>
    public List<int> EquiposClasificados { get; init; } = [];

    /// <summary>The teams that went out.</summary>
    public List<int> EquiposEliminados { get; init; } = [];

    public RondaFaseEliminatoria RondaFaseEliminatoria =>
        EquiposCompeticion.Count switch
        {
            <= 2 => RondaFaseEliminatoria.Final,
            <= 4 => RondaFaseEliminatoria.Semifinal,
            <= 8 => RondaFaseEliminatoria.Cuartos,
            <= 16 => RondaFaseEliminatoria.Octavos,
            <= 32 => RondaFaseEliminatoria.Dieciseisavos,
            <= 64 => RondaFaseEliminatoria.Treintaydosavos,
            _ => RondaFaseEliminatoria.Clasificatoria,
        };

    public override int JornadasTotales => Calendario?.JornadasTotales ?? 0;

    public override Calendario? CalendarOf(int teamID) => Calendario;

    /// <summary>Only a first leg may end level.</summary>
    public bool CanFinishInDraw() =>
        FormatoPartidos switch
        {
            FormatoPartidos.NoSeJuega => true,
            FormatoPartidos.PartidoUnico => false,
            _ => JornadaActual != JornadasTotales,
        };

    /// <summary>Whether the scores so far decide the tie between two teams.</summary>
    public bool CheckResultadoEliminatoria(int oneID, int otherID) => Lead(oneID, otherID) != 0;

    /// <summary>
    /// Both legs' goals of the tie that a return leg closes, its own home side's first, from the first leg's final
    /// whistle on: with the return leg's score as it stands, before it and while it is played. Null for any other fixture.
    /// </summary>
    public (int Home, int Away)? AggregateOf(Encuentro fixture)
    {
        if (FormatoPartidos is FormatoPartidos.NoSeJuega or FormatoPartidos.PartidoUnico || Calendario is null)
            return null;
        var (home, away) = (fixture.EquipoLocalID, fixture.EquipoVisitanteID);
        return
            Calendario.GetEncuentrosEntreEquipos(home, away) is [{ EncuentroJugado: true } first, var second]
            && second == fixture
            ? (first.GoalsOf(home) + fixture.GoalsOf(home), first.GoalsOf(away) + fixture.GoalsOf(away))
            : null;
    }

    /// <summary>The side of a tie that went through, once the round is over; else <see cref="Encuentro.NoTeam"/>.</summary>
    public int WentThrough(Encuentro tie) =>
        !CompeticionFinalizada ? Encuentro.NoTeam
        : EquiposClasificados.Contains(tie.EquipoLocalID) ? tie.EquipoLocalID
        : EquiposClasificados.Contains(tie.EquipoVisitanteID) ? tie.EquipoVisitanteID
        : Encuentro.NoTeam;

    public int GetPreviousPhase() =>
        FirstRoundOfSameCup(PromocionesParaComenzar.Select(promotion => promotion.OrigenID));

    public int GetNextPhase() => FirstRoundOfSameCup(PromocionesAlFinalizar.Select(promotion => promotion.DestinoID));

    public override void GenerarCalendario()
    {
        if (EquiposCompeticion.Count == 0)
        {
            SeasonLog.Warning("Estas intentando crear una fase de copa sin equipos.");
            return;
        }
        Calendario = new Calendario(EquiposCompeticion, FormatoPartidos, TipoCalendario);
        CompeticionComenzada = true;
    }

    /// <summary>The entrants that the draw left without a tie, who go through without playing: one, in an odd draw.</summary>
    public IEnumerable<int> Byes =>
        Calendario?.Encuentros.GetValueOrDefault(1) is { } ties
            ? EquiposCompeticion.Where(team => !ties.Exists(tie => tie.Involves(team)))
            : [];

    /// <summary>Settles every tie, by lot when nothing else does. A team without a tie goes through.</summary>
    public void CalcularGanadores()
    {
        var ties = Calendario!.Encuentros[1];
        foreach (var (home, away) in ties.Select(tie => (tie.EquipoLocalID, tie.EquipoVisitanteID)))
        {
            var homeWins = Lead(home, away) is not 0 and var lead ? lead > 0 : Chance.Between(0, 1) == 0;
            EquiposClasificados.Add(homeWins ? home : away);
            EquiposEliminados.Add(homeWins ? away : home);
        }
        EquiposClasificados.AddRange(Byes);
    }

    public override void Clear()
    {
        Calendario = null;
        EquiposCompeticion.Clear();
        EquiposClasificados.Clear();
        EquiposEliminados.Clear();
        base.Clear();
    }

    protected override void PlayMatchday(int matchday) => SimularJornada(Calendario!.Encuentros[matchday]);

    protected override void Finish()
    {
        base.Finish();
        CalcularGanadores();
    }

    /// <summary>By how much a team leads its tie: on aggregate, or on away goals when two legs leave that level.</summary>
    int Lead(int teamID, int rivalID)
    {
        var legs = Calendario!.GetEncuentrosEntreEquipos(teamID, rivalID);
        var aggregate = legs.Sum(leg => leg.GoalsOf(teamID) - leg.GoalsOf(rivalID));
        return aggregate != 0 || legs.Count < 2
            ? aggregate
            : legs.Sum(leg => leg.EquipoVisitanteID == teamID ? leg.GolesVisitante : -leg.GolesVisitante);
    }

    int FirstRoundOfSameCup(IEnumerable<int> phaseIDs) =>
        phaseIDs.FirstOrDefault(
            id =>
                DataManager.Instance.Competiciones.GetValueOrDefault(id) is FaseEliminatoria round
                && round.NameID == NameID,
            NoPhase
        );
}
