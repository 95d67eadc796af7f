namespace Wonderkid.Game.Play.Layouts;

/// <summary>A shot, a pass, a free kick or a penalty.</summary>
public enum TipoJugada
{
    Area,
    Pase,
    TiroLibre,
    Penalti,
}

/// <summary>A board to hit, a hoop to go through, or a zone on the grass to land in.</summary>
public enum PropKind
{
    Board,
    Hoop,
    Zone,
}

public sealed record PropSpec(PropKind Kind, Vector3 Position, float Radius);

/// <summary>Where everything stands when a play begins, in world units.</summary>
/// <param name="Path">Its folder and its number, as in "JugadaArea_2/5".</param>
public sealed record PlayLayout(string Path, string Descripcion)
{
    public string Folder => Path.Split('/')[0];
    public Vector3 Ball { get; init; }

    /// <summary>The point at which the camera and the cone are turned.</summary>
    public Vector3 Aim { get; init; } = NPCBaseController.porteria;
    public Vector3? Keeper { get; init; }
    public IReadOnlyList<NpcSpec> Npcs { get; init; } = [];
    public IReadOnlyList<PropSpec> Props { get; init; } = [];

    /// <summary>The keeper's error, unless a match tunes it.</summary>
    public float FactorFalloPortero { get; init; } = 1.8f;

    public TipoJugada tipoJugada =>
        Folder.Split('_')[0] switch
        {
            "JugadaPase" or "JugadaCorner" => TipoJugada.Pase,
            "JugadaTL" => TipoJugada.TiroLibre,
            "JugadaPenalti" or "RondaPenalti" => TipoJugada.Penalti,
            _ => TipoJugada.Area,
        };

    /// <summary>Of the hardest level.</summary>
    public bool IsImpossible => Folder.EndsWith("_3");
    public bool IsSetPiece =>
        tipoJugada is TipoJugada.TiroLibre or TipoJugada.Penalti || Folder.StartsWith("JugadaCorner_");

    /// <summary>A point so many metres to the attacker's right of the goal's middle, and so many out from its line.</summary>
    public static Vector3 Spot(float right, float fromLine) =>
        new(-right * Pitch.UnitsPerMetre, 0, Pitch.GoalLine + fromLine * Pitch.UnitsPerMetre);
}
