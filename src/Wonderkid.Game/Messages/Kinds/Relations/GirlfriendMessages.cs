/*
 * Carries a romance from the first meeting to the break, with the girlfriend relation as the
 * shared state: a value above 0 counts as having one. A meeting either settles a first gain of 50
 * or hands over to the refusal, which may open a message about the team. Later, a long gap since
 * she was last pleased makes the angry notice eligible, and a value below 10 the break.
 */
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Kinds.Relations;

/// <summary>He meets someone. Whether she is interested depends on how he lives.</summary>
public sealed class Message_GIRLFRIEND_SUCESS(MSG_Locations location)
    : Message_Extended(location, MSG_Types.GIRLFRIEND, relation: GIRLFRIEND)
{
    const int FirstFlush = 50;

    static int LuxuryScore => LujoMNG.Instance.getSumaLujoComprados();

    /// <summary>
    /// Fixed when the message is created, so luxury bought afterwards does not change the outcome
    /// of this meeting.
    /// </summary>
    public bool success { get; } = LuxuryScore >= VTValues.GIRLFRIEND_MIN_LUXURY;

    public override int CalculatePriority()
    {
        if (WasLastShown || Relations.getGirlfriend() >= 1)
            return Unlikely;
        // Here -1 stands for no break recorded. After a break at match 20 the penalty lasts until
        // CareerMatches reaches 20 plus GIRLFRIEND_WAIT_TIME.
        var brokeUp = Prefs.GetInt(PlayerPrefKeys.GF_BREAK_FIXTURE, -1);
        var isTooSoon = brokeUp != -1 && CareerMatches < brokeUp + GIRLFRIEND_WAIT_TIME;
        return MessagesPriorities.GIRLFRIEND_SUCESS + RandomTerm() + (isTooSoon ? Unlikely : 0) + LuxuryScore;
    }

    /// <summary>
    /// A refusal is a message of its own, so its button reaches that message's OnAccept and
    /// NewGirlfriend is not set.
    /// </summary>
    public override void Show()
    {
        MarkShown();
        if (success)
            PopUps.ShowRelationPopUpBarImageOkAndCancel(
                Text("K_MessagesGirlfriendInterested"),
                Text("K_Yes"),
                Text("K_No"),
                "Girlfriend_01",
                Portraits.Girlfriend,
                GIRLFRIEND,
                OnPopUpButton
            );
        else
            new Message_GIRLFRIEND_FAIL(Location, Text("K_MessagesGirlfriendNotInterested")).Show();
    }

    public override void OnAccept()
    {
        Director.NewGirlfriend = true;
        Settle(FirstFlush, LongLook);
    }
}

/// <summary>She turns him down, and the dressing room may hear of it.</summary>
public sealed class Message_GIRLFRIEND_FAIL(MSG_Locations location, string text)
    : Message_Base(location, MSG_Types.GIRLFRIEND, text)
{
    const float MockeryChance = 0.25f;

    public override void Show() =>
        PopUps.ShowPopUpImageOk(
            messageText,
            Text("K_Advice"),
            Ok,
            ItemPicture.Portrait("Girlfriend_02"),
            OnPopUpButton
        );

    public override void OnAccept()
    {
        // This answer is dealt with before the follow-up opens its own dialog.
        base.OnAccept();
        if (Chance.Value <= MockeryChance)
            new Message_DECREASE_RELATIONSHIP(MSG_Locations.PREMATCH, Text("K_TeamBullingNoGirlfriend"), TEAM).Show();
    }
}

/// <summary>She feels neglected.</summary>
public sealed class Message_GIRLFRIEND_ANGRY(MSG_Locations location)
    : Message_Base(location, MSG_Types.GIRLFRIEND_ANGRY, Text("K_WarningGirlfriendUnhappy"))
{
    /// <summary>
    /// The -1 test comes first, as no week is on record then. Pleased in week 4 with week 10 next
    /// is a gap of 6, which counts as neglect if the limit is 6 or less.
    /// </summary>
    public static bool IsNeglected =>
        Relations.LastFixtureGirlfriendImprovedRelation is not -1 and var pleased
        && Relations.getGirlfriend() > 0
        && NextFixture.Week - pleased >= VTValues.GIRLFRIEND_FIXTURES_ANGRY;

    public override int CalculatePriority() => IsNeglected ? MessagesPriorities.GIRLFRIEND_ANGRY : 0;

    public override void Show() => ShowNotice(Portraits.Girlfriend);
}

/// <summary>She has had enough, and her bar empties while the dialog says so.</summary>
public sealed class Message_GIRLFRIEND_BREAK(MSG_Locations location)
    : Message_Extended(location, MSG_Types.GIRLFRIEND, Text("K_MessagesGirlfriendBreak"), GIRLFRIEND)
{
    /// <summary>
    /// A relation of 5 qualifies; 10 is still too good, and at 0 there is nobody to leave him.
    /// </summary>
    public override int CalculatePriority() =>
        Relations.getGirlfriend() is > 0 and < 10 ? MessagesPriorities.GIRLFRIEND_BREAK : Unlikely;

    public override void Show() => TellAsShown(ShowBar("K_Advice", Ok), Relations.BreakWithGirlfriend);

    public override void OnAccept() => AcceptTold(LongLook);
}
