namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>What a row of the browser's lists says, and where it leads.</summary>
/// <param name="ID">A competition's name id, or the id of a stage.</param>
public sealed record CompetitionEntry(ButtonCompetition.ButtonType Type, int ID, int NameID, string Trophy)
{
    public enum Standing
    {
        Playing,
        NotPlaying,
        NotStarted,
        Over,
        Won,
    }

    public Standing Status { get; init; }
    public string Stage { get; init; } = "";

    /// <summary>The competition's own name, as the player's language writes it.</summary>
    public string Name { get; init; } = "";

    /// <summary>The player's position, or a word on his part in it.</summary>
    public string State { get; init; } = "";

    /// <summary>The season of a past competition.</summary>
    public int Year { get; init; }
}
