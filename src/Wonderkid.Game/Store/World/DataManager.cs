namespace Wonderkid.Game.Store.World;

/// <summary>The football world and the career's statistics.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public Dictionary<int, EquipoBase> Equipos { get; } = [];
    public Statistics ClubCareerStats { get; } = new();
    public Dictionary<int, string> AllEquiposNames { get; } = [];
    public Dictionary<int, List<CompetitionHistory>> SeasonsHistory { get; } = [];
    public Statistics NationCareerStats { get; } = new();
    public Statistics CurrentSeasonStats { get; } = new();
    public Dictionary<int, List<CustomTypes.PlayerAward>> PlayerAwards { get; } = [];

    public bool HasWonCompetition(int year, CustomTypes.TipoCompeticion kind) => NotBuilt.Answer(false);
}
