namespace Wonderkid.Game.Play;

/// <summary>The kinds of 3D play: the four training drills, the chances of a match and the tutorial's plays.</summary>
public enum MiniGameType
{
    skillPotencia,
    skillTecnica,
    skillTiroLibre,
    skillVision,
    matchPenalti,
    matchTiroLibre,
    matchPase,
    matchPorteria,
    matchPorteriaVolea,
    matchCorner,
    tutorialDiana1,
    tutorialDiana2,
    tutorialGol,
    tutorialPartido,
    standby,
}
