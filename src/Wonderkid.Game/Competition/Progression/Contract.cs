namespace Wonderkid.Game.Competition.Progression;

/// <summary>
/// What a club pays the footballer, in coins: a salary a match, and a bonus for each goal and assist. Each has a base
/// (the club's offer), a current value (what he is paid) and a maximum (what a negotiation can reach).
/// </summary>
public sealed class Contract
{
    /// <summary>Clubs weaker than this pay as if they were not.</summary>
    const int WeakestPayer = 40;

    /// <summary>Each point of strength above this adds to the salary once more.</summary>
    const int RichClub = 73;

    public Contract() { }

    /// <summary>An offer, with nothing agreed yet.</summary>
    public Contract(int pbasesalary, float pmaxmultiplier)
    {
        BaseSalary = pbasesalary;
        UpdateMaxBonuses();
        SetSalaryRange(pmaxmultiplier);
    }

    /// <summary>A saved contract, brought into line with today's tuning.</summary>
    public Contract(
        int pbasesalary,
        int pcurrentsalary,
        int pcurrentgoalsbonus,
        int pcurrentassistsbonus,
        float pmaxmultiplier,
        bool pbalanceApplied
    )
    {
        MaxSalaryMultiplier = VTValues.MAX_SALARY_MULTIPLIER;
        var salary =
            pmaxmultiplier > MaxSalaryMultiplier
                ? Nearest(MaxSalaryMultiplier * pcurrentsalary / pmaxmultiplier)
                : pcurrentsalary;
        var assists = Today(pcurrentassistsbonus);
        // A contract of the old scale, whose assist bonus came out of the halving near this level's, is paid this
        // level's. One of today's scale reads back as it was signed.
        if (!pbalanceApplied && Level > 1 && 2 * assists >= GetBaseAssistBonus())
            assists = GetBaseAssistBonus();
        SetBaseSalary(Today(pbasesalary));
        SetCurrentSalary(Today(salary));
        SetCurrentGoalsBonus(Today(pcurrentgoalsbonus));
        SetCurrentAssistsBonus(assists);

        int Today(int amount) => pbalanceApplied ? amount : Balanced(amount);
    }

    public int BaseSalary { get; set; }
    public int BaseGoalsBonus { get; set; }
    public int BaseAssistsBonus { get; set; }
    public int CurrentSalary { get; set; }
    public int CurrentGoalsBonus { get; set; }
    public int CurrentAssistsBonus { get; set; }
    public int MaxSalary { get; set; }
    public int MaxGoalsBonus { get; set; }
    public int MaxAssistsBonus { get; set; }
    public float MaxSalaryMultiplier { get; set; }
    public float CurrentSalaryMultiplier { get; set; }

    static int Level => PlayerMNG.Instance.Level;

    public static int GetBaseSalaryFromTeamId(int pteamid) =>
        BaseSalaryFor(DataManager.Instance.Equipos[pteamid].Fuerza, Level);

    public static int BaseSalaryFor(int strength, int level) =>
        Balanced(Unbalanced(Nearest(Standing(strength)), strength, level));

    public static int GetBaseGoalBonus() => GetBaseGoalBonus(Level);

    public static int GetBaseGoalBonus(int plevel) => Balanced(ShopMNG.CoinsScale * (Nearest(plevel / 2f) + 1));

    public static int GetBaseAssistBonus() => GetBaseAssistBonus(Level);

    /// <summary>Nothing for any level while the footballer himself is still at level 1.</summary>
    public static int GetBaseAssistBonus(int plevel) => Level == 1 ? 0 : Balanced((Nearest(plevel / 5f) + 1) * 10);

    /// <summary>The first contract of a career.</summary>
    public void SetInitContract()
    {
        MaxSalaryMultiplier = VTValues.MAX_SALARY_MULTIPLIER;
        CurrentSalaryMultiplier = 1;
        var salary = Balanced(2.5f * ShopMNG.CoinsScale);
        SetBaseSalary(salary);
        SetCurrentSalary(salary);
        SetCurrentGoalsBonus(Balanced(ShopMNG.CoinsScale));
        SetCurrentAssistsBonus(0);
    }

    /// <summary>An amount too small to be a salary gives way to what the footballer's club offers.</summary>
    public void SetBaseSalary(int pbasesalary)
    {
        BaseSalary = pbasesalary < ShopMNG.CoinsScale / 5f ? GetBaseSalaryFromTeamId(UserSides.ClubID) : pbasesalary;
        UpdateMaxBonuses();
        UpdateSalaryMinMaxValues();
    }

    public void CalculateAndSetBaseSalary(int pteamid) => SetBaseSalary(GetBaseSalaryFromTeamId(pteamid));

    /// <summary>0 stands for the base salary.</summary>
    public void SetCurrentSalary(int psalary) =>
        CurrentSalary = psalary == 0 ? BaseSalary : Math.Min(psalary, MaxSalary);

    public void SetCurrentGoalsBonus(int pgoalsbonus) =>
        CurrentGoalsBonus = BaseSalary == 0 ? GetBaseGoalBonus() : pgoalsbonus;

    public void SetCurrentAssistsBonus(int passistsbonus) =>
        CurrentAssistsBonus = BaseSalary == 0 ? GetBaseAssistBonus() : passistsbonus;

    /// <summary>A club offers the bonuses of the level before, and can be talked up to those of this one.</summary>
    public void UpdateMaxBonuses()
    {
        (BaseGoalsBonus, BaseAssistsBonus) = (GetBaseGoalBonus(Level - 1), GetBaseAssistBonus(Level - 1));
        (MaxGoalsBonus, MaxAssistsBonus) = (GetBaseGoalBonus(), GetBaseAssistBonus());
    }

    public void UpdateSalaryMinMaxValues()
    {
        UpdateMaxSalary(MaxSalaryMultiplier * BaseSalary);
        (MaxGoalsBonus, MaxAssistsBonus) = (GetBaseGoalBonus(), GetBaseAssistBonus());
    }

    public void SetSalaryRange(float pmaxmultiplier)
    {
        MaxSalaryMultiplier = pmaxmultiplier;
        UpdateSalaryMinMaxValues();
    }

    public void UpdateMaxSalary(float maxSalary) => MaxSalary = Nearest(maxSalary);

    public bool IsCurrentSalaryMaxSalary() => CurrentSalary == MaxSalary;

    public bool IsCurrentSalaryLessThanMaxSalary() => CurrentSalary < MaxSalary;

    /// <summary>Logs the salary scale, before balancing, for tuning it.</summary>
    public static void TestBaseSalary()
    {
        for (var strength = WeakestPayer; strength <= 95; strength += 5)
        for (var level = 1; level <= VTValues.MAX_PLAYER_LEVEL; level++)
            Debugger.Log(
                "TMP",
                $"Lvl: {level} Team: {strength}Salary: {Unbalanced((int)Standing(strength), strength, level)}"
            );
    }

    public override string ToString() =>
        $"[Contract: BaseSalary={BaseSalary}, BaseGoalsBonus={BaseGoalsBonus}, BaseAssistsBonus={BaseAssistsBonus}, "
        + $"CurrentSalary={CurrentSalary}, CurrentGoalsBonus={CurrentGoalsBonus}, CurrentAssistsBonus={CurrentAssistsBonus}, "
        + $"MaxSalary={MaxSalary}, MaxGoalsBonus={MaxGoalsBonus}, MaxAssistsBonus={MaxAssistsBonus}, "
        + $"MaxSalaryMultiplier={MaxSalaryMultiplier}, CurrentSalaryMultiplier={CurrentSalaryMultiplier}]";

    static float Standing(int strength) => RMath.Remap(Math.Max(strength, WeakestPayer), 30, 95, 0, 40);

    static int Unbalanced(int standing, int strength, int level) =>
        (standing + level - 2) * (ShopMNG.CoinsScale / 2) + Math.Max(strength - RichClub, 0) * ShopMNG.CoinsScale;

    static int Balanced(float amount) => Nearest(VTValues.SALARY_BALANCE_MULTIPLIER * amount);

    /// <summary>Halves go to the even neighbour.</summary>
    static int Nearest(float value) => (int)MathF.Round(value);
}
