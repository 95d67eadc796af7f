/*
 * Carries a contract's salary and bonuses as one value, read at its base, current or top terms,
 * blended by Towards and put back by WriteTo.
 */
namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>The three amounts that a negotiation settles, in coins.</summary>
public readonly record struct ContractTerms(int Salary, int Goals, int Assists)
{
    public static ContractTerms Base(Contract of) => new(of.BaseSalary, of.BaseGoalsBonus, of.BaseAssistsBonus);

    public static ContractTerms Current(Contract of) =>
        new(of.CurrentSalary, of.CurrentGoalsBonus, of.CurrentAssistsBonus);

    public static ContractTerms Max(Contract of) => new(of.MaxSalary, of.MaxGoalsBonus, of.MaxAssistsBonus);

    /// <summary>Each amount with the word that names its widgets and its text.</summary>
    public (string Name, int Amount)[] Lines => [("Salary", Salary), ("Goals", Goals), ("Assists", Assists)];

    /// <summary>
    /// From 1000 towards 2000, a share of 0.25 gives 1250. Shares outside 0 to 1 stop at the ends,
    /// and an exact half rounds to the even number, so 100.5 becomes 100.
    /// </summary>
    public ContractTerms Towards(ContractTerms most, float share)
    {
        return new(Blend(Salary, most.Salary), Blend(Goals, most.Goals), Blend(Assists, most.Assists));

        int Blend(int from, int to) => (int)MathF.Round(float.Lerp(from, to, Math.Clamp(share, 0, 1)));
    }

    /// <summary>
    /// Sets the current amounts and leaves the base and top ones alone.
    /// </summary>
    public void WriteTo(Contract contract)
    {
        contract.SetCurrentSalary(Salary);
        contract.SetCurrentGoalsBonus(Goals);
        contract.SetCurrentAssistsBonus(Assists);
    }
}
