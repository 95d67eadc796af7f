/*
 * Saves the agreed amounts of a contract and its salary multiplier, and reads them back through
 * the Contract constructor that works out the maximums again.
 */
namespace Wonderkid.Game.Competition.Progression;

/// <summary>How the contract is saved. Its other values follow from these and from the footballer's level.</summary>
public static class ContractShape
{
    extension(JsonSerializer)
    {
        // The amounts are written as they stand, already balanced, and AppliedBalanceMultiplier
        // says so. If it read back as false, the constructor would multiply them by
        // SALARY_BALANCE_MULTIPLIER once more.
        public static Json SerializeContract(Contract contract) =>
            new()
            {
                ["BaseSalary"] = contract.BaseSalary,
                ["CurrentSalary"] = contract.CurrentSalary,
                ["CurrentGoalBonus"] = contract.CurrentGoalsBonus,
                ["CurrentAssistsBonus"] = contract.CurrentAssistsBonus,
                ["MaxSalaryMultiplier"] = contract.MaxSalaryMultiplier,
                ["AppliedBalanceMultiplier"] = "true",
            };

        public static Contract DeserializeContract(Json json) =>
            new(
                json["BaseSalary"].Int,
                json["CurrentSalary"].Int,
                json["CurrentGoalBonus"].Int,
                json["CurrentAssistsBonus"].Int,
                json["MaxSalaryMultiplier"].Float,
                json["AppliedBalanceMultiplier"].Bool
            );
    }
}
