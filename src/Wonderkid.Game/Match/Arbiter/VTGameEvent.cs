namespace Wonderkid.Game.Match.Arbiter;

/// <summary>A play event, with the priority and the delay of its kind.</summary>
public sealed class VTGameEvent : GameEvent
{
    public VTGameEvent(VTGameEvents type)
        : base((int)type) =>
        (Priority, Delay) = type switch
        {
            VTGameEvents.Gol => (15, 5),
            VTGameEvents.Pase => (6, 3),
            VTGameEvents.Fuera => (10, 0.5f),
            VTGameEvents.Enemigo => (5.5, 1.5f),
            VTGameEvents.TimeOut => (5, 0),
            VTGameEvents.PorteroDespeje => (1, 1),
            VTGameEvents.PorteroParada => (7.5, 1),
            VTGameEvents.Diana => (10, 2),
            VTGameEvents.OutSide => (11, 2),
            VTGameEvents.Terminate => (20, 0),
            _ => (0.0, 0f),
        };

    public VTGameEvents Kind => (VTGameEvents)Type;

    /// <summary>The length of a pass, in metres.</summary>
    public float DistanceBall { get; init; }

    /// <summary>The length of a shot, in metres.</summary>
    public float DistanceToTarget { get; init; }
}
