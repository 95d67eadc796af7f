namespace Wonderkid.Game.Play.Npcs;

/// <summary>A player's reach: it takes the ball that enters it, and goes up with him when he jumps in a wall.</summary>
public sealed class NPCTrigger(NPCBaseController npc) : Component<Spatial>
{
    const float Height = 8.4f;

    /// <summary>A team-mate stretches for a pass; a rival has to get in its way.</summary>
    const float TeamMateReach = 2.8f;
    const float RivalReach = 1.5f;

    float standingHips;

    /// <summary>While it is off he neither takes the ball nor bumps into anyone.</summary>
    public bool IsOn { get; set; } = true;

    protected override void Start()
    {
        var reach = npc.Side == NpcTeam.Atacante ? TeamMateReach : RivalReach;
        // The lower cap is sunk into the grass, so that he is as wide at the feet as at the chest.
        var shape = new CapsuleCollider(reach, Height + reach)
        {
            Center = new(0, (Height - reach) / 2, 0),
            IsTrigger = true,
            Layer = PlayLayers.Players,
        };
        Node.Attach(shape).Entered += _ =>
        {
            if (IsOn)
                npc.TakeBall();
        };
        // A ball that came while he could not take it, as a short pass does, is his once he can; but not his own kick.
        shape.Stayed += _ =>
        {
            if (IsOn && npc.Ball.oNPCGoleador != npc)
                npc.TakeBall();
        };
        standingHips = npc.Node[Bone.Hips].Position.Y;
    }

    protected override void LateUpdate() =>
        Node.LocalPosition = npc.Mover.CurrentAnim is AnimState.BarreraSalto1 or AnimState.BarreraSalto2
            ? Vector3.UnitY * Math.Max(0, npc.Node[Bone.Hips].Position.Y - standingHips)
            : Vector3.Zero;
}
