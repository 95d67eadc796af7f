namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>A sponsor's card with what it pays: in colour when it has signed, grey when it has left.</summary>
public sealed class SponsorPicture : Column
{
    public SponsorPicture(string sponsorName, string spriteName, int income, bool signed)
        : base("Container_Sponsor_Popup", gap: 20)
    {
        Signed = signed;
        (Anchor, Width, Padding) = (Anchor.Center, 620, Theme.WideGap);
        Plate = Theme.CardPlate with { Edge = signed ? Theme.Gold : Theme.Danger, EdgeWidth = 5 };
        AddRange(
            new Sprite("Logo", spriteName) { Height = 280, Grey = !signed },
            new Label("Label_Name", Theme.Heading, sponsorName) { MaxLines = 1 },
            new Purse("Income") { Value = income, Label = { Color = signed ? Theme.Lime : Theme.Danger } }
        );
    }

    public bool Signed { get; }
}
