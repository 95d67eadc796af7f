namespace Wonderkid.Game.Competition.Teams;

/// <summary>A team. Clubs and national teams share one space of ids.</summary>
public abstract class EquipoBase(TeamSheet sheet)
{
    const int FewestStars = 2;

    /// <summary>Each of these strengths earns one more star.</summary>
    static readonly int[] StarSteps = [35, 45, 50, 60, 65, 75, 85, 91];

    public int ID => sheet.ID;

    /// <summary>The name. A national team's is a text key once upper-cased.</summary>
    public string Nombre => sheet.Name;

    /// <summary>Three letters. A national team's are also the text key of its name.</summary>
    public string TLA => sheet.TLA;

    /// <summary>Strength, from 0 to 100.</summary>
    public int Fuerza => sheet.Strength;
    public CustomTypes.TipoEquipacion TipoEquipacion => sheet.Strip.Pattern;
    public List<int> CompeticionesID { get; } = [];

    // The home shirt, the shorts and the away shirt.
    public Color ColorLocal1 => sheet.Strip.Home1;
    public Color ColorLocal2 => sheet.Strip.Home2;
    public Color ColorPantalon => sheet.Strip.Shorts;
    public Color ColorVisitante1 => sheet.Strip.Away1;
    public Color ColorVisitante2 => sheet.Strip.Away2;

    // Where the stadium is, in degrees.
    public double EstadioLongitud => sheet.Longitude;
    public double EstadioLatitud => sheet.Latitude;

    public abstract int ContinenteID { get; }

    /// <summary>The name to show: a national team's in the player's language, a club's as his language writes it.</summary>
    public string DisplayName => IsNation() ? Localization.Get(TLA) : Localization.Name(Nombre);

    public bool IsNation() => this is Nacion;

    public void AddCompeticion(int competitionID) => CompeticionesID.Add(competitionID);

    public float CalculateTeamStars() => EvaluateStarsByStrength(Fuerza);

    /// <summary>From 2 to 10.</summary>
    public static int EvaluateStarsByStrength(int strength) => FewestStars + StarSteps.Count(step => strength >= step);

    public Liga? GetLeague() =>
        CompeticionesID
            .Select(id => DataManager.Instance.Competiciones.GetValueOrDefault(id))
            .OfType<Liga>()
            .FirstOrDefault();

    private protected string Summary =>
        $"ID = {ID}, Nombre = {Nombre}, TLA = {TLA}, Fuerza = {Fuerza}, Equipacion = {(int)TipoEquipacion}";
}
