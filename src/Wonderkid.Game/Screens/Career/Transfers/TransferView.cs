namespace Wonderkid.Game.Screens.Career.Transfers;

sealed class TransferView : ScreenFrame
{
    public readonly NationStrip Countries;
    public readonly MainButton Accept = new("Button_Accept", "K_Accept");
    public readonly QuietButton Cancel = new("Button_Cancel", "K_StayAtClub");

    // The secretary's portrait and its balloon's edge.
    const float BalloonRoom = 300;

    readonly ListView clubs = new("ScrollView_Club", emptyKey: "K_NoTransferOffers");
    readonly UIScrollViewResetPosition backToTop = new();

    // In mid-season the offers come from one country only: its flag stands where the strip of nations would.
    readonly Column homeland = new("Container_Homeland", gap: 8)
    {
        Plate = Theme.CardPlate,
        Padding = Theme.WideGap,
        Active = false,
    };

    public TransferView(Func<int, IEnumerable<EquipoBase>> nationsOf)
        : base("Container_Transfer", "K_TransferOffers")
    {
        Countries = new(nationsOf) { Name = "Data_ChooseCountry" };
        var card = new Column("Data_ChooseClub", Spread.Start, Theme.Gap)
        {
            Plate = Theme.CardPlate,
            Padding = Theme.Gap,
            Items = { clubs, new SectionTitle("Label_Now", "K_TransferNow"), PresentClub() },
        };
        // The accept button stays grey until an offer is picked: the secretary says what to do first, where the offers
        // leave her room. A long list takes the room, and a line at its foot says it.
        var balloon = new SpeechBalloon("Container_Hint");
        balloon.Lines.Add(SpeechBalloon.Words("Label_Hint")).Key = "K_TransferHint";
        var line = new Label("Label_Hint", Theme.Caption) { Key = "K_TransferHint" };
        card.Add(line);
        // A few offers close the card up under them, and the card stands in the middle of the screen, not at its top
        // over an empty half; many offers fill the height and scroll.
        EveryFrame(() =>
        {
            card.Flex = clubs.Flex;
            var shown = Body.ChildWidgets.Where(child => child != balloon && child.Active).ToList();
            var lineRoom = line.Active ? line.Size.Y + card.Gap : 0;
            var needed =
                shown.Sum(child => child.Size.Y)
                - lineRoom
                - clubs.Size.Y
                + clubs.Rows.Size.Y
                + shown.Count * Body.Gap
                + BalloonRoom;
            balloon.Active = clubs.Rows.Any(row => row.Active) && needed <= Body.Size.Y - Body.Padding.Total.Y;
            line.Active = !balloon.Active;
        });
        Body.Spread = Spread.Center;
        Body.AddRange(Countries, homeland, card, balloon);
        Footer.AddRange(Cancel, Accept);
        clubs.Attach(backToTop);
    }

    // What staying is worth, to weigh every offer against.
    static Row PresentClub()
    {
        var line = ClubLine.Of(UserSides.Club, ProgressionMNG.Instance.Contract.CurrentSalary, 140);
        (line.Name, line.Plate, line.Padding) = ("Container_Now", Theme.DarkRowPlate, (28, 20));
        // As wide as the mark of an offer, so that the wages stand in one column.
        line.Add(new Widget("Mark_Room") { Width = ChoiceMark.Side });
        return line;
    }

    public void ShowHomeland(EquipoBase nation)
    {
        homeland.DestroyChildren();
        homeland.AddRange(
            new Sprite("Flag", $"Flag_{nation.ID}") { Size = new(360, 240), Anchor = Anchor.Center },
            new Label("Label_Country", Theme.Heading, nation.DisplayName) { MaxLines = 1 },
            new Label("Label_Window", Theme.Caption) { Key = "K_TransferTitle" }
        );
        homeland.Active = true;
    }

    public void ShowOffers(List<ClubOffer> offers, Action<ClubOffer> chosen)
    {
        List<Widget> lines = [];
        foreach (var league in offers.GroupBy(offer => offer.League))
            lines.AddRange([new HeaderLeague(league.Key), .. league.Select(offer => new ButtonClub(offer, Select))]);
        clubs.Fill(lines);
        // The screen slides in while the offers are filled, and the list settles only after it.
        backToTop.DelayedResetPosition();

        void Select(ClubOffer offer)
        {
            foreach (var row in lines.OfType<ButtonClub>())
                row.ShowChosen(row.Offer == offer);
            chosen(offer);
        }
    }
}
