/*
 * Describes an outfield player as an immutable value, before his figure exists. The fluent methods
 * return copies with entries added at the end of Actions, so they can be chained, as the wall
 * does. When the figure starts, NPCBaseController makes one state for each distinct action,
 * configured by its last entry, adds its own base actions and then forces DefaultAction. A later
 * call therefore overrides an earlier one for the same action.
 */
namespace Wonderkid.Game.Play.Layouts;

/// <summary>An outfield player of a layout: where he stands, what he does first, and what else he can do.</summary>
public sealed record NpcSpec(string Name, NpcTeam Side, Vector3 Position)
{
    const float WallDistance = 9.15f * Pitch.UnitsPerMetre;
    const float WallSpacing = 2.7f;

    static readonly IACFGReactions GoesForIt = new(IATransition.IWantTheBall, ActionType.ActionMoveToLookingAtBall);

    /// <summary>
    /// Only the difference from the rival's value counts: 7 against 5 gives an edge of 2, and only
    /// when the more eager one has farther to go.
    /// </summary>
    public int Aggro { get; init; } = 5;
    public ActionType DefaultAction { get; init; } = ActionType.ActionAwaiting;

    /// <summary>Of two entries for one action, the later holds.</summary>
    public IReadOnlyList<IAConfigure> Actions { get; init; } =
    [
        new(ActionType.ActionAwaiting, GoesForIt),
        new(ActionType.ActionControlBall),
        new(ActionType.ActionFollowPlay),
        new(ActionType.ActionCoverPosition),
        new(ActionType.ActionRemateAlto),
        new(ActionType.ActionCelebration),
        new(ActionType.ActionCollisionReaction),
    ];

    /// <summary>
    /// His list replaces the usual one. He still starts in ActionAwaiting, which the controller
    /// supplies among its base actions, here with no configured reaction to IWantTheBall.
    /// </summary>
    public static NpcSpec User(Vector3 position) =>
        new("PlayerPrincipal", NpcTeam.PlayerPrincipal, position)
        {
            Actions = [new(ActionType.ActionPlayerShoot), new(ActionType.ActionCelebration)],
        };

    /// <summary>A wall of rivals at the lawful distance, centred on the line from the ball to the point it covers.</summary>
    public static IEnumerable<NpcSpec> Wall(Vector3 ball, Vector3 covers, int count)
    {
        var way = (covers - ball).Flat.Unit;
        // The offsets are symmetric about the line: four men stand at -1.5, -0.5, 0.5 and 1.5
        // spacings, three at -1, 0 and 1. Dividing by 2f keeps the halves.
        return Enumerable
            .Range(0, count)
            .Select(i => ball + way * WallDistance + way.Turned(90) * (i - (count - 1) / 2f) * WallSpacing)
            .Select(
                (place, i) =>
                    new NpcSpec($"DefensorBarrera{i + 1}", NpcTeam.Defensor, place)
                        .With(new(ActionType.ActionSaltoBarrera))
                        .StartingWith(new(ActionType.ActionAwaitingBarrera))
            );
    }

    public NpcSpec RunningTo(Vector3 point) =>
        StartingWith(
            new(ActionType.ActionMoveTo, new IACFGReactions(IATransition.ReachTarget, ActionType.ActionAwaiting))
            {
                Route = [point],
            }
        );

    public NpcSpec Following(IReadOnlyList<Vector3> route, WaypointType order, float pause, bool watchingBall) =>
        StartingWith(
            new(
                watchingBall ? ActionType.ActionWaypointLookingAtBall : ActionType.ActionWaypoint,
                GoesForIt,
                new(IATransition.IGetTheBall, ActionType.ActionControlBall)
            )
            {
                Route = route,
                ConfigType = order,
                Value = pause,
            }
        );

    public NpcSpec Marking(string name) => StartingWith(new(ActionType.ActionChasing) { Target = name });

    /// <summary>
    /// The second entry for ActionAwaiting overrides the default one, so wanting the ball now leads
    /// to the interception. That action needs its own entry too, because a transition to an
    /// unregistered state only logs a warning.
    /// </summary>
    public NpcSpec Intercepting() =>
        With(new(ActionType.ActionInterceptBall))
            .With(new(ActionType.ActionAwaiting, GoesForIt with { accion = ActionType.ActionInterceptBall }));

    /// <summary>He passes the ball on, where others would shoot.</summary>
    public NpcSpec LayingOff() =>
        With(new(ActionType.ActionPass))
            .With(
                new(ActionType.ActionControlBall, new IACFGReactions(IATransition.IGetTheBall, ActionType.ActionPass))
            );

    NpcSpec With(IAConfigure action) => this with { Actions = [.. Actions, action] };

    /// <summary>
    /// Adding the entry first guarantees that the starting action has a state to enter.
    /// </summary>
    NpcSpec StartingWith(IAConfigure action) => With(action) with { DefaultAction = action.IA };
}
