namespace Wonderkid.Game.Match.Difficulty;

/// <summary>Weighs the user's side against its rival, and plans the score of every match before kick-off.</summary>
public sealed class DifficultyMNG : Singleton<DifficultyMNG>
{
    /// <summary>
    /// The expected goal difference, by how unequal the sides are (0 to 1). It climbs fastest between sides a little
    /// apart, so that a side that rules its league wins by a margin, and its footballer has the goals to show for it.
    /// </summary>
    static readonly Curve curveGoalsDiff = new((0, 2.8f), (0.1f, 3.3f), (0.25f, 4), (0.5f, 4.6f), (1, 5.2f));

    /// <summary>
    /// Multiplies the chance of winning, by career matches. A newcomer's first season is a struggle: the planner already
    /// spares him the worst below level 4, and he scores more than the plan on top, so the odds start well below even.
    /// </summary>
    static readonly Curve curveMatches = new((0, 0.6f), (30, 0.68f), (45, 0.95f), (60, 1));

    /// <summary>
    /// Scales the rival's skills, by level. It starts low because a new footballer has none, but not so low that a few
    /// weeks of training make every rival a pushover.
    /// </summary>
    static readonly Curve curveDifficultyByLevel = new(
        (1, 0.25f),
        (3, 0.4f),
        (5, 0.45f),
        (10, 0.58f),
        (15, 0.72f),
        (20, 0.85f)
    );

    // Added to the user's figures, so that a footballer with no training and plain boots still counts for something.
    const float training_offset = 5;
    const float equip_offset = 0;

    readonly ScorePlanner planner = new();
    RivalSkills rival = new(0, 0, 0, 0, 0, 0);

    /// <summary>The console's access code as enciphered, once it has been typed right in this run. Never saved.</summary>
    public string DebugAccessValue { get; set; } = "";

    /// <summary>Above 1 makes every match harder.</summary>
    public float DifficultyGlobal { get; set; } = 1;

    // The backend's configuration carries these, but no calculation reads them.
    public float Difficulty_30 { get; set; } = 0.5f;
    public float Difficulty_40 { get; set; } = 0.6f;
    public float Difficulty_50 { get; set; } = 0.7f;
    public float Difficulty_60 { get; set; } = 0.8f;
    public float Difficulty_70 { get; set; } = 0.9f;
    public float GroupPhase { get; set; } = 1.05f;
    public float FinalSixteen { get; set; } = 1.1f;
    public float FinalEight { get; set; } = 1.125f;
    public float SemiFinalDificulty { get; set; } = 1.15f;
    public float FinalDificulty { get; set; } = 1.2f;

    // The figures of the fixture last calculated. Team strengths and the rival's skills run from 0 to 1.
    public int player_level { get; private set; }
    public float player_training { get; private set; }
    public float player_equip { get; private set; }
    public float player_team { get; private set; }
    public float rival_team { get; private set; }
    public float goal_dif { get; private set; }
    public float rival_training => rival.Training;
    public float rival_equip => rival.Equipment;
    public float rival_power => rival.Power;
    public float rival_technique => rival.Technique;
    public float rival_fk => rival.FreeKicks;
    public float rival_vision => rival.Vision;
    public float RivalSkillsSum => rival_power + rival_technique + rival_vision + rival_fk;

    /// <summary>In percent, and not yet held within 0 to 100.</summary>
    public float PlayerWinProbability { get; private set; } = 50;

    static ChallengeInfoState? Challenge =>
        ChallengeMNG.Current?.ChallengeInfoState
            is {
                CurrentChallengeState: ChallengeInfoState.ChallengeState.PlayingMatchChallenge
                    or ChallengeInfoState.ChallengeState.PreMatchChallengeMenu
            } state
            ? state
            : null;

    /// <summary>From -1 to 1: positive when A is the stronger, 0 when they are equal.</summary>
    public static float GetRatio(float A, float B)
    {
        const float nextToNothing = 0.001f;
        (A, B) = (A == 0 ? nextToNothing : A, B == 0 ? nextToNothing : B);
        return Math.Clamp(A >= B ? 1 - B / A : A / B - 1, -1, 1);
    }

    /// <summary>Works out the figures for the user's next fixture.</summary>
    public void Calculate()
    {
        var boots = ItemsMNG.Instance;
        player_level = PlayerMNG.Instance.Level;
        player_training = training_offset + HabilidadesMNG.Instance.GetSkillsWithoutItems() / 4;
        player_equip =
            (
                equip_offset
                + boots.GetItemsTechnique()
                + boots.GetItemsPower()
                + boots.GetItemsFreekicks()
                + boots.GetItemsVision()
            ) / 4;

        var fixture = NextFixture ?? throw new InvalidOperationException("The user has no next fixture.");
        var teams = DataManager.Instance.Equipos;
        player_team = teams[fixture.PlayerIsLocal() ? fixture.EquipoLocalID : fixture.EquipoVisitanteID].Fuerza / 100f;
        rival_team = teams[fixture.GetOtherTeam()].Fuerza / 100f;
        CalculateRivalSkills(fixture.GetOtherTeam());
        goal_dif = curveGoalsDiff.Evaluate(Math.Abs(GetOverallRatio()));
        Debugger.Log("DIFFICULTY", $"Teams {player_team} against {rival_team}; {rival}; goal difference {goal_dif}");
    }

    /// <summary>
    /// The rival of the user's next fixture is a stronger side than his, by the strengths that the screen before the
    /// match sets side by side. Nothing stronger when there is no fixture to come.
    /// </summary>
    public bool FacesStrongerSide()
    {
        if (NextFixture is null)
            return false;
        Calculate();
        // The tip speaks of a stronger side, so a side as strong as his own does not bring it.
        return rival_team > player_team;
    }

    /// <summary>
    /// The rival of the user's next fixture is the tougher: his skills lead the footballer's by a clear margin, and his
    /// side is no weaker than the footballer's. A weaker side is never called tough, whatever his skills.
    /// </summary>
    public bool FacesToughRival()
    {
        const float SkillsLead = 15;
        if (NextFixture is null)
            return false;
        Calculate();
        // The warning is earned by the skills, and a lead of exactly the margin counts. The sides only keep it from a
        // weaker one; unlike the tip, it speaks of the rival and not of his side, so a side as strong as his own with the
        // skills ahead is tough.
        return RivalSkillsSum * 100 >= HabilidadesMNG.Instance.PlayerSkillsSum + SkillsLead
            && rival_team >= player_team;
    }

    // Asking a finished season for its next fixture would start the next season.
    static Encuentro? NextFixture =>
        Challenge is { } challenge ? challenge.MatchData
        : CompetitionManager.Instance.TemporadaActual is { TemporadaJugadorFinalizada: false } season
            ? season.GetSiguienteEncuentroJugador()
        : null;

    public void CalculateRivalSkills(int rivalID) =>
        rival = RivalSkills.Of(
            rivalID,
            rival_team,
            curveDifficultyByLevel.Evaluate(player_level),
            Challenge is { } challenge
                ? RivalSkills.ChallengeLimits(player_level, challenge.CurrentChallenge!.GetCurrentDifficulty())
                : (0, 1)
        );

    public float GetTrainingRatio() => GetRatio(player_training, rival_training);

    public float GetEquipRatio() => GetRatio(player_equip, rival_equip);

    public float GetTeamRatio() => GetRatio(player_team, rival_team);

    /// <summary>The stronger the user's club, the less it counts and the more he does.</summary>
    public float GetOverallRatio()
    {
        var teamWeight = RMath.Remap(player_team, 0.4f, 1, 0.4f, 0.2f);
        var skills = GetRatio(player_equip + player_training, (rival_equip + rival_training) / 2);
        return float.Lerp(skills, GetTeamRatio(), teamWeight);
    }

    /// <summary>Percentage points for the chance of winning: help for a beginner, and an end to long streaks.</summary>
    public float CalculateProgressionFactor()
    {
        var matches = PlayerMNG.Instance.UserProfileData.Matches;
        var factor = 0;
        if (CompetitionManager.Season.GetSiguienteCompeticionJugador() is Liga league)
        {
            var isInTopHalf =
                league.Clasificacion!.GetClasificationPosition(UserSides.ClubID) < league.EquiposCompeticion.Count / 2;
            factor =
                matches < 40 && isInTopHalf ? Chance.Between(5, 10)
                : matches < 12 ? 10
                : 0;
        }
        if (matches > 15 && Prefs.GetInt(PlayerPrefKeys.NUM_CONSECUTIVE_VICTORIES) > 3)
            factor -= Chance.Between(5, 10);
        if (Prefs.GetInt(PlayerPrefKeys.NUM_CONSECUTIVE_LOSSES) is >= 2 and var losses)
            factor += losses * Chance.Between(2, 3);
        return factor;
    }

    /// <summary>The planned score of the user's next match: his side's goals, then the rival's.</summary>
    public int[] CalculateResult()
    {
        Calculate();
        PlayerWinProbability =
            (50 + 50 * GetOverallRatio() + CalculateProgressionFactor())
            * curveMatches.Evaluate(CompetitionManager.Season.PartidosAcumulados)
            * (2 - DifficultyGlobal);
        var (own, rivals) = planner.Plan(PlayerWinProbability, goal_dif, player_level);
        Debugger.Log("DIFFICULTY", $"Planned score: {own} (p) - {rivals}");
        return [own, rivals];
    }

    /// <summary>The score of a match that is played without the user.</summary>
    public int[] CalculateResult(float team1Power, float team2Power)
    {
        var ratio = GetRatio(team1Power, team2Power);
        var (first, second) = SimulatedScore.Draw(50 + 50 * ratio, curveGoalsDiff.Evaluate(Math.Abs(ratio)));
        return [first, second];
    }
}
