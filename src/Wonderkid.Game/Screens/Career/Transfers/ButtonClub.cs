namespace Wonderkid.Game.Screens.Career.Transfers;

/// <summary>A club's offer: its shirt, its strength and what it pays.</summary>
sealed class ButtonClub : Button, IChoice
{
    public ButtonClub(ClubOffer offer, Action<ClubOffer> clicked)
        : base("Button_Offer", () => clicked(offer))
    {
        (Offer, Plate, Padding, MinHeight) = (offer, Theme.RowPlate, (28, 24), 260);
        Add(ClubLine.Of(offer.Club, offer.Wage, 190)).Add(mark);
    }

    // Each offer is one choice of several, and says so before it is picked.
    readonly ChoiceMark mark = new();

    public ClubOffer Offer { get; }

    public bool IsChosen => mark.Chosen;

    // On the bright plate of the chosen row the pale caption would fade: it turns white.
    public void ShowChosen(bool chosen)
    {
        (Plate, mark.Chosen) = (chosen ? Theme.SelectedPlate : Theme.RowPlate, chosen);
        if (FindBelow("Label_Strength") is Label strength)
            strength.Color = chosen ? Color.White : Theme.Muted;
    }
}

/// <summary>
/// One club on the market: its shirt, name, stars and strength, and a wage a match. Its rating of 2 to 10 shows as
/// five stars and halves, as in the match's header.
/// </summary>
static class ClubLine
{
    public static Row Of(Equipo club, int wage, float shirt) =>
        new(gap: Theme.Gap)
        {
            new ShirtIcon("Shirt", shirt).Show(club),
            new Column(gap: 10)
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Club", Theme.Heading, club.DisplayName) { Align = Align.Left, MaxLines = 2 },
                    new Stars("Stars") { Value = club.CalculateTeamStars() / 2, Anchor = Anchor.Left },
                    new Label("Label_Strength", Theme.Caption, $"{Localization.Get("K_TeamStrength")} {club.Fuerza}")
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                },
            },
            new Column(gap: 4)
            {
                new Amount("Wage", style: Theme.Heading) { Value = wage },
                new Label("Label_PerMatch", Theme.Small) { Key = "K_WagePerMatch" },
            },
        };
}
