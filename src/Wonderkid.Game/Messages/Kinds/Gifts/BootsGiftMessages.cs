/*
 * Gives the player boots for a limited number of matches through two messages. Both hand the gift
 * to TellAsShown as an action along with the dialog, so OnAccept has nothing left to grant and
 * just calls AcceptTold. The first tests the player's circumstances and leaves a flag in the
 * preferences; the second adds no such test.
 */
namespace Wonderkid.Game.Messages.Kinds.Gifts;

/// <summary>Good boots, once in a career, for a beginner who has none and cannot buy any.</summary>
public sealed class Message_FREE_GIFT(MSG_Locations location)
    : Message_Aside(location, MSG_Types.FREE_GIFT, Text("K_Msg_Looser"))
{
    const string nameBootsToGift = "Boots_Special_02";
    const int Fixtures = 15;

    /// <summary>
    /// Settled when the message is created: at level 3 it is Boots_Special_02_L3. The picture uses
    /// the name without the level.
    /// </summary>
    readonly string boots = $"{nameBootsToGift}_L{Player.Level}";

    public static bool CanShowThisMessage() =>
        !TutorialManager.Instance.PlayingTutorial
        && Prefs.GetInt(PlayerPrefKeys.WAS_MSG_AGAINST_SINKING_SHOWED) != 1
        && Player is { Level: <= 3, Gems: <= 10 }
        && Prefs.GetInt(PlayerPrefKeys.NUM_TOTAL_MATCHS) > 12
        && ItemsMNG.Instance.GetCurrentEquipedBoots() is null;

    /// <summary>
    /// Losses in a row press the matter: three of them add 30.
    /// </summary>
    public override int CalculatePriority() =>
        CanShowThisMessage()
            ? MessagesPriorities.FREE_GIFT
                + 10 * Prefs.GetInt(PlayerPrefKeys.NUM_CONSECUTIVE_LOSSES)
                + Term(Player.Coins, 0, 2000, 40, 0)
            : Unlikely;

    public override void Show() =>
        TellAsShown(
            PopUps.ShowPopUpImageOk(messageText, null, Ok, new ItemPicture($"Item_{nameBootsToGift}"), OnPopUpButton),
            () =>
            {
                ItemsMNG.Instance.RegaloItem(boots, Fixtures);
                // Set together with the gift, so that CanShowThisMessage turns false and the boots
                // are not offered again.
                Prefs.SetInt(PlayerPrefKeys.WAS_MSG_AGAINST_SINKING_SHOWED, 1);
            }
        );

    public override void OnAccept() => AcceptTold();
}

/// <summary>Basic boots for a few matches.</summary>
public sealed class Message_GIVE(MSG_Locations location)
    : Message_Aside(location, MSG_Types.GIVE, Text("K_GetBootsPostMatchMessage"))
{
    const int Fixtures = 3;

    public override void Show() =>
        TellAsShown(
            PopUps.ShowPopUpImageOk(
                messageText,
                Text("K_Gift"),
                Ok,
                new ItemPicture(ItemsMNG.Instance.dItems[ItemsMNG.StarterBoots].SpriteName),
                OnPopUpButton
            ),
            () => ItemsMNG.Instance.RegaloItem(ItemsMNG.StarterBoots, Fixtures)
        );

    public override void OnAccept() => AcceptTold();
}
