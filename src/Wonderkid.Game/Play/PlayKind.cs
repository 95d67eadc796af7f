/*
 * Turns a mini-game type and its level into the layout folder and the mode of play. Training and
 * tutorial drills can share a folder and differ in mode alone. The folder name also matters later:
 * PlayTuning compares it with "JugadaTL_3" and looks for "Pase" in it, so a renamed folder changes
 * how hard a play is.
 */
namespace Wonderkid.Game.Play;

/// <summary>Where the layouts of a kind of play are kept, and in which mode it is played.</summary>
public readonly record struct PlayKind(string Folder, string Mode)
{
    public const string Match = "Partido";
    public const string Training = "Entrenamiento";
    public const string Tutorial = "Tutorial";
    public const string FreeKickDrills = "TirosLibres";

    /// <summary>
    /// Free kicks and corners clamp the level, so matchTiroLibre at level 7 gives "JugadaTL_3";
    /// matchPase and matchPorteria put the level in the name as it is.
    /// </summary>
    public static PlayKind Of(MiniGameType type, int level) =>
        type switch
        {
            MiniGameType.skillPotencia => new("Potencia", Training),
            MiniGameType.skillTecnica => new("Tecnica", Training),
            MiniGameType.skillTiroLibre => new(FreeKickDrills, Training),
            MiniGameType.skillVision => new("Vision", Training),
            MiniGameType.matchPenalti => new(level == 0 ? "RondaPenalti" : "JugadaPenalti", Match),
            MiniGameType.matchTiroLibre => new($"JugadaTL_{Math.Clamp(level, 1, 3)}", Match),
            MiniGameType.matchPase => new($"JugadaPase_{level}", Match),
            MiniGameType.matchPorteria => new($"JugadaArea_{level}", Match),
            MiniGameType.matchCorner => new($"JugadaCorner_{Math.Clamp(level, 1, 2)}", Match),
            MiniGameType.tutorialDiana1 or MiniGameType.tutorialDiana2 => new("Potencia", Tutorial),
            MiniGameType.tutorialGol => new(FreeKickDrills, Tutorial),
            MiniGameType.tutorialPartido => new("JugadaTut", Match),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This kind has no plays."),
        };
}
