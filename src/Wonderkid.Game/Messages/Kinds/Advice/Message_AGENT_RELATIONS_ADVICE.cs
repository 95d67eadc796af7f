/*
 * Scores, words and shows a tip from the agent, and sets its own type on the way. Scoring may
 * replace the type with that of a neglected relation, and Generate then puts a random tip in place
 * of the text that the constructor chose by type.
 */
namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>The agent's tip after a match. Its type tells listeners which relation worries him.</summary>
public sealed class Message_AGENT_RELATIONS_ADVICE(MSG_Locations location, MSG_Types type = default)
    : Message_Aside(location, type, WorryAbout(type))
{
    const int AgentTips = 17;

    public override int CalculatePriority()
    {
        // The first low relation wins: fans at 30, team at 15 and coach at 35 give REL_TEAM.
        if (AgentePersonalMNG.Instance.hasAgente() && CareerMatches > 1)
            Type =
                Relations.getFansValue() <= 20 ? MSG_Types.REL_FANS
                : Relations.getEquipoValue() <= 20 ? MSG_Types.REL_TEAM
                : Relations.getEntrenadorValue() <= 40 ? MSG_Types.REL_TRAINER
                : Type;
        return MessagesPriorities.ADVICE + RandomTerm();
    }

    public override void Generate() => messageText = Text(Wording.AnyOf(Message_ADVICE.TipKey, AgentTips));

    public override void Show() => ShowSpoken(Portraits.Agent);

    static string WorryAbout(MSG_Types type) =>
        type switch
        {
            MSG_Types.REL_TRAINER => Text("K_RelCoachPostMatchMessage"),
            MSG_Types.REL_TEAM => Text("K_RelTeamPostMatchMessage"),
            MSG_Types.REL_FANS => Text("K_RelFansPostMatchMessage"),
            _ => "",
        };
}
