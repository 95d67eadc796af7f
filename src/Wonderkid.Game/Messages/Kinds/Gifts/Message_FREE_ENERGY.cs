/*
 * Offers a small gift of energy, worded according to whether there is a girlfriend. Generate picks
 * the text, and Show hands the energy to TellAsShown together with the dialog, so OnAccept has
 * nothing left to give.
 */
namespace Wonderkid.Game.Messages.Kinds.Gifts;

/// <summary>A restful day gives energy back, which the hearts count while the dialog says so.</summary>
public sealed class Message_FREE_ENERGY(MSG_Locations location, int energy = 4)
    : Message_Base(location, MSG_Types.FREE_ENERGY)
{
    const int Rested = 16;

    /// <summary>
    /// At 16 energy pieces or more Unlikely is added to the sum rather than returned, so the other
    /// terms still count.
    /// </summary>
    public override int CalculatePriority() =>
        WasLastShown
            ? Unlikely
            : MessagesPriorities.FREE_ENERGY
                + Term(Relations.getGirlfriend(), 0, 100, 0, 20)
                + Term(Player.EnergyPieces, 0, 20, 25, -25)
                + Term(Player.Level, 1, 10, 15, -25)
                + (Player.EnergyPieces >= Rested ? Unlikely : 0)
                + RandomTerm();

    public override void Generate() =>
        messageText = Wording.Lines(
            Wording.AnyOf(Relations.getGirlfriend() > 0 ? "K_GirlfriendEnergy" : "K_Msg_regalar_energia", 5),
            "K_Msg_subirnrg"
        );

    public override void Show()
    {
        MarkShown();
        TellAsShown(
            PopUps.ShowBarPopupOk(messageText, Text("K_FreeEnergyTitle"), Ok, PopUpBarConfig.ENERGY, OnPopUpButton),
            () => Player.AddEnergyPieces(energy)
        );
    }

    public override void OnAccept() => AcceptTold();
}
