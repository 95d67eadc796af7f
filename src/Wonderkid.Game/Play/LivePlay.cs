/*
 * Builds the scene of one play from its layout, wholly in the constructor. The ball comes first,
 * because players, targets and keeper are all created with it. Players are also entered in the
 * shared IAComunicator, which keeps them until ResetComunicator is called, so that reset has to
 * come before a new play is built, not after.
 */
namespace Wonderkid.Game.Play;

/// <summary>A layout set out on the pitch: the ball, everyone around it, and a drill's targets.</summary>
public sealed class LivePlay : Spatial
{
    readonly List<NPCBaseController> npcs = [];

    public LivePlay(PlayLayout layout, bool withKeeper)
        : base("Jugada")
    {
        Layout = layout;
        Launcher = Add(new BallLauncher(layout.Ball, layout.Aim));
        var ball = Launcher.Ball;
        // The kick starts the offside check and the repeated choice of who goes for the ball.
        ball.lUpdateIADelegate += () => IAComunicator.Instance.FireInTheHole(ball.vCurveStart);
        foreach (var spec in layout.Npcs.Prepend(NpcSpec.User(Launcher.KickerPosition)))
            AddNpc(spec, ball);
        AddRange(layout.Props.Select(prop => DrillProps.Create(prop, ball)));
        Replay = this.Attach(new GoalReplay());
        // Keeper stays null when the caller wants none or the layout gives him no place.
        if (!withKeeper || layout.Keeper is not { } mark)
            return;
        Keeper = Add(new KeeperRig()).Attach(new PorteroIANuevo(ball) { FactorFallo = layout.FactorFalloPortero });
        Keeper.InitPortero(mark);
    }

    public PlayLayout Layout { get; }
    public BallLauncher Launcher { get; }
    public PorteroIANuevo? Keeper { get; }
    public GoalReplay Replay { get; }
    public IReadOnlyList<NPCBaseController> Npcs => npcs;

    /// <summary>Dresses both sides up, on a day that asks for it.</summary>
    public void WearCostumes()
    {
        if (
            Halloween.CostumeOf(isOpponent: false) is not { } own
            || Halloween.CostumeOf(isOpponent: true) is not { } theirs
        )
            return;
        npcs.ForEach(npc => npc.Node.WearCostume(npc.Side == NpcTeam.Defensor ? theirs : own));
        Keeper?.Node.Model.WearCostume(theirs);
    }

    void AddNpc(NpcSpec spec, BallShooter ball)
    {
        var npc = NPCBaseController.Create(spec, ball);
        npcs.Add(npc);
        Add(npc.Node).Face(ball.Position);
        // This draws the shirt number, so it must precede the kit, which is made with that number.
        IAComunicator.Instance.AddNpc(npc);
        MaterialsMNG.Instance.SetupEquipacion(npc.Node, npc.info.number, npc.Side);
        if (npc.Side == NpcTeam.PlayerPrincipal)
            npc.Node.WearLooks(Looks.Stored);
    }
}
