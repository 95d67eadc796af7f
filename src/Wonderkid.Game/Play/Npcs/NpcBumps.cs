namespace Wonderkid.Game.Play.Npcs;

/// <summary>Notices two players running into each other, and has one of them give way.</summary>
sealed class NpcBumps
{
    const float TouchingDistance = 2;

    readonly HashSet<(NPCBaseController, NPCBaseController)> touching = [];

    public void Clear() => touching.Clear();

    public void Resolve(List<NPCBaseController> npcs)
    {
        for (var i = 0; i < npcs.Count; i++)
        for (var j = i + 1; j < npcs.Count; j++)
            if (npcs[i].Node.DistanceTo(npcs[j].Position) > TouchingDistance)
                touching.Remove((npcs[i], npcs[j]));
            else if (touching.Add((npcs[i], npcs[j])))
                HandleNpcCollision(npcs[i], npcs[j]);
    }

    static void HandleNpcCollision(NPCBaseController p, NPCBaseController q)
    {
        if (p.InCollision && q.InCollision)
            return;
        var yields = WhoYields(p, q);
        yields.LastNpcCollided = yields == p ? q : p;
        p.InCollision = q.InCollision = true;
        yields.setTransition(IATransition.NpcCollision);
    }

    static NPCBaseController WhoYields(NPCBaseController p, NPCBaseController q)
    {
        if (p.InCollision != q.InCollision)
            return p.InCollision ? q : p;
        // The user's footballer stands his ground: he has no way of giving way.
        if (p.Side == NpcTeam.PlayerPrincipal || q.Side == NpcTeam.PlayerPrincipal)
            return p.Side == NpcTeam.PlayerPrincipal ? q : p;
        if (p.Side == NpcTeam.Defensor || q.Side == NpcTeam.Defensor)
            return p.Side == NpcTeam.Defensor ? p : q;
        if (p.Team.Owner == p || q.Team.Owner == q)
            return p.Team.Owner == p ? q : p;
        return Chance.Pick([p, q]);
    }
}
