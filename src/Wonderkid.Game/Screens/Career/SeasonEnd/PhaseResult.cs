namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>How a phase ended for a team.</summary>
/// <param name="Won">Null when a knockout round lists the team neither as through nor as out.</param>
/// <param name="Next">The phase to which its place sends it, up or down.</param>
/// <param name="Standing">Its line of the table, in a phase that has one.</param>
sealed record PhaseResult(bool? Won, string Text, CompeticionBase? Next, DatosClasificacion? Standing = null)
{
    public static PhaseResult Of(CompeticionBase phase, int team)
    {
        var table = phase is FaseGrupos groups ? groups.GroupOf(team)?.Clasificacion : (phase as Liga)?.Clasificacion;
        var position = table?.GetClasificationPosition(team) ?? Clasificacion.NoPosition;
        var standing = table?.DatosClasificacion.Find(line => line.EquipoID == team);
        var promotion = phase.PromocionesAlFinalizar.Find(way => way.IsByPosition && way.Posicion == position);
        var next = promotion is null ? null : DataManager.Instance.Competiciones.GetValueOrDefault(promotion.DestinoID);
        return phase switch
        {
            Liga => new(position == 1, EndCompetitionGUI.Ordinal(position), next, standing),
            FaseGrupos => Verdict(promotion is not null) with { Standing = standing },
            FaseEliminatoria { EquiposClasificados: [var champion] } when champion == team => new(
                true,
                Localization.Get("K_Champion"),
                next
            ),
            FaseEliminatoria round when round.EquiposClasificados.Contains(team) => Verdict(true),
            FaseEliminatoria round when round.EquiposEliminados.Contains(team) => Verdict(false),
            _ => new(null, "", next),
        };

        PhaseResult Verdict(bool through) =>
            new(through, Localization.Get(through ? "K_Qualified" : "K_Eliminated"), next);
    }
}
