namespace Wonderkid.Game.Play.Npcs;

/// <summary>A change to an action's table: this transition leads to that action.</summary>
public readonly record struct IACFGReactions(IATransition razon, ActionType accion);

/// <summary>What a layout says about one action of one player.</summary>
public sealed record IAConfigure(ActionType IA, params IACFGReactions[] reactions)
{
    /// <summary>The <see cref="Value"/> that asks for a pause of random length.</summary>
    public const float RandomPause = 888;

    /// <summary>The point to go to, or the waypoints.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];
    public WaypointType ConfigType { get; init; }

    /// <summary>Seconds to wait at each waypoint.</summary>
    public float Value { get; init; }

    /// <summary>The name of the player to chase.</summary>
    public string Target { get; init; } = "";
}
