/*
 * Decides whether the agent has something to say about a new contract, and says it. The player's
 * standing is worked out as the message is built, and scoring and showing both read that stored
 * result, so they cannot disagree. Reminders ties a standing to its text and to the saved flag
 * that Show sets; once the flag is 1, scoring gives no more than the random term.
 */
using static Wonderkid.Game.Messages.Kinds.Status.RenewContractMessageType;

namespace Wonderkid.Game.Messages.Kinds.Status;

public enum RenewContractMessageType
{
    NONE = 1,
    NEGOTIATION_READY,
    COACH_RELATION_INSUFFICIENT,
    TEAM_RELATION_INSUFFICIENT,
    FANS_RELATION_INSUFFICIENT,
}

/// <summary>The agent says that a new contract is within reach, or who stands in its way. Each is said once between negotiations.</summary>
public sealed class Messages_RENEWCONTRACT(MSG_Locations location)
    : Message_Aside(location, MSG_Types.AGENT_RENEW_CONTRACT_REMINDER)
{
    public const float RelationNeeded = 25;

    static readonly Dictionary<RenewContractMessageType, (string Key, PrefKey Shown)> Reminders = new()
    {
        [NEGOTIATION_READY] = ("K_RenewContractReady", PlayerPrefKeys.MSG_RENEW_READY),
        [COACH_RELATION_INSUFFICIENT] = (
            "K_RenewContractLowCoach",
            PlayerPrefKeys.MSG_RENEW_COACH_RELATION_INSUFFICIENT
        ),
        [TEAM_RELATION_INSUFFICIENT] = ("K_RenewContractLowTeam", PlayerPrefKeys.MSG_RENEW_TEAM_RELATION_INSUFFICIENT),
        [FANS_RELATION_INSUFFICIENT] = ("K_RenewContractLowFans", PlayerPrefKeys.MSG_RENEW_FANS_RELATION_INSUFFICIENT),
    };

    readonly RenewContractMessageType standing = Standing();

    static Contract Contract => ProgressionMNG.Instance.Contract;

    public override int CalculatePriority()
    {
        // NONE is tested first because it has no entry in Reminders, and indexing with it would
        // throw.
        if (standing == NONE || Prefs.GetInt(Reminders[standing].Shown) == 1)
            return RandomTerm();
        return (
                standing == NEGOTIATION_READY
                    ? MessagesPriorities.AGENT_RENEWCONTRACT_READY
                    : MessagesPriorities.AGENT_RENEWCONTRACT_ADVICE
            ) + RandomTerm();
    }

    public override void Show()
    {
        // Covers NONE, which can still score a random term: nothing is shown and no flag is set.
        if (!Reminders.TryGetValue(standing, out var reminder))
            return;
        Prefs.SetInt(reminder.Shown, 1);
        CareerGUI.EnableNotifications();
        messageText = Text(reminder.Key);
        ShowSpoken(Portraits.Agent);
    }

    /// <summary>
    /// The values are in the order coach, fans, team. The arm for all three comes first, so a
    /// discard in a later arm stands for a relation below 25. Coach 20, fans 30 and team 40 gives
    /// COACH_RELATION_INSUFFICIENT; coach 20 and fans 20 gives NONE, as advice needs just one
    /// relation to fall short.
    /// </summary>
    static RenewContractMessageType Standing() =>
        Player.Level < 2 || Contract.IsCurrentSalaryMaxSalary()
            ? NONE
            : (Relations.getEntrenadorClub(), Relations.getFansClub(), Relations.getEquipoClub()) switch
            {
                (>= RelationNeeded, >= RelationNeeded, >= RelationNeeded) => Player.FixturesNegotiationRemaining <= 0
                    ? NEGOTIATION_READY
                    : NONE,
                (_, >= RelationNeeded, >= RelationNeeded) => COACH_RELATION_INSUFFICIENT,
                (>= RelationNeeded, _, >= RelationNeeded) => FANS_RELATION_INSUFFICIENT,
                (>= RelationNeeded, >= RelationNeeded, _) => TEAM_RELATION_INSUFFICIENT,
                _ => NONE,
            };
}
