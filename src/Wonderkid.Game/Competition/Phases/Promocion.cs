using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Competition.Phases;

/// <summary>A rule that sends teams from one phase to another, once a season.</summary>
public sealed class Promocion(int origenID, int posicion, int destinoID, TipoPromocion tipoPromocion, bool completada)
{
    /// <summary>From a row of the table, whose position may be a code for a whole group of teams.</summary>
    public Promocion(int origenID, int posicion, int destinoID)
        : this(origenID, posicion, destinoID, KindOf(posicion), completada: false) { }

    public int OrigenID => origenID;
    public int Posicion => posicion;
    public int DestinoID => destinoID;
    public TipoPromocion TipoPromocion => tipoPromocion;
    public bool Completada { get; set; } = completada;

    public bool IsByPosition => TipoPromocion == TipoPromocion.Posicion;

    static TipoPromocion KindOf(int position) =>
        position switch
        {
            100 => TipoPromocion.Todos,
            101 => TipoPromocion.TodosMenosEuropeos,
            103 => TipoPromocion.TodosGanadores,
            104 => TipoPromocion.TodosPerdedores,
            106 => TipoPromocion.GanadorSinoMejorLiga,
            107 => TipoPromocion.Europeos,
            _ => TipoPromocion.Posicion,
        };
}

/// <summary>A club in a play-off, and the league that it leaves if the play-off sends it to another.</summary>
public sealed record PromocionPendiente(int EquipoID, int OrigenID);
