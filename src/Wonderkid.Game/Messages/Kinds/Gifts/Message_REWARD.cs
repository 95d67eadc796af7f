/*
 * Hands over a present whose kind depends on the relation that gives it. CalculatePriority stores
 * the giver, Generate turns the giver into a Gift or into nothing, and Show displays it and passes
 * its Grant on to TellAsShown. The order matters: without a giver from CalculatePriority, Generate
 * finds no gift and Show does nothing.
 */
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Kinds.Gifts;

/// <summary>A present from whoever he gets on with best, which he has while the dialog says so.</summary>
public sealed class Message_REWARD(MSG_Locations location) : Message_Base(location, MSG_Types.REWARDPATRON)
{
    const int EnergyGift = 4;
    const int MostEnergyToTopUp = 15;

    string whoGivesGift = "";
    Gift? gift;

    public override int CalculatePriority()
    {
        if (WasLastShown)
            return Unlikely;
        whoGivesGift = Relations.GetMaxRelationship();
        // The threshold is drawn anew on each call: a relation of 80 clears it, while one of 65
        // passes when the draw is no higher than that.
        if (Relations.getValue(whoGivesGift) < Chance.Between(60, 74))
            return Unlikely;
        // Both of these givers send energy, which is held back from a player who has more than 15
        // pieces.
        if (whoGivesGift is TEAM or FANS && Player.EnergyPieces > MostEnergyToTopUp)
            return 0;
        return MessagesPriorities.REWARD
            + Term(Player.Level, 1, 12, 30, -50)
            + Term(Relations.GetPromedioRelaciones(), 0, 100, -25, 25)
            + RandomTerm();
    }

    public override void Generate()
    {
        // Grant is only stored here and runs later. For the coach, half a price of 25 rounds to
        // 12, since MathF.Round takes halves to the even number.
        gift = whoGivesGift switch
        {
            TEAM or FANS => new(Text("K_Energy"), new(Icons.Heart), () => Player.AddEnergyPieces(EnergyGift)),
            COACH => Coins((int)MathF.Round(0.5f * ShopMNG.Instance.dComprableBebidas["EngMax"].Price)),
            GIRLFRIEND => Gadget(),
            SPONSORS => Chance.Range(0, 5) switch
            {
                1 => Coins(SponsorBonus()),
                2 => Gadget(),
                _ => null,
            },
            _ => null,
        };
        if (gift is not null)
            messageText = Wording.Of(
                whoGivesGift is FANS or SPONSORS ? "K_Msg_reward_plural" : "K_Msg_reward",
                ("$from", Text(FromKey)),
                ("$type", gift.Name)
            );
    }

    // Who the note is from, as running text says it with its possessive and preposition ("von deinem Trainer",
    // "dalla tua ragazza"), which a caption of the bar cannot give.
    string FromKey =>
        whoGivesGift switch
        {
            COACH => "K_Msg_reward_FromCoach",
            TEAM => "K_Msg_reward_FromTeam",
            FANS => "K_Msg_reward_FromFans",
            GIRLFRIEND => "K_Msg_reward_FromGirlfriend",
            _ => "K_Msg_reward_FromSponsors",
        };

    /// <summary>Sponsors often send nothing, and then there is nothing to show.</summary>
    public override void Show()
    {
        // Returning before MarkShown keeps an empty draw from being marked as a message shown.
        if (gift is null)
            return;
        MarkShown();
        TellAsShown(PopUps.ShowPopUpImageOk(messageText, null, Ok, gift.Picture, OnPopUpButton), gift.Grant);
    }

    public override void OnAccept() => AcceptTold();

    /// <summary>
    /// The switch binds tighter than the multiplication, so it turns just the draw into a factor.
    /// At level 1 a draw of 9 gives 2 * 3 = 6 times CoinsScale.
    /// </summary>
    static int SponsorBonus() =>
        Math.Max(2, Player.Level)
        * ShopMNG.CoinsScale
        * Chance.Between(0, 10) switch
        {
            >= 9 => 3,
            >= 5 => 2,
            _ => 1,
        };

    static Gift Coins(int coins) =>
        new($"{coins} {Text("K_Coins")}", new(Icons.Coins) { Coins = coins }, () => GiveCoins(coins));

    static Gift Gadget()
    {
        var luxury = LujoMNG.Instance;
        // Phone is the fallback when GetNextLuxuryGift returns null, so dLujo must have that key.
        var item = luxury.dLujo[luxury.GetNextLuxuryGift() ?? "Phone"];
        return new(item.ItemLocalization, new(item.SpriteName), () => luxury.RegalarItem(item.Name));
    }

    sealed record Gift(string Name, ItemPicture Picture, Action Grant);
}
