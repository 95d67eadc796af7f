namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>What the press knows of the last match. Before any match it has no competition and no fixture.</summary>
public sealed record MatchReport(CompeticionBase? Competition, Encuentro? Fixture, float Rating, string? Result)
{
    public const string Won = "Ganado";
    public const string Lost = "Perdido";

    public static MatchReport Last
    {
        get
        {
            var match = PartidoMNG.Instance;
            return new(match.Competicion, match.m_currentEncuentro, match.fCalificacion, match.ResultadoTemp);
        }
    }

    public bool IsStar => Rating == 10;

    public NewspaperStatusPlayer Status =>
        (Rating, Result) switch
        {
            (>= 7, Won) => NewspaperStatusPlayer.Good,
            (>= 5, _) => NewspaperStatusPlayer.Normal,
            _ => NewspaperStatusPlayer.Bad,
        };
}

public enum NewspaperStatusPlayer
{
    Bad,
    Normal,
    Good,
}
