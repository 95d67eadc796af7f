namespace Wonderkid.Game.Match.Difficulty;

/// <summary>A rival's training and equipment (0 to 100), and the four skills (0 to 1) that the screens show for it.</summary>
sealed record RivalSkills(float Training, float Equipment, float Power, float Technique, float FreeKicks, float Vision)
{
    const int FirstChallengeLevel = 3;
    const float LeastSkill = 0.05f;

    // In percent, by level from the first at which challenges open.
    static readonly float[] ChallengeUpper =
    [
        26,
        30,
        32.5f,
        38.75f,
        41,
        51,
        57.5f,
        62.5f,
        66.5f,
        74,
        76.5f,
        86.5f,
        90,
        95,
        95,
        100,
        100,
        100,
    ];
    static readonly float[] ChallengeLower = [10, 14, 18, 22, 25, 30, 32, 35, 37, 40, 42, 45, 50, 55, 60, 65, 70, 78];

    public static (float Lower, float Upper) ChallengeLimits(int level, float difficulty)
    {
        var index = Math.Clamp(level - FirstChallengeLevel, 0, ChallengeUpper.Length - 1);
        return (difficulty * ChallengeLower[index] / 100, difficulty * ChallengeUpper[index] / 100);
    }

    /// <summary>A team's id gives it a character of its own, the same in every match.</summary>
    public static RivalSkills Of(int teamID, float strength, float levelScale, (float Lower, float Upper) limits)
    {
        // Top teams are never pushovers, however new the footballer is.
        var scale = Math.Max(
            levelScale,
            strength switch
            {
                >= 0.8f => 0.75f,
                > 0.7f => 0.5f,
                _ => 0,
            }
        );
        var parity = teamID % 2 == 1 ? 1 : -1;
        var lean = teamID % 3 == 0 ? 0 : 0.05f * parity;
        var (training, equipment) = (Figure(1 + lean), Figure(1 - lean));
        var powerForFreeKicks = Trait(7, 0.1f) - Trait(4, 0.1f);
        var powerForTechnique = Trait(5, 0.05f);
        return new(
            Training: training * 100,
            Equipment: equipment * 100,
            Power: Math.Clamp(
                training * (1 - 0.1f * parity) + powerForFreeKicks + powerForTechnique,
                LeastSkill,
                0.99f
            ),
            Technique: Math.Clamp(training * (1 + 0.1f * parity) - powerForTechnique, LeastSkill, 0.99f),
            FreeKicks: Math.Clamp(equipment * 1.05f - powerForFreeKicks, LeastSkill, 0.98f),
            Vision: Math.Clamp(equipment * 0.95f, LeastSkill, 0.97f)
        );

        float Figure(float share) =>
            Math.Clamp(strength * share * scale, limits.Lower, Math.Max(limits.Lower, limits.Upper));

        float Trait(int divisor, float amount) => teamID % divisor == 0 ? amount : 0;
    }
}
