namespace Wonderkid.Game.Competition.Phases;

/// <summary>One phase of a competition: a league, a group stage or a knockout round.</summary>
public abstract class CompeticionBase(PhaseSheet sheet)
{
    /// <summary>The <see cref="PhaseInfo"/> of a final.</summary>
    public const int FinalStage = 110;

    Dictionary<int, CustomTypes.PromotionColor>? positionColors;

    public CustomTypes.TipoCompeticion TipoCompeticion => sheet.Kind;
    public int ID => sheet.ID;

    /// <summary>The nation of a domestic phase; for any other the continent, or 0 for the whole world.</summary>
    public int NacionID => sheet.NationID;

    /// <summary>The competition's own short name.</summary>
    public string TLA => sheet.TLA;

    /// <summary>Shared by the phases of one competition, whose name is the text "K_" + this.</summary>
    public int NameID => sheet.NameID;

    /// <summary>The number of the stage within its competition.</summary>
    public int PhaseID => sheet.PhaseID;

    /// <summary>The stage's name is the text "K_" + this.</summary>
    public int PhaseInfo => sheet.PhaseInfo;
    public CustomTypes.FormatoPartidos FormatoPartidos => sheet.Format;

    /// <summary>The season week of the first matchday. One more follows every week.</summary>
    public int SemanaInicio => sheet.StartWeek;
    public int AñoInicio => sheet.StartYear;

    /// <summary>Years from one edition to the next.</summary>
    public int AñosVolverAJugar => sheet.YearsBetween;

    /// <summary>The entrants.</summary>
    public List<int> EquiposCompeticion { get; } = [];

    /// <summary>The next matchday to play; a finished phase stays on its last.</summary>
    public int JornadaActual { get; internal set; } = 1;
    public bool CompeticionComenzada { get; internal set; }
    public bool CompeticionFinalizada { get; internal set; }

    /// <summary>The promotions that bring teams in.</summary>
    public List<Promocion> PromocionesParaComenzar { get; } = [];

    /// <summary>The promotions that send teams on.</summary>
    public List<Promocion> PromocionesAlFinalizar { get; } = [];

    /// <summary>The number of matchdays; 0 before there is a calendar.</summary>
    public abstract int JornadasTotales { get; }

    public int ContinenteID => ((Nacion)DataManager.Instance.Equipos[NacionID]).ContinenteID;

    /// <summary>
    /// The competition's own name, which the table keeps as its code. The text "K_" + <see cref="NameID"/> gives only its
    /// kind ("League", "Cup"), so the two are never shown side by side.
    /// </summary>
    public string DisplayName => Localization.Name(TLA);
    public string StageName => Localization.Get($"K_{PhaseInfo}");

    /// <summary>The name, with its division for a league: "Shire League · First Division", "Copa del Sol".</summary>
    public string Heading => HeadingOf(TLA, IsLiga(), PhaseInfo);

    /// <summary>
    /// The heading of one stage: a league's, which names its division already, or a cup's with its round after it:
    /// "Copa del Sol · Quarter-finals".
    /// </summary>
    public string StageHeading => IsLiga() ? Heading : $"{Heading} · {StageName}";

    /// <summary>The <see cref="Heading"/> of a competition as a record keeps it: its code, whether it is a league, and
    /// its stage.</summary>
    public static string HeadingOf(string tla, bool isLeague, int phaseInfo) =>
        isLeague ? $"{Localization.Name(tla)} · {Localization.Get($"K_{phaseInfo}")}" : Localization.Name(tla);

    public bool IsPlayed => FormatoPartidos != CustomTypes.FormatoPartidos.NoSeJuega;

    /// <summary>The user's nation in a phase for national teams, else his club.</summary>
    public int UserSideID => IsCompeticionSelecciones() ? UserSides.NationID : UserSides.ClubID;

    internal bool IsOpenToUser => !IsCompeticionSelecciones() || UserSides.IsCalledUp;

    public bool IsLiga() => TipoCompeticion == CustomTypes.TipoCompeticion.Liga;

    public bool IsFaseGrupos() => TipoCompeticion.IsGroupStage;

    public bool IsFaseEliminatoria() => TipoCompeticion.IsKnockout;

    public bool IsCompeticionSelecciones() => TipoCompeticion.IsForNations;

    /// <summary>Club phases are played every year.</summary>
    public bool IsDueIn(int year) => !IsCompeticionSelecciones() || (year - AñoInicio) % AñosVolverAJugar == 0;

    public bool JugadorParticipa() => IsOpenToUser && EquiposCompeticion.Contains(UserSideID);

    public void AddEquipo(int teamID) => EquiposCompeticion.Add(teamID);

    /// <summary>Adds a team that is not in yet, and tells whether it did.</summary>
    public bool Admit(int teamID)
    {
        if (EquiposCompeticion.Contains(teamID))
            return false;
        AddEquipo(teamID);
        return true;
    }

    public void AddPromocionParaComenzar(Promocion promotion) => PromocionesParaComenzar.Add(promotion);

    public void AddPromocionAlFinalizar(Promocion promotion) => PromocionesAlFinalizar.Add(promotion);

    /// <summary>The matchday that falls in a season week, or -1.</summary>
    public int GetFixtureFromGlobalWeek(int week) =>
        week >= SemanaInicio && week < SemanaInicio + JornadasTotales ? week - SemanaInicio + 1 : -1;

    public Encuentro? GetSiguienteEncuentroJugador() =>
        CalendarOf(UserSideID)?.GetEncuentroJugadorJornada(JornadaActual);

    public CustomTypes.PromotionColor GetPromotionColor(int position) =>
        (positionColors ??= CalculatePositionGroups()).GetValueOrDefault(position, CustomTypes.PromotionColor.None);

    /// <summary>The calendar in which a team's fixtures would be.</summary>
    public abstract Calendario? CalendarOf(int teamID);

    /// <summary>Makes the draw, which starts the phase.</summary>
    public abstract void GenerarCalendario();

    public void SimularSiguienteJornada()
    {
        if (CompeticionFinalizada)
            return;
        PlayMatchday(JornadaActual);
        if (JornadaActual < JornadasTotales)
            JornadaActual++;
        else
            Finish();
    }

    /// <summary>Readies the phase for its next edition.</summary>
    public virtual void Clear()
    {
        JornadaActual = 1;
        CompeticionComenzada = CompeticionFinalizada = false;
        foreach (var promotion in PromocionesParaComenzar.Concat(PromocionesAlFinalizar))
            promotion.Completada = false;
    }

    protected abstract void PlayMatchday(int matchday);

    protected virtual void Finish() => CompeticionFinalizada = true;

    protected void SimularJornada(List<Encuentro> fixtures) => MatchdaySimulation.Play(this, fixtures);

    // The places that lead where the first does, then the next prize and the places right behind it, then the rest.
    // The places are put in the order of the table for good, and the end of the phase goes through them in that order.
    Dictionary<int, CustomTypes.PromotionColor> CalculatePositionGroups()
    {
        var byPosition = PromocionesAlFinalizar.OrderBy(place => place.Posicion).ToList();
        PromocionesAlFinalizar.Clear();
        PromocionesAlFinalizar.AddRange(byPosition);
        var places = byPosition.Where(place => place.IsByPosition).ToList();
        var colors = new Dictionary<int, CustomTypes.PromotionColor>();
        if (places is not [{ Posicion: 1 } top, ..])
            return colors;
        var first = places.TakeWhile(place => place.DestinoID == top.DestinoID).ToList();
        foreach (var place in first)
            colors[place.Posicion] = CustomTypes.PromotionColor.FirstGroup;
        var rest = places[first.Count..];
        var lastOfSecond = 0;
        foreach (var place in rest)
        {
            var isSecond = place.DestinoID == rest[0].DestinoID || place.Posicion == lastOfSecond + 1;
            if (isSecond)
                lastOfSecond = place.Posicion;
            colors.TryAdd(
                place.Posicion,
                isSecond ? CustomTypes.PromotionColor.SecondGroup : CustomTypes.PromotionColor.ThirdGroup
            );
        }
        return colors;
    }
}
