namespace Wonderkid.Game.Play.Npcs;

/// <summary>
/// A player's reach ("NpcTrigger"): it takes the ball that enters it, and notices another player's body
/// ("NpcCollision") running into it. It goes up with him when he jumps in a wall.
/// </summary>
public sealed class NPCTrigger(NPCBaseController npc) : Component<Spatial>
{
    public const string BodyTag = "ColliderJugador";
    const float Height = 8.4f;
    const float BodyRadius = 0.7f;

    /// <summary>A team-mate stretches for a pass; a rival has to get in its way.</summary>
    const float TeamMateReach = 2.8f;
    const float RivalReach = 1.5f;

    float standingHips;
    CapsuleCollider? body;

    /// <summary>While it is off he neither takes the ball nor bumps into anyone.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            body?.Enabled = value;
        }
    } = true;

    /// <summary>His body, which sets off the others' reach as it moves.</summary>
    public static Spatial Body() =>
        new Spatial("NpcCollision") { Tag = BodyTag }
            .Attach(
                new CapsuleCollider(BodyRadius, Height) { Center = new(0, Height / 2, 0), Layer = PlayLayers.Players }
            )
            .Node.Attach(new RigidBody { IsKinematic = true })
            .Node;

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
        body = npc.Node.Get<Spatial>("NpcCollision").GetComponent<CapsuleCollider>();
        body!.Enabled = IsOn;
        Node.Attach(shape).Entered += entered =>
        {
            if (!IsOn)
                return;
            if (entered.Tag == PitchTags.Ball)
                npc.TakeBall();
            else if (entered.Tag == BodyTag && entered != body && !npc.InCollision)
                Bump(entered);
        };
        // A ball that came while he could not take it, as a short pass does, is his once he can; but not his own kick.
        shape.Stayed += entered =>
        {
            if (IsOn && entered.Tag == PitchTags.Ball && npc.Ball.oNPCGoleador != npc)
                npc.TakeBall();
        };
        standingHips = npc.Node[Bone.Hips].Position.Y;
    }

    protected override void LateUpdate() =>
        Node.LocalPosition = npc.Mover.CurrentAnim is AnimState.BarreraSalto1 or AnimState.BarreraSalto2
            ? Vector3.UnitY * Math.Max(0, npc.Node[Bone.Hips].Position.Y - standingHips)
            : Vector3.Zero;

    void Bump(Collider other)
    {
        if (other.Node.GetComponentAbove<NPCBaseController>() is not { } bumped)
            return;
        npc.LastNpcCollided = bumped;
        IAComunicator.Instance.OnNpcCollision(npc, bumped);
    }
}
