using static Wonderkid.Game.Match.Arbiter.VTGameEvents;

namespace Wonderkid.Game.Match.Arbiter;

/// <summary>The rules that turn the event at the head of the queue, and those behind it, into an outcome.</summary>
public static class PlayOutcomes
{
    public static ResultTypes OfMatch(VTGameEvents head, Func<VTGameEvents, bool> isQueued) =>
        head switch
        {
            Gol => isQueued(Pase) ? ResultTypes.Asistencia : ResultTypes.Gol,
            Pase => ResultTypes.Pase,
            // A ball that the keeper pushed out was saved, and one that a rival put out was blocked: neither is a miss.
            Fuera when isQueued(PorteroDespeje) => OfMatch(PorteroParada, isQueued),
            Fuera when isQueued(Enemigo) => OfMatch(Enemigo, isQueued),
            Fuera => isQueued(Pase) ? ResultTypes.PaseFuera : ResultTypes.Fuera,
            Enemigo => isQueued(Pase) ? ResultTypes.PaseEnemigo : ResultTypes.Enemigo,
            PorteroParada => isQueued(Pase) ? ResultTypes.PasePortero : ResultTypes.Portero,
            TimeOut => ResultTypes.Retry,
            OutSide => ResultTypes.FueraJuego,
            Terminate => isQueued(Gol) ? OfMatch(Gol, isQueued) : ResultTypes.Pendiente,
            _ => ResultTypes.None,
        };

    public static ResultTypes OfDrill(MiniGameType drill, VTGameEvents head, Func<VTGameEvents, bool> isQueued) =>
        drill switch
        {
            MiniGameType.skillPotencia => Passed(head == Gol && isQueued(Diana)),
            MiniGameType.skillTecnica => Passed(head == Gol && isQueued(VTGameEvents.Ring) && isQueued(Diana)),
            MiniGameType.skillTiroLibre => Passed(head == Gol),
            MiniGameType.skillVision => Passed(head is Diana or Fuera or Gol && isQueued(Diana)),
            _ => ResultTypes.Pendiente,
        };

    static ResultTypes Passed(bool passed) => passed ? ResultTypes.TrainingSucces : ResultTypes.Retry;
}
