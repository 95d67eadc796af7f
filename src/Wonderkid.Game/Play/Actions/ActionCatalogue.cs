/*
 * Creates a player's action together with the table that says which action follows on which
 * transition. Create takes both from Entry and hands them to IAStatus.Configure, which adds the
 * layout's reactions first and then the table, keeping the first row for a transition. So a layout
 * can override any row here, and a second row for the same transition has no effect. The rows and
 * the named sets are shared between players, but the actions are not.
 */
using static Wonderkid.Game.Play.Npcs.IATransition;
using A = Wonderkid.Game.Play.Npcs.ActionType;

namespace Wonderkid.Game.Play.Actions;

/// <summary>Every action, and the table of what follows it.</summary>
public static class ActionCatalogue
{
    /// <summary>
    /// One row is a transition and the action that it leads to. Changing a shared row changes each
    /// table that uses it.
    /// </summary>
    static readonly IACFGReactions Sleeps = new(Go2Sleep, A.ActionAwaiting);
    static readonly IACFGReactions Celebrates = new(Celebrate, A.ActionCelebration);
    static readonly IACFGReactions Follows = new(GoPassive, A.ActionFollowPlay);
    static readonly IACFGReactions Meets = new(IWantTheBall, A.ActionMoveToLookingAtBall);
    /// <summary>
    /// Answers the same transition as Meets, so a table needs one or the other; with both, the
    /// earlier would win.
    /// </summary>
    static readonly IACFGReactions Hunts = new(IWantTheBall, A.ActionPursueBall);
    static readonly IACFGReactions ClosesIn = new(ImCloseTheBall, A.ActionPursueBall);
    static readonly IACFGReactions Controls = new(IGetTheBall, A.ActionControlBall);
    /// <summary>
    /// Answers the same transition as Controls, but skips the step of controlling the ball.
    /// </summary>
    static readonly IACFGReactions Shoots = new(IGetTheBall, A.ActionShoot);
    static readonly IACFGReactions Covers = new(ILostTheBall, A.ActionCoverPosition);
    static readonly IACFGReactions Arrives = new(ReachTarget, A.ActionAwaiting);
    /// <summary>
    /// Missing from the table of ActionCollisionReaction, so a further bump does not restart the
    /// step away through it.
    /// </summary>
    static readonly IACFGReactions GivesWay = new(NpcCollision, A.ActionCollisionReaction);

    /// <summary>
    /// Static fields are set in the order they are written, so the sets must stay below the rows,
    /// and Usual above the two sets that spread it.
    /// </summary>
    static readonly IACFGReactions[] Usual = [Sleeps, Celebrates, Follows];
    static readonly IACFGReactions[] Open = [.. Usual, ClosesIn, Controls, Covers, GivesWay];
    /// <summary>
    /// On IGetTheBall a patrolling player shoots straight away. One with Open goes to
    /// ActionControlBall first, whose own table leads to ActionShoot on the next IGetTheBall.
    /// </summary>
    static readonly IACFGReactions[] Patrol = [.. Usual, Arrives, ClosesIn, Shoots, GivesWay];

    public static IAStatus Create(A type, NPCBaseController npc, IAConfigure? config)
    {
        // Without a layout's configuration a plain one is made for the type, and the table alone
        // decides.
        var (action, table) = Entry(type);
        action.Configure(npc, config ?? new(type), table);
        return action;
    }

    /// <summary>
    /// Makes a new action on each call, because actions keep state of their own, such as timers and
    /// targets. A row may lead back to its own action, as IWantTheBall does in ActionInterceptBall,
    /// and that runs onSet again. A type without an entry throws.
    /// </summary>
    static (IAStatus, IACFGReactions[]) Entry(A type) =>
        type switch
        {
            A.ActionWaypoint => (new ActionWaypoint(), Patrol),
            A.ActionWaypointLookingAtBall => (new ActionWaypointLookingAtBall(), Patrol),
            A.ActionChasing => (new ActionChasing(), [.. Usual, Meets, GivesWay, new(LostTarget, A.ActionAwaiting)]),
            A.ActionShoot => (new ActionShoot(), [.. Usual, Hunts]),
            A.ActionAwaiting => (new ActionAwaiting(), [.. Open, new(PlayerShoot, A.ActionPlayerShoot)]),
            A.ActionInterceptBall => (new ActionInterceptBall(), [.. Open, new(IWantTheBall, A.ActionInterceptBall)]),
            A.ActionPursueBall => (new ActionPursueBall(), [.. Open, Hunts]),
            A.ActionControlBall => (new ActionControlBall(), [Sleeps, Shoots]),
            A.ActionMoveTo => (new ActionMoveTo(), [.. Usual, Meets, new(ReachTarget, A.ActionControlBall)]),
            A.ActionMoveToLookingAtBall => (
                new ActionMoveToLookingAtBall(),
                [.. Open, Meets, Arrives, new(IGetTheHighBall, A.ActionRemateAlto)]
            ),
            A.ActionFollowPlay => (new ActionFollowPlay(), [.. Open, Meets, Arrives]),
            A.ActionCoverPosition => (new ActionCoverPosition(), [.. Open, Meets, Arrives]),
            A.ActionRemateAlto => (new ActionRemateAlto(), [.. Usual, Meets]),
            A.ActionAwaitingBarrera => (
                new ActionAwaitingBarrera(),
                [
                    Sleeps,
                    Celebrates,
                    Controls,
                    new(IWantTheBall, A.ActionSaltoBarrera),
                    new(GoPassive, A.ActionSaltoBarrera),
                ]
            ),
            A.ActionSaltoBarrera => (new ActionSaltoBarrera(), [.. Usual, Hunts, ClosesIn, Controls]),
            A.ActionCelebration => (new ActionCelebration(), [Sleeps]),
            A.ActionPlayerShoot => (new ActionPlayerShoot(), [Sleeps, Celebrates]),
            A.ActionCollisionReaction => (new ActionCollisionReaction(), [Sleeps, Follows, Meets, Controls, Covers]),
            A.ActionPass => (new ActionPass(), Usual),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such action."),
        };
}
