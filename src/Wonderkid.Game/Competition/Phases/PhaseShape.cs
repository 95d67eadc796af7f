/*
 * Turns a phase into Json and back. Writing puts down the keys that all phases share and then
 * those of the phase's kind. Reading starts with the sheet and the kind, because the constructors
 * need them, and fills in the progress of the season afterwards. Each Write method must agree with
 * its reader on the key names, and enums are stored as their numbers, so a renamed key or a
 * renumbered enum member makes existing saves read wrongly. Calendars and tables go through the
 * JsonSerializer methods of ResultsShape.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Phases;

/// <summary>How a phase is saved, with its calendars, tables and promotions.</summary>
public static class PhaseShape
{
    /// <summary>
    /// Members of this block are called on JsonSerializer itself, as in
    /// JsonSerializer.SerializeCompeticion(phase), although they live in PhaseShape.
    /// </summary>
    extension(JsonSerializer)
    {
        public static Json SerializeCompeticion(CompeticionBase phase)
        {
            var json = WriteCommon(phase);
            switch (phase)
            {
                case Liga league:
                    AddResults(json, league.Calendario, league.Clasificacion);
                    json["Division"] = league.Division;
                    break;
                case FaseEliminatoria round:
                    json["TipoCalendario"] = (int)round.TipoCalendario;
                    AddResults(json, round.Calendario, table: null);
                    json["EquiposClasificados"] = Json.Array(round.EquiposClasificados);
                    json["EquiposEliminados"] = Json.Array(round.EquiposEliminados);
                    break;
                case FaseGrupos stage:
                    // Saved in its own right because it cannot be worked out from the groups:
                    // FaseGrupos only ever raises it, so it may stem from an earlier draw with
                    // larger groups.
                    json["JornadasTotales"] = stage.JornadasTotales;
                    json["Grupos"] = Json.Array(stage.Grupos, WriteGroup);
                    break;
            }
            return json;
        }

        /// <summary>Null for a kind of phase that the game does not know.</summary>
        public static CompeticionBase? DeserializeCompeticion(Json json)
        {
            if (ReadOwnKeys(ReadSheet(json), json) is not { } phase)
                return null;
            // The constructors take the sheet and the kind's own data, so the state that changes
            // during a season is restored here. The lists belong to the phase and are added to,
            // not replaced.
            phase.EquiposCompeticion.AddRange(json["Equipos"].Ints);
            phase.JornadaActual = json["JornadaActual"].Int;
            phase.CompeticionComenzada = json["Comenzada"].Bool;
            phase.CompeticionFinalizada = json["Finalizada"].Bool;
            phase.PromocionesParaComenzar.AddRange(json["PromocionesComenzar"].ToList(ReadPromotion));
            phase.PromocionesAlFinalizar.AddRange(json["PromocionesFinalizar"].ToList(ReadPromotion));
            return phase;
        }
    }

    /// <summary>
    /// The fixed description of the phase returns through ReadSheet, and its teams, progress and
    /// promotions through DeserializeCompeticion. A key added here needs a reader in one of those
    /// two.
    /// </summary>
    static Json WriteCommon(CompeticionBase phase) =>
        new()
        {
            ["TipoCompeticion"] = (int)phase.TipoCompeticion,
            ["ID"] = phase.ID,
            ["NacionID"] = phase.NacionID,
            ["TLA"] = phase.TLA,
            ["NameID"] = phase.NameID,
            ["PhaseID"] = phase.PhaseID,
            ["PhaseInfo"] = phase.PhaseInfo,
            ["Equipos"] = Json.Array(phase.EquiposCompeticion),
            ["FormatoPartidos"] = (int)phase.FormatoPartidos,
            ["JornadaActual"] = phase.JornadaActual,
            ["SemanaInicio"] = phase.SemanaInicio,
            ["AñoInicio"] = phase.AñoInicio,
            ["AñosVolverAJugar"] = phase.AñosVolverAJugar,
            ["Comenzada"] = phase.CompeticionComenzada,
            ["Finalizada"] = phase.CompeticionFinalizada,
            ["PromocionesComenzar"] = Json.Array(phase.PromocionesParaComenzar, WritePromotion),
            ["PromocionesFinalizar"] = Json.Array(phase.PromocionesAlFinalizar, WritePromotion),
        };

    /// <summary>
    /// The arguments go by position and most are plain numbers, so their order must follow the
    /// PhaseSheet record: two swapped values would still compile.
    /// </summary>
    static PhaseSheet ReadSheet(Json json) =>
        new(
            (TipoCompeticion)json["TipoCompeticion"].Int,
            json["ID"].Int,
            json["NacionID"].Int,
            json["TLA"].Text,
            json["NameID"].Int,
            json["PhaseID"].Int,
            json["PhaseInfo"].Int,
            (FormatoPartidos)json["FormatoPartidos"].Int,
            json["SemanaInicio"].Int,
            json["AñoInicio"].Int,
            json["AñosVolverAJugar"].Int
        );

    /// <summary>
    /// The saved kind decides the class, whatever other keys are present. The arms are tried from
    /// the top, so a kind that fitted two of them would take the first. A new kind needs an arm
    /// here and a case in SerializeCompeticion, or its own data is not kept.
    /// </summary>
    static CompeticionBase? ReadOwnKeys(PhaseSheet sheet, Json json) =>
        sheet.Kind switch
        {
            TipoCompeticion.Liga => new Liga(sheet, json["Division"].Int)
            {
                Calendario = CalendarIn(json),
                Clasificacion = TableIn(json),
            },
            { IsKnockout: true } => new FaseEliminatoria(sheet, (TipoCalendarioEliminatorio)json["TipoCalendario"].Int)
            {
                Calendario = CalendarIn(json),
                EquiposClasificados = json["EquiposClasificados"].Ints,
                EquiposEliminados = json["EquiposEliminados"].Ints,
            },
            { IsGroupStage: true } => new FaseGrupos(
                sheet,
                json["Grupos"].ToList(ReadGroup),
                json["JornadasTotales"].Int
            ),
            _ => null,
        };

    static Json WriteGroup(Grupo group)
    {
        var json = new Json { ["Equipos"] = Json.Array(group.Equipos) };
        AddResults(json, group.Calendario, group.Clasificacion);
        return json;
    }

    /// <summary>
    /// Equipos can be set only while the group is being created, so the saved list is handed over
    /// in the initializer.
    /// </summary>
    static Grupo ReadGroup(Json json) =>
        new()
        {
            Equipos = json["Equipos"].Ints,
            Calendario = CalendarIn(json),
            Clasificacion = TableIn(json),
        };

    /// <summary>
    /// A null calendar or table leaves its key out, and CalendarIn and TableIn turn the missing key
    /// back into null. A group that has not been drawn therefore loads without a calendar, and
    /// FaseGrupos.PlayMatchday goes on skipping it.
    /// </summary>
    static void AddResults(Json json, Calendario? calendar, Clasificacion? table)
    {
        if (calendar is not null)
            json["Calendario"] = JsonSerializer.SerializeCalendario(calendar);
        if (table is not null)
            json["Clasificacion"] = JsonSerializer.SerializeClasificacion(table);
    }

    static Calendario? CalendarIn(Json json) =>
        json.Has("Calendario") ? JsonSerializer.DeserializeCalendario(json["Calendario"]) : null;

    static Clasificacion? TableIn(Json json) =>
        json.Has("Clasificacion") ? JsonSerializer.DeserializeClasificacion(json["Clasificacion"]) : null;

    static Json WritePromotion(Promocion promotion) =>
        new()
        {
            ["Origen"] = promotion.OrigenID,
            ["Posicion"] = promotion.Posicion,
            ["Destino"] = promotion.DestinoID,
            ["TipoPromocion"] = (int)promotion.TipoPromocion,
            ["Completada"] = promotion.Completada,
        };

    /// <summary>
    /// Takes the kind as saved and does not derive it from the position, as the constructor with
    /// three arguments does. That one would also reset Completada to false, and a promotion already
    /// carried out would look as if it were still due.
    /// </summary>
    static Promocion ReadPromotion(Json json) =>
        new(
            json["Origen"].Int,
            json["Posicion"].Int,
            json["Destino"].Int,
            (TipoPromocion)json["TipoPromocion"].Int,
            json["Completada"].Bool
        );
}
