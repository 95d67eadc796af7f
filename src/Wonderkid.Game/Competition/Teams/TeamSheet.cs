namespace Wonderkid.Game.Competition.Teams;

/// <summary>What clubs and national teams alike are made from.</summary>
public sealed record TeamSheet(
    int ID,
    string Name,
    string TLA,
    int Strength,
    TeamStrip Strip,
    double Longitude,
    double Latitude
);

/// <summary>The pattern and the colours that a team plays in.</summary>
public sealed record TeamStrip(
    CustomTypes.TipoEquipacion Pattern,
    Color Home1,
    Color Home2,
    Color Shorts,
    Color Away1,
    Color Away2
);
