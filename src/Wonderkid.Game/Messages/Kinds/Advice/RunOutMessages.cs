namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>A career's first worn-out boots are patched up for one more match, and the guide shows where to buy others.</summary>
public sealed class Message_RUNOUT_BOOTS(MSG_Locations location)
    : Message_Aside(location, MSG_Types.RUNOUT_BOOTS, Text("K_RunOutOfBootsPostMatchMessage"))
{
    // The notice of this run that waits behind another dialog, or is up: while it stands, no other is made.
    static Node? standing;

    static bool IsFirstPair => !Prefs.Has(PlayerPrefKeys.FIRST_BOOTS_BROKEN);

    /// <summary>
    /// The first pair has fallen apart, and he has yet to be told. Scoring the notice leaves it owed: a selection that
    /// shows something else, or none at all, must not swallow it. It is told once it is up in front, not when it is
    /// queued: a game closed while it waits behind another dialog tells it at the next start.
    /// </summary>
    public static bool IsOwed =>
        ItemsMNG.Instance.BootsBroken
        && IsFirstPair
        && !TutorialManager.Instance.PlayingTutorial
        && standing?.IsAlive() != true;

    public override int CalculatePriority() =>
        (IsOwed ? MessagesPriorities.RUNOUT_BOOTS : 10 * Unlikely) + RandomTerm();

    public override void Show()
    {
        var dialog = PopUps.ShowGirlPopUpOk(messageText, null, Ok, OnPopUpButton);
        standing = dialog.Node;
        TellAsShown(dialog, PatchUp);
    }

    static void PatchUp()
    {
        ItemsMNG.Instance.BootsExpired();
        if (IsFirstPair)
            ItemsMNG.Instance.RegaloItem(
                Prefs.GetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots),
                1
            );
    }

    public override void OnAccept()
    {
        MakeToldChange();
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
