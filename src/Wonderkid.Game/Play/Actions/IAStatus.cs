namespace Wonderkid.Game.Play.Actions;

/// <summary>
/// One thing that a player can be doing. There is no call on leaving it, and its delays run on the player, so they
/// outlive it.
/// </summary>
public abstract class IAStatus
{
    readonly Dictionary<IATransition, ActionType> IAmap = [];

    protected NPCBaseController Npc { get; private set; } = null!;
    protected IAConfigure Config { get; private set; } = null!;
    protected MoveIAController Mover => Npc.Mover;
    protected BallShooter Ball => Npc.Ball;
    protected bool IsCurrent => Npc.CurrentState == this;
    protected static IAComunicator Coordinator => IAComunicator.Instance;

    /// <summary>The layout's reactions come before the action's own table.</summary>
    public void Configure(NPCBaseController npc, IAConfigure config, IEnumerable<IACFGReactions> baseActions)
    {
        (Npc, Config) = (npc, config);
        foreach (var (transition, next) in config.reactions.Concat(baseActions))
            IAmap.TryAdd(transition, next);
    }

    public ActionType getOutputState(IATransition transition) => IAmap.GetValueOrDefault(transition);

    /// <summary>On every entry, also from itself.</summary>
    public virtual void onSet() { }

    /// <summary>Every frame, to raise transitions.</summary>
    public virtual void checkWorld() { }

    /// <summary>Every frame after that, to move him.</summary>
    public virtual void updateIA() { }

    protected void Raise(IATransition transition) => Npc.setTransition(transition);

    protected void GetGoing()
    {
        if (Npc.CurrentSpeed == 0)
            Npc.CurrentSpeed = Npc.DefaultSpeed;
    }

    /// <summary>Stands him down if he has run off the pitch, and says so.</summary>
    protected bool LeftPitch()
    {
        if (Npc.CheckLimitesCampo())
            return false;
        Raise(IATransition.Go2Sleep);
        return true;
    }

    /// <summary>So that a group does not move as one man.</summary>
    protected void Shortly(Action action) => Npc.After(Chance.Range(0f, 0.5f), action);
}
