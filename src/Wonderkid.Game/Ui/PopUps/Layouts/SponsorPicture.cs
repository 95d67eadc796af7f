namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>A sponsor's card with what it pays: in colour when it has signed, grey when it has left.</summary>
public sealed class SponsorPicture : Column
{
    const int FlyingCoins = 12;
    const float CoinSize = 64;
    const float LandingTime = 0.35f;

    public SponsorPicture(string sponsorName, string spriteName, int income, bool signed)
        : base("Container_Sponsor_Popup", gap: 20)
    {
        Signed = signed;
        (Anchor, Width, Padding) = (Anchor.Center, 620, Theme.WideGap);
        Plate = Theme.CardPlate with { Edge = signed ? Theme.Gold : Theme.Danger, EdgeWidth = 5 };
        var logo = new Sprite("Logo", spriteName) { Height = 280, Grey = !signed };
        var purse = new Purse("Income") { Value = income, Label = { Color = signed ? Theme.Lime : Theme.Danger } };
        AddRange(logo, new Label("Label_Name", Theme.Heading, sponsorName) { MaxLines = 1 }, purse);
        if (!signed)
            return;
        // Once the logo has landed, his first coins fly from it into the purse.
        var coins = logo.Attach(new TravelingParticlesGenerator(new Sprite("Coin", Icons.Coin, CoinSize), purse.Icon));
        var landing = logo.Attach(new ScaleTween(0.6f, 1, LandingTime) { Ease = Ease.Back, AutoPlay = true });
        landing.OnFinished.Add(() => coins.Generate(FlyingCoins));
    }

    public bool Signed { get; }
}
