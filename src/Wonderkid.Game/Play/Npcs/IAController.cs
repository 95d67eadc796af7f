namespace Wonderkid.Game.Play.Npcs;

/// <summary>A player's state machine. It knows no football: the actions say which transition leads where.</summary>
public abstract class IAController : Component<MatchModel>
{
    readonly Dictionary<ActionType, IAStatus> states = [];

    public IAStatus? CurrentState { get; private set; }
    public ActionType CurrentStateID { get; private set; }
    public ActionType LastIA { get; private set; }

    public void addIAState(ActionType type, IAStatus action)
    {
        if (!states.TryAdd(type, action))
            Debugger.LogWarning("AI", $"IAController ERROR: {type} already added!");
    }

    public void deleteIAState(ActionType type) => states.Remove(type);

    /// <summary>Enters an action, also when it is the current one.</summary>
    public void ForceState(ActionType type)
    {
        if (type == ActionType.None)
            return;
        if (!states.TryGetValue(type, out var action))
        {
            Debugger.LogWarning(
                "AI",
                $"IAController ERROR {CurrentStateID}: {type} NOT FOUND, please add to configuration!"
            );
            return;
        }
        (LastIA, CurrentStateID, CurrentState) = (CurrentStateID, type, action);
        action.onSet();
    }

    /// <summary>A transition that the current action does not know changes nothing.</summary>
    public void setTransition(IATransition transition) =>
        ForceState(CurrentState?.getOutputState(transition) ?? ActionType.None);

    protected override void Update()
    {
        CurrentState?.checkWorld();
        CurrentState?.updateIA();
    }
}
