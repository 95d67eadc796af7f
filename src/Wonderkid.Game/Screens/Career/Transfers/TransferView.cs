namespace Wonderkid.Game.Screens.Career.Transfers;

sealed class TransferView : ScreenFrame
{
    const float SelectedFlagScale = 1.2f;

    public readonly IconButton Previous = new("Button_Prev", Icons.Back);
    public readonly IconButton Next = new("Button_Next", Icons.Next);
    public readonly Label Continent = new("Label_Continent", Theme.Title) { Flex = 1 };
    public readonly Column Countries = new("Data_ChooseCountry", gap: 12)
    {
        Plate = Theme.CardPlate,
        Padding = Theme.Gap,
    };
    public readonly MainButton Accept = new("Button_Accept", "K_Accept");
    public readonly QuietButton Cancel = new("Button_Cancel", "K_StayAtClub");

    readonly Row flags = new("Grid", gap: 44);
    readonly CenterOnChild snap = new() { CentersEnds = true };
    readonly Label nationName = new("Label_Nation", Theme.Strong with { Color = Theme.Lime });
    readonly ListView clubs = new("ScrollView_Club", emptyKey: "K_NoTransferOffers");
    readonly Dictionary<Widget, int> nationOf = [];

    public TransferView()
        : base("Container_Transfer", "K_TransferOffers")
    {
        flags.Attach(snap);
        snap.Centered += flag => NationCentred?.Invoke(nationOf[flag]);
        Countries.AddRange(
            new Row("Container_Continent") { Previous, Continent, Next },
            new ScrollView("ScrollView_Nations", Axis.Horizontal) { Height = 170, Items = { flags } },
            nationName
        );
        Body.AddRange(Countries, clubs);
        Footer.AddRange(Cancel, Accept);
    }

    public event Action<int>? NationCentred;

    public void ShowNations(IEnumerable<EquipoBase> nations, int selected)
    {
        flags.DestroyChildren();
        nationOf.Clear();
        foreach (var nation in nations)
        {
            var flag = flags.Add(
                new Button($"Nation_{nation.ID}")
                {
                    new Sprite("Flag", $"Flag_{nation.ID}") { Width = 180, Height = 120 },
                }
            );
            flag.OnClick.Add(() => snap.CenterOn(flag));
            nationOf[flag] = nation.ID;
        }
        if (nationOf.Keys.FirstOrDefault(flag => nationOf[flag] == selected) is { } first)
            snap.CenterOn(first, instant: true);
    }

    public void ShowOffers(EquipoBase? nation, List<ClubOffer> offers, Action<ClubOffer> chosen)
    {
        nationName.Text = nation?.DisplayName ?? " ";
        foreach (var (flag, id) in nationOf)
        {
            var picture = (Widget)flag.Children[0];
            (picture.Scale, picture.Alpha) = id == nation?.ID ? (SelectedFlagScale, 1f) : (1f, 0.6f);
        }
        List<Widget> lines = [];
        foreach (var league in offers.GroupBy(offer => offer.League))
        {
            lines.Add(
                new Label(
                    "Label_League",
                    Theme.Strong with
                    {
                        Color = Theme.Muted,
                    },
                    $"{Localization.Get($"K_{league.Key.PhaseInfo}")} · {league.Key.TLA}"
                )
                {
                    Margin = new(Top: 12),
                }
            );
            lines.AddRange(league.Select(Line));
        }
        clubs.Fill(lines);
        clubs.ResetPosition();

        Widget Line(ClubOffer offer)
        {
            var row = OfferRow(offer);
            row.OnClick.Add(() =>
            {
                foreach (var other in lines.OfType<Button>())
                    other.Plate = other == row ? Theme.SelectedPlate : Theme.RowPlate;
                chosen(offer);
            });
            return row;
        }
    }

    static Button OfferRow(ClubOffer offer) =>
        new("Button_Offer")
        {
            Plate = Theme.RowPlate,
            Padding = (28, 20),
            Items =
            {
                new Row(gap: Theme.Gap)
                {
                    new ShirtIcon("Shirt", 140).Show(offer.Club),
                    new Column(gap: 10)
                    {
                        Flex = 1,
                        Items =
                        {
                            new Label("Label_Club", Theme.Heading, offer.Club.Nombre)
                            {
                                Align = Align.Left,
                                MaxLines = 1,
                            },
                            new Stars("Stars") { Value = offer.Club.CalculateTeamStars(), Anchor = Anchor.Left },
                        },
                    },
                    new Column(gap: 4)
                    {
                        new Amount("Wage", style: Theme.Heading) { Value = offer.Wage },
                        new Label("Label_PerMatch", Theme.Small) { Key = "K_WagePerMatch" },
                    },
                },
            },
        };
}
