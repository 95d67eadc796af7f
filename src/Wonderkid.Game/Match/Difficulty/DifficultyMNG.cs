namespace Wonderkid.Game.Match.Difficulty;

/// <summary>Plans the score of a match.</summary>
public sealed class DifficultyMNG : Singleton<DifficultyMNG>
{
    public float DifficultyGlobal { get; set; }
    public float Difficulty_30 { get; set; }
    public float Difficulty_40 { get; set; }
    public float Difficulty_50 { get; set; }
    public float Difficulty_60 { get; set; }
    public float Difficulty_70 { get; set; }
    public float GroupPhase { get; set; }
    public float FinalSixteen { get; set; }
    public float FinalEight { get; set; }
    public float SemiFinalDificulty { get; set; }
    public float FinalDificulty { get; set; }
}
