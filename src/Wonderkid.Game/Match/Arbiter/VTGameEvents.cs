namespace Wonderkid.Game.Match.Arbiter;

/// <summary>What can happen to the ball.</summary>
public enum VTGameEvents
{
    Init,
    Gol,
    Pase,

    /// <summary>Out of play.</summary>
    Fuera,

    /// <summary>A rival took it.</summary>
    Enemigo,
    TimeOut,
    Poste,

    /// <summary>The keeper parried it.</summary>
    PorteroDespeje,

    /// <summary>The keeper caught it.</summary>
    PorteroParada,

    /// <summary>It hit a training target.</summary>
    Diana,
    Ring,

    /// <summary>Offside.</summary>
    OutSide,

    /// <summary>The user has seen enough.</summary>
    Terminate,
}
