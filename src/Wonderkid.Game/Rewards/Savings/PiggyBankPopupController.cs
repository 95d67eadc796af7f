/*
 * Builds the piggy bank's dialog and handles its sale. Open adds a PiggyBankDialog to the menu and
 * attaches the controller, whose Awake reads PiggyBankMNG once to fill the view and wires the buy
 * button. OnBought then plays the gems and closes the dialog. The marks and the meter use the
 * bank's own limits, so they agree with what it allows.
 */
using static Wonderkid.Game.Rewards.Savings.PiggyBankMNG;

namespace Wonderkid.Game.Rewards.Savings;

/// <summary>The piggy bank, its gems, and how far they are from its two marks.</summary>
public sealed class PiggyBankDialog : RewardDialog
{
    public readonly Sprite Piggy = new("Icon_Piggy_Bank", "Icon_Piggy_Bank", 480);
    public readonly Amount Gems = new("Bubble_Gems", Icons.Gem, Theme.Hero);
    public readonly Meter Fill = new("Bar_Gems", Theme.Gem) { Height = 44 };
    public readonly Label Comment = new("Label_Comment", Theme.Body);
    public readonly MainButton Buy = new("Button_Buy", "K_PiggyBank_Break");

    public PiggyBankDialog()
        : base("Panel_Piggy_Bank", Localization.Get("K_PiggyBank"))
    {
        var glow = new Sprite("Deco", Icons.Rays, 700)
        {
            Floating = true,
            Anchor = Anchor.Center,
            Color = Theme.Gem,
            Alpha = 0.7f,
        };
        Body.AddRange(
            new Widget("Container_Piggy_Bank") { glow.Spins(20), Piggy },
            Gems,
            Fill,
            new Row("Container_Marks", Spread.Between)
            {
                Mark("K_PiggyBank_Opens", MIN_HC_LIMIT),
                Mark("K_PiggyBank_Holds", MAX_HC_LIMIT),
            },
            Comment
        );
        Buttons.Add(Buy);
    }

    static Label Mark(string key, int gems) =>
        new(key, Theme.Caption, Localization.Get(key).Replace("$value", $"{gems}"));
}

/// <summary>Lets the player break the piggy bank once it holds enough.</summary>
public sealed class PiggyBankPopupController : OfferBuyer<PiggyBankDialog>
{
    static PiggyBankMNG Bank => PiggyBankMNG.Instance;

    public static void Open()
    {
        // A second press does nothing while this dialog or another of the rewards is open.
        if (!RewardDialog.IsAnyOpen)
            Menu_Production_LS.Instance.UIRoot.Add(new PiggyBankDialog()).Attach(new PiggyBankPopupController());
    }

    protected override void Awake()
    {
        View.Gems.CountTo(Bank.AccumulatedHc);
        // The cast keeps the fraction: 200 gems of 500 fill 0.4, where whole-number division would
        // give 0 until the bank is full.
        View.Fill.FillTo((float)Bank.AccumulatedHc / MAX_HC_LIMIT, 0.6f);
        // Fullness is asked first because a full bank can be bought too. An unbroken bank with 500
        // gems gets the first key, 200 to 499 the second, and fewer the third.
        View.Comment.Key =
            Bank.IsFull ? "K_PiggyBank_Full"
            : Bank.CanPurchase ? "K_PiggyBank_CanOpen"
            : "K_PiggyBank_NeedMore";
        View.Buy.IsEnabled = Bank.CanPurchase;
        View.Buy.OnClick.Add(() => Buy(PiggyBankID));
        if (Bank.IsFull)
            View.Piggy.Pulses();
    }

    protected override void OnBought()
    {
        // Prevents another purchase while the dialog waits out CloseDelay.
        View.Buy.IsEnabled = false;
        // Purchase marks the bank broken without emptying it, so AccumulatedHc still gives the
        // amount.
        FX.Gems(View.Gems.Position, FX.CornerGemsPosition(), Bank.AccumulatedHc);
        After(CloseDelay, View.Destroy);
    }
}
