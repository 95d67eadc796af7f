/*
 * Lists the outcomes of a play, with Pendiente first and so the enum's default value.
 */
namespace Wonderkid.Game.Match;

/// <summary>The outcome of a play.</summary>
public enum ResultTypes
{
    Pendiente,
    Gol,
    Asistencia,
    Pase,
    PaseLargo,
    Diana,
    Enemigo,
    PaseEnemigo,
    Fuera,
    PaseFuera,
    Portero,
    PasePortero,
    FueraJuego,
    Retry,
    TrainingSucces,
    None,
}
