/*
 * Turns the sponsor manager's state into messages: one for a sponsor gained or lost, one for a
 * warning. For a change, CalculatePriority must run before Generate and Show, since it stores the
 * outcome from which they pick the text, the sponsor and the dialog. Messages_SPONSOR_LOST can do
 * without that step, as it hands its outcome and text to the constructor. The warning instead
 * compares following and luxury with the fame expected.
 */
namespace Wonderkid.Game.Messages.Kinds.Status;

public enum MessageSponsorType
{
    SPONSORS_NONE = 1,
    SPONSORS_LOST,
    SPONSORS_UNLOCKED,
}

/// <summary>A sponsor signs or leaves. Scoring this message is what runs the sponsor check.</summary>
public class Messages_SPONSOR_UNLOCK(
    MSG_Locations location,
    string text = "",
    MessageSponsorType change = MessageSponsorType.SPONSORS_NONE
) : Message_Aside(location, MSG_Types.SPONSOR_UNLOCK, text)
{
    MessageSponsorType sponsorType = change;

    static PatrocinadoresMNG Sponsors => PatrocinadoresMNG.Instance;

    bool HasSigned => sponsorType == MessageSponsorType.SPONSORS_UNLOCKED;

    public override int CalculatePriority()
    {
        (sponsorType, var score) = Sponsors.CheckSponsors() switch
        {
            > 0 => (MessageSponsorType.SPONSORS_UNLOCKED, MessagesPriorities.SPONSOR_UNLOCK),
            < 0 => (MessageSponsorType.SPONSORS_LOST, MessagesPriorities.SPONSOR_LOST),
            _ => (MessageSponsorType.SPONSORS_NONE, 0),
        };
        // CareerDesk looks for -1 in this value to print its sponsor quarrel, so once this message
        // has been scored that story finds 0 until the value is set again.
        Sponsors.LastCheckSponsorValue = 0;
        return score;
    }

    public override void Generate() => messageText = Text(HasSigned ? "K_SponsorNewInfo" : "K_SponsorLostInfo");

    public override void Show()
    {
        // After a signing the new sponsor lies one behind NextPatrocinio; after a loss
        // NextPatrocinio is the lost one. With NextPatrocinio at 3, a signing shows entry 2 and a
        // loss entry 3. A missing entry shows no dialog.
        if (
            sponsorType == MessageSponsorType.SPONSORS_NONE
            || !Sponsors.dPatrocinadores.TryGetValue(Sponsors.NextPatrocinio - (HasSigned ? 1 : 0), out var sponsor)
        )
            return;
        if (HasSigned)
        {
            PopUps.ShowPopUpImageSponsorOk(
                messageText,
                null,
                Ok,
                sponsor.Name,
                sponsor.SpriteName,
                sponsor.Income,
                OnPopUpButton
            );
            SoundMNG.Instance.SoundSfxNewSponsor();
        }
        else
        {
            PopUps.ShowPopUpImageSponsorLost(
                messageText,
                null,
                Ok,
                sponsor.Name,
                sponsor.SpriteName,
                sponsor.Income,
                OnPopUpButton
            );
            SoundMNG.Instance.SoundSfxSponsorLost();
        }
    }

    public override void OnAccept()
    {
        Close();
        Director.Deal.ShowOutcome();
    }
}

/// <summary>Announces a sponsor that has already left.</summary>
public sealed class Messages_SPONSOR_LOST(MSG_Locations location, string text)
    : Messages_SPONSOR_UNLOCK(location, text, MessageSponsorType.SPONSORS_LOST);

/// <summary>Every tenth match, warns that his lifestyle or his following is below what sponsors expect.</summary>
public sealed class Message_SPONSOR(MSG_Locations location) : Message_Base(location, MSG_Types.SPONSOR)
{
    public override int CalculatePriority()
    {
        // Match counts 0, 10 and 20 pass the remainder test; 11 does not.
        if (WasLastShown || CareerMatches % 10 != 0)
            return Unlikely;
        // Both checks use the same bar, and the following is tested first: with both below it,
        // only the fans' text is given.
        var fame = PatrocinadoresMNG.Instance.FameExpected;
        if (Relations.getFansValue() < fame)
            messageText = Text("K_Messages_SponsorFansLow");
        else if (LujoMNG.Instance.getSumaLujoComprados() < fame)
            messageText = Text("K_Messages_SponsorStyleLow");
        return messageText == "" ? Unlikely : MessagesPriorities.SPONSOR;
    }

    public override void Show()
    {
        MarkShown();
        ShowNotice(Portraits.Sponsors, "K_Sponsor");
    }
}
