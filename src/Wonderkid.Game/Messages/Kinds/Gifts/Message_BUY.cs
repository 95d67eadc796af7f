/*
 * Advertises a shop item chosen by the message type and starts its purchase when the player
 * accepts. Offers ties the type to the item, the text and the grade on the picture, and the
 * constructor, Item and Show read it. OnAccept closes the dialog, checks the money and passes the
 * purchase to IAPHelper with this object as the listener.
 */
using static Wonderkid.Game.Messages.Director.MSG_Types;

namespace Wonderkid.Game.Messages.Kinds.Gifts;

/// <summary>Suggests one item of the shop, and sells it on OK.</summary>
public sealed class Message_BUY(MSG_Locations location, MSG_Types type)
    : Message_Aside(location, type, Text(Offers[type].Key)),
        IOnBuyListener
{
    /// <summary>
    /// A type without an entry here makes the constructor throw, because the text is looked up
    /// there.
    /// </summary>
    static readonly Dictionary<MSG_Types, (string Item, string Key, int Grade)> Offers = new()
    {
        [BUY_BOOTS] = (ItemsMNG.StarterBoots, "K_MesaggeBoots", 0),
        [BUY_TRAINER] = ("TrainAmateur", "K_GetTrainerTip", 1),
        [BUY_TRAINER_PRO] = ("TrainPro", "K_GetTrainerTip", 2),
        [BUY_TRAINER_GAL] = ("TrainExp", "K_GetTrainerTip", 3),
        [BUY_AGENT] = ("AgentAmateur", "K_GetAgentTip", 1),
        [BUY_AGENT_PRO] = ("AgentPro", "K_GetAgentTip", 2),
        [BUY_AGENT_GAL] = ("AgentExp", "K_GetAgentTip", 3),
        [BUY_DRINK_REL_SKILL] = ("EngHabRel", "K_GetEnergySkillRelPostMatchMessage", 0),
        [BUY_DRINK_SKILL] = ("EngHab", "K_GetEnergySkillPostMatchMessage", 0),
        [BUY_DRINK] = ("EngMax", "K_MesaggeEnergy", 0),
        [BUY_DRINKMAX] = ("Lightning", "K_GetDrinkLightingPostMatchMessage", 0),
    };

    Comprable Item => ShopMNG.Instance.dAllComprableItems[Offers[Type].Item];

    public override void Show() =>
        PopUps.ShowPopUpImageOkAndClose(
            messageText,
            Ok,
            new ItemPicture(Item.SpriteName) { Coins = Item.Price, Grade = Offers[Type].Grade },
            OnPopUpButton
        );

    public override void OnAccept()
    {
        Close();
        // Without enough money the suggestion ends here, with the dialog already closed and
        // nothing bought.
        if (!ShopMNG.Instance.CanAfford(Item.Name))
            return;
        IAPHelper.BuyItem(
            Item.Name,
            Item is ComprableDrink ? ShopResourceData.ItemTab.DRINKS : ShopResourceData.ItemTab.RESOURCES,
            this
        );
        BebidasMNG.Instance.DrinksUpdated();
    }
}
