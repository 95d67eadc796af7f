/*
 * Makes the figures of a ceremony as children of one node and hands each back, so that the scene
 * can place and animate it. Footballers all pass through one method, which puts on the kit, then
 * the stored looks for the player alone, then a costume if there is one. Both sides' costumes are
 * looked up once, when the cast is created, so a side is dressed alike throughout.
 */
namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>The root of a ceremony. It takes on figures, dressed for the fixture whose kits were chosen last.</summary>
sealed class Cast(string name) : Spatial(name)
{
    readonly Costume? ownCostume = Halloween.CostumeOf(isOpponent: false);
    readonly Costume? rivalCostume = Halloween.CostumeOf(isOpponent: true);

    /// <summary>Ten shirt numbers, none of them the player's.</summary>
    public static IEnumerable<int> TeamMateNumbers =>
        Enumerable.Range(2, 11).Where(number => number != PlayerMNG.Instance.TShirtNumber).Take(10);

    public MatchModel Referee() => Add(new MatchModel("Arbitro", SceneAnimations.Football));

    public MatchModel Player(string name = "PlayerPrincipal") =>
        Footballer(name, PlayerMNG.Instance.TShirtNumber, NpcTeam.PlayerPrincipal);

    public MatchModel TeamMate(int number) => Footballer($"Atacante{number}", number, NpcTeam.Atacante);

    public MatchModel Rival(int number, string? name = null) =>
        Footballer(name ?? $"Defensor{number}", number, NpcTeam.Defensor);

    MatchModel Footballer(string name, int number, NpcTeam side)
    {
        var figure = Add(new MatchModel(name, SceneAnimations.Football));
        MaterialsMNG.Instance.SetupEquipacion(figure, number, side);
        if (side == NpcTeam.PlayerPrincipal)
            figure.WearLooks(Looks.Stored);
        // Player and team-mates share one costume; only a Defensor takes the rival's. A null
        // costume leaves the figure in its kit.
        if ((side == NpcTeam.Defensor ? rivalCostume : ownCostume) is { } costume)
            figure.WearCostume(costume);
        return figure;
    }
}
