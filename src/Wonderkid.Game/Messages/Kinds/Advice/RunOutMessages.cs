namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>A career's first worn-out boots are patched up for one more match, and the guide shows where to buy others.</summary>
public sealed class Message_RUNOUT_BOOTS(MSG_Locations location)
    : Message_Aside(location, MSG_Types.RUNOUT_BOOTS, Text("K_RunOutOfBootsPostMatchMessage"))
{
    static bool IsFirstPair => !Prefs.Has(PlayerPrefKeys.FIRST_BOOTS_BROKEN);

    /// <summary>
    /// The first pair has fallen apart, and he has yet to be told. Scoring the notice leaves it owed: a selection that
    /// shows something else, or none at all, must not swallow it.
    /// </summary>
    public static bool IsOwed =>
        ItemsMNG.Instance.BootsBroken && IsFirstPair && !TutorialManager.Instance.PlayingTutorial;

    public override int CalculatePriority() =>
        (IsOwed ? MessagesPriorities.RUNOUT_BOOTS : 10 * Unlikely) + RandomTerm();

    public override void Show()
    {
        ItemsMNG.Instance.BootsExpired();
        PopUps.ShowGirlPopUpOk(messageText, null, Ok, OnPopUpButton);
        if (IsFirstPair)
            ItemsMNG.Instance.RegaloItem(
                Prefs.GetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots),
                1
            );
    }

    public override void OnAccept()
    {
        Close();
        if (IsFirstPair)
            TutorialManager.Instance.StartBootsLostTutorial();
    }
}

/// <summary>Someone he has hired has one match left. Newcomers are spared the reminder.</summary>
public abstract class Message_RUNOUT_STAFF(
    MSG_Locations location,
    MSG_Types type,
    string key,
    int urgency,
    ComprableItem? hired
) : Message_Aside(location, type, Text(key))
{
    const int NewcomerMatches = 15;

    public override int CalculatePriority() =>
        (hired?.DurRest == 1 && CareerMatches > NewcomerMatches ? urgency : 0) + RandomTerm();

    public override void Show() => ShowNotice(hired?.SpriteName ?? Portraits.Secretary);
}

public sealed class Message_RUNOUT_TRAINER(MSG_Locations location)
    : Message_RUNOUT_STAFF(
        location,
        MSG_Types.RUNOUT_TRAINER,
        "K_RunOutOfTrainerPostMatchMessage",
        MessagesPriorities.RUNOUT_TRAINER,
        EntrenadorPersonalMNG.Instance.GetCurrentEquipedTrainer()
    );

public sealed class Message_RUNOUT_AGENT(MSG_Locations location)
    : Message_RUNOUT_STAFF(
        location,
        MSG_Types.NO_AGENT,
        "K_RunOutOfAgentPostMatchMessage",
        MessagesPriorities.RUNOUT_AGENT,
        AgentePersonalMNG.Instance.GetCurrentEquipedAgent()
    );

/// <summary>A luxury item is on its last fixture. OK leads to the shop.</summary>
public sealed class Message_REPAIRLUXURY(MSG_Locations location)
    : Message_Base(location, MSG_Types.REPAIR_LUXURY, Text("K_Msg_Lujo_Roto"))
{
    string luxuryName = "";

    public override int CalculatePriority() =>
        Unlikely + (LujoMNG.Instance.CheckRepararLujo(out luxuryName) ? MessagesPriorities.REPAIR_LUXURY : 0);

    public override void Show() =>
        PopUps.ShowPopUpImageOkAndCancel(
            messageText,
            Text("K_RepairLuxury"),
            Ok,
            Cancel,
            NameToSpritesAndLocatizationDB.getSpriteName(luxuryName),
            VTPopUpMNG.AtlasID.LUXURY,
            OnPopUpButton
        );

    public override void OnAccept()
    {
        Outings.ToLuxuryShop();
        base.OnAccept();
    }
}
