namespace Wonderkid.Game.Screens.Career.Transfers;

/// <summary>A club's offer: its shirt, its strength and what it pays.</summary>
sealed class ButtonClub : Button
{
    public ButtonClub(ClubOffer offer, Action<ClubOffer> clicked)
        : base("Button_Offer", () => clicked(offer))
    {
        (Offer, Plate, Padding) = (offer, Theme.RowPlate, (28, 20));
        Add(
            new Row(gap: Theme.Gap)
            {
                new ShirtIcon("Shirt", 140).Show(offer.Club),
                new Column(gap: 10)
                {
                    Flex = 1,
                    Items =
                    {
                        new Label("Label_Club", Theme.Heading, offer.Club.Nombre) { Align = Align.Left, MaxLines = 1 },
                        new Stars("Stars") { Value = offer.Club.CalculateTeamStars(), Anchor = Anchor.Left },
                    },
                },
                new Column(gap: 4)
                {
                    new Amount("Wage", style: Theme.Heading) { Value = offer.Wage },
                    new Label("Label_PerMatch", Theme.Small) { Key = "K_WagePerMatch" },
                },
            }
        );
    }

    public ClubOffer Offer { get; }

    public void ShowChosen(bool chosen) => Plate = chosen ? Theme.SelectedPlate : Theme.RowPlate;
}
