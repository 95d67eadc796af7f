namespace Wonderkid.Game.Store;

/// <summary>The summary of one career, enough to show its slot without loading it.</summary>
public sealed record Profile
{
    /// <summary>The user tag of a career that has never logged in.</summary>
    public const string NoUserTag = "none";

    public required int ID { get; init; }
    public string Name { get; set; } = "";
    public int NationID { get; set; }
    public int TeamID { get; set; }

    /// <summary>The league of his club, or 0.</summary>
    public int CompetitionID { get; set; }

    /// <summary>Called up to the national team.</summary>
    public bool ConvocadoSeleccion { get; set; }
    public int TShirtNumber { get; set; }
    public int Age { get; set; } = 16;

    /// <summary>The user tag that the backend gave this career.</summary>
    public string? PFID { get; set; } = NoUserTag;

    /// <summary>The id this career logs in with; empty before its first login.</summary>
    public string PFLogin { get; set; } = "";
    public int Matches { get; set; }
    public int Level { get; set; } = 1;
    public int Gems { get; set; } = 50;
}
