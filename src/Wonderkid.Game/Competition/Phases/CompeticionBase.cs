namespace Wonderkid.Game.Competition.Phases;

/// <summary>One phase of a competition.</summary>
public class CompeticionBase
{
    public bool IsCompeticionSelecciones() => NotBuilt.Answer(false);
}
