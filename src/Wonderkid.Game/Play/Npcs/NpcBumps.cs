namespace Wonderkid.Game.Play.Npcs;

/// <summary>One bump: the body of <see cref="Npc2"/> came into the reach of <see cref="Npc1"/>.</summary>
readonly record struct NpcCollisionInfo(NPCBaseController Npc1, NPCBaseController Npc2);

/// <summary>Collects the bumps of a frame, and has one player of each pair give way.</summary>
sealed class NpcBumps
{
    readonly List<NpcCollisionInfo> m_collisionList = [];

    public void Clear() => m_collisionList.Clear();

    public void Add(NPCBaseController npc1, NPCBaseController npc2) => m_collisionList.Add(new(npc1, npc2));

    /// <summary>Settles the bumps of the frame in the order in which they came.</summary>
    public void HandleNpcCollision()
    {
        foreach (var (p, q) in m_collisionList)
        {
            if (p.InCollision && q.InCollision)
                continue;
            var yields =
                p.InCollision ? q
                : q.InCollision ? p
                : WhoYields(p, q);
            p.InCollision = q.InCollision = true;
            yields.LastNpcCollided = yields == p ? q : p;
            yields.setTransition(IATransition.NpcCollision);
        }
        m_collisionList.Clear();
    }

    // A rival gives way; otherwise the one without the ball, or either of two alike.
    static NPCBaseController WhoYields(NPCBaseController p, NPCBaseController q)
    {
        if (p.Side == NpcTeam.Defensor)
            return p;
        if (q.Side == NpcTeam.Defensor)
            return q;
        return (IsOwner(p), IsOwner(q)) switch
        {
            (true, false) => q,
            (false, true) => p,
            _ => Chance.Range(0, 2) == 1 ? q : p,
        };
    }

    static bool IsOwner(NPCBaseController npc) =>
        IAComunicator.Instance.EquipoAtacante.Owner == npc || IAComunicator.Instance.EquipoDefensor.Owner == npc;
}
