/*
 * Makes the player favour one of two relations at the expense of the other. CalculatePriority puts
 * the strongest relation in concept, and Generate then draws a different enabled one into
 * relationship2, so the priority has to be worked out first. Show passes both to the panel, and
 * either answer ends in Choose with the two names swapped.
 */
namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>His best relation and another both want him, and he can please only one.</summary>
public sealed class Message_DILEMMA(MSG_Locations location, string relation1 = "", string relation2 = "")
    : Message_Extended(location, MSG_Types.DILEMMA, relation: relation1)
{
    const int Pleased = 5;
    const int Snubbed = -10;

    public string relationship2 { get; private set; } = relation2;

    public override int CalculatePriority()
    {
        if (WasLastShown)
            return Unlikely;
        concept = Relations.GetMaxRelationship();
        return MessagesPriorities.DILEMMA
            + Term(Player.Level, 2, 10, -25, 25)
            + Term(Relations.getValue(concept), 0, 100, -25, 25)
            + Term(Relations.GetPromedioRelaciones(), 0, 100, -25, 25)
            + RandomTerm();
    }

    public override void Generate() =>
        relationship2 = Chance.Pick(Relations.getListRelacionesEnabled().FindAll(other => other != concept));

    public override void Show()
    {
        MarkShown();
        DilemmaPanelConfigurer.Open(concept, relationship2, OnAccept, OnCancel);
        SoundMNG.Instance.SoundDilema();
    }

    public override void OnAccept() => Choose(concept, over: relationship2);

    public override void OnCancel() => Choose(relationship2, over: concept);

    /// <summary>
    /// The gain is smaller than the loss: the two relations together are asked to change by 5 - 10
    /// = -5, whichever is chosen.
    /// </summary>
    void Choose(string chosen, string over)
    {
        RecordAnswer();
        Relations.IncrementarRelacion(chosen, Pleased);
        Relations.IncrementarRelacion(over, Snubbed);
        OnFinish();
    }
}
