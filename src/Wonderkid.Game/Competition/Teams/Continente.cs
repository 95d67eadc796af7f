namespace Wonderkid.Game.Competition.Teams;

/// <summary>A continent, with its demonym ("Gentilicio") and its football federation.</summary>
public sealed record Continente(
    int ID,
    string Nombre,
    string TLA,
    string Gentilicio,
    string Federacion,
    string FederacionTLA,
    int Fuerza
);
