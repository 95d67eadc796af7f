using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>An invitation to go shopping, or to the casino. Accepting it is a promise.</summary>
public sealed class Message_QUESTION_SHOPPING(MSG_Locations location, bool casino = false)
    : Message_Extended(location, MSG_Types.QUESTION_SHOPPING)
{
    const int Refused = -10;
    const int PocketMoney = 1000;

    /// <summary>The girlfriend comes last, so that a single man's draw can stop short of her.</summary>
    static readonly (string Relation, string Key)[] Invitations =
    [
        (COACH, "K_Msg_pregunta_compras2"),
        (FANS, "K_Msg_pregunta_compras3"),
        (TEAM, "K_Msg_pregunta_compras1"),
        (GIRLFRIEND, "K_ShoppingGirlfriend"),
    ];

    public override int CalculatePriority() =>
        WasLastShown
            ? Unlikely
            : (Player.Coins < PocketMoney ? Unlikely : 0)
                + Term(Player.Level, 2, 10, -50, 25)
                + Term(Player.EnergyPieces, 1, 10, -25, 25)
                + Term(Player.Coins, PocketMoney, 20000, -25, 50)
                + Term(Relations.GetPromedioRelaciones(), 0, 100, -25, 35)
                + RandomTerm();

    public override void Generate()
    {
        (concept, var key) = casino
            ? (TEAM, "K_Msg_pregunta_equipoCasino")
            : Chance.Pick(Relations.getGirlfriend() > 0 ? Invitations : Invitations[..^1]);
        // The second line says what keeps the promise: a luxury bought or repaired, or any bet at the tables.
        messageText = Wording.Lines(key, casino ? "K_Msg_acompanarCasino" : "K_Msg_acompanar");
    }

    public override void Show()
    {
        MarkShown();
        ShowBar(null, Ok, Cancel);
    }

    public override void OnAccept()
    {
        if (casino)
        {
            Outings.ToCasino();
            Director.SetForcedCasino(concept);
        }
        else
        {
            Outings.ToLuxuryShop();
            if (LujoMNG.Instance.CanAffordLuxury())
                Director.SetForcedShopping(concept);
            else
                Director.UnsetForcedShopping();
        }
        base.OnAccept();
    }

    public override void OnCancel() => Settle(Refused);
}
