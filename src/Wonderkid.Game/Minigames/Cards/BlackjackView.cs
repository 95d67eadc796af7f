/*
 * Lays out the blackjack table on top of CardTable: both hands with the printed rules between
 * them, and four buttons below. It makes no decisions itself, as Blackjack binds the buttons and
 * sets which are active.
 */
namespace Wonderkid.Game.Minigames.Cards;

public sealed class BlackjackView : CardTable
{
    public readonly HandView Dealer = new("Container_Dealer", "K_Casino_Dealer", 1);
    public readonly HandView Player = new("Container_Player", "K_Casino_You", 1.15f);

    // Before the first hand both stand side by side.
    public readonly MainButton Deal = new("Button_Deal", "K_Casino_Deal") { MinWidth = 500 };
    public readonly MainButton Rebet = new("Button_Rebet", "K_Casino_Rebet") { MinWidth = 500 };
    /// <summary>
    /// Choice makes these two inactive, so they stay hidden until a hand is in play.
    /// </summary>
    public readonly SecondaryButton Hit = Choice("Button_Hit", "K_Casino_Hit", Icons.Plus);
    public readonly SecondaryButton Stand = Choice("Button_Stand", "K_Casino_Stand", Icons.Tick);

    public BlackjackView()
        : base("Panel_Blackjack", 0x14894E)
    {
        // The base constructor has already put the shoe on the felt, so these are added after it.
        Felt.AddRange(Dealer, Print("K_Casino_Blackjack_Felt"), Player);
        Buttons.AddRange(Deal, Rebet, Hit, Stand);
    }
}
