/*
 * Costs the relation 15 points whichever button is pressed; Show keeps the dialog in a field so
 * that OnAccept can replace the question with the catch before it settles.
 */
namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>A question with no good answer. Agreeing also reveals the catch.</summary>
public sealed class Message_TRAP(MSG_Locations location, string relation, string text, string messageTextExtra)
    : Message_Extended(location, MSG_Types.TRAP, text, relation)
{
    const int Cost = -15;

    GenericBarPopupConfigurer? dialog;

    public override void Show() => dialog = ShowBar("K_TrapTitle", Ok, Cancel);

    public override void OnAccept()
    {
        dialog?.SetText(messageTextExtra);
        Settle(Cost);
    }

    public override void OnCancel() => Settle(Cost);
}
