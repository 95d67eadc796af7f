namespace Wonderkid.Game.Play;

/// <summary>Makes a match play as hard as the footballer's level and the strength of the two teams ask.</summary>
static class PlayTuning
{
    const int AverageStrength = 50;

    /// <summary>For so many matches of a career, team-mates' headers are kept on target.</summary>
    const int ForgivingMatches = 10;

    // The keeper's error by the footballer's level and by his own team's strength, and the chance of his big hands.
    static readonly Curve CurvePorteroByLevel = new((1, 1), (5, 0.88f), (10, 0.7f), (20, 0.45f));
    static readonly Curve CurvePorteroByTeam = new((0.2f, 1.3f), (0.5f, 0.9f), (0.8f, 0.6f), (1, 0.4f));
    static readonly Curve CurvePorteroSuperHandsByLevel = new((1, 0), (4, 0.1f), (10, 0.55f), (20, 0.9f));

    public static void Apply(LivePlay play, float? teamStrength, float? rivalStrength, bool hardMode)
    {
        var (layout, level) = (play.Layout, PlayerMNG.Instance.Level);
        var isDemanding = layout.IsImpossible || layout.tipoJugada == TipoJugada.Pase;
        var (ours, theirs) = (teamStrength ?? AverageStrength, rivalStrength ?? AverageStrength);
        if (play.Keeper is { } keeper)
        {
            keeper.FactorFallo = (CurvePorteroByLevel.Evaluate(level) + CurvePorteroByTeam.Evaluate(theirs / 100)) / 2;
            keeper.FactorPosicionamiento = RMath.Remap(level, 1, 20, 0, 1);
            keeper.Node.SuperHands(isDemanding && Chance.Value <= CurvePorteroSuperHandsByLevel.Evaluate(level));
            if (hardMode || layout.Folder == "JugadaTL_3")
                MakePerfect(keeper);
        }
        foreach (var npc in play.Npcs.Where(npc => npc.Side != NpcTeam.PlayerPrincipal))
        {
            var strength = npc.Side == NpcTeam.Atacante ? ours : theirs;
            npc.SetNpcSpeed(RMath.Remap(strength, 0, 100, 6.5f, 10) + Chance.Range(-0.25f, 0.25f));
            if (layout.IsImpossible || layout.Folder.Contains("Pase"))
                npc.FactorFalloAttacks =
                    NextFixture.CareerMatches <= ForgivingMatches ? 0.9f : Chance.Range(0.9f, 1.175f);
        }
    }

    public static void MakePerfect(PorteroIANuevo keeper)
    {
        keeper.FactorFallo = 0;
        keeper.Node.SuperHands(true);
    }
}
