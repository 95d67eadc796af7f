namespace Wonderkid.Game.Play.Npcs;

/// <summary>What an outfield player can be doing. Each has a class of the same name.</summary>
public enum ActionType
{
    None,
    ActionWaypoint,
    ActionWaypointLookingAtBall,
    ActionChasing,
    ActionShoot,
    ActionAwaiting,
    ActionInterceptBall,
    ActionPursueBall,
    ActionControlBall,
    ActionMoveTo,
    ActionMoveToLookingAtBall,
    ActionFollowPlay,
    ActionCoverPosition,
    ActionRemateAlto,
    ActionAwaitingBarrera,
    ActionSaltoBarrera,
    ActionCelebration,
    ActionPlayerShoot,
    ActionCollisionReaction,
    ActionPass,
}
