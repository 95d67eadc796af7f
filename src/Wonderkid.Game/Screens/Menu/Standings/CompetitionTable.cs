namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>A card with a heading over a scrolling list, which the standings and the fixtures fill.</summary>
public abstract class CompetitionTable : Column
{
    public readonly Stepper Heading = new("Container_Top", "Label_Top_01", "Button_Top");
    public readonly ListView List = new(emptyKey: "K_CompetitionNotDrawn") { Rows = { Gap = 8 } };

    /// <summary>The player's row rests a little above the middle, so that the sides chasing him show too.</summary>
    const float FocusAboveMiddle = 120;

    // A short table stays at its top: the centring waits for rows that fill the view.
    readonly OffsettedUICenterOnChild centring = new() { offset = FocusAboveMiddle, SnapsAfterDrag = false };
    Widget? focus;

    protected CompetitionTable(string name)
        : base(name, Spread.Start, gap: 12)
    {
        (Flex, Plate, Padding) = (1, Theme.CardPlate, new(16, Theme.Gap, 16, 16));
        AddRange(Heading, List);
        List.Rows.Attach(centring);

        // A hidden list has no size yet, so the scroll waits until it shows.
        EveryFrame(() =>
        {
            if (focus.IsAlive())
            {
                centring.CheckChildrenHeight();
                centring.CenterOn(focus, instant: true);
            }
            focus = null;
        });
    }

    /// <summary>The ties of a knockout round, each with its first two legs at most.</summary>
    public virtual void FillQualifying(FaseEliminatoria competition)
    {
        Heading.Label.Text = competition.StageName;
        var legs = competition is { CompeticionComenzada: true, Calendario: { } calendar } ? calendar.Encuentros : null;
        var (side, ties) = (competition.UserSideID, legs?.GetValueOrDefault(1) ?? []);
        var single = competition.FormatoPartidos == CustomTypes.FormatoPartidos.PartidoUnico;
        // A team that the draw left without a tie is named under the ties, so that the round counts all its teams.
        var byes = competition.Byes.ToList();
        List.Fill([
            .. ties.Select((tie, index) => single ? Single(tie) : TwoLegs(tie, legs![2][index])),
            .. byes.Select(team => Bye(team, side)),
        ]);
        var own = ties.FindIndex(tie => tie.Involves(side));
        Focus(own >= 0 || !byes.Contains(side) ? own : ties.Count + byes.IndexOf(side));

        // A tie whose score is level says who went through: a shoot-out or a draw of lots settled it off the score.
        // The line shares the tie's plate, as a two-leg tie's aggregate does, so that it reads as this tie's.
        Widget Single(Encuentro tie) =>
            competition.WentThrough(tie) is not Encuentro.NoTeam and var through && tie.GolesLocal == tie.GolesVisitante
                ? new Column("Competition_Row_Tie", gap: 6)
                {
                    Plate = Theme.DarkRowPlate,
                    Padding = 8,
                    Margin = new(Bottom: 10),
                    Items = { MatchRow.Of(tie, side), Foot(Through(through)) },
                }
                : MatchRow.Of(tie, side);

        Widget TwoLegs(Encuentro first, Encuentro second)
        {
            // The aggregate stands from the first leg's final whistle, the second leg's score added as it comes. It
            // reads as the second leg, the row above it, and the strip over that match read it.
            var sum = competition.AggregateOf(second);
            var through = competition.WentThrough(first);
            var lines = new List<string>();
            if (sum is { } aggregate)
                lines.Add(Aggregate(aggregate));
            if (through != Encuentro.NoTeam && sum is var (home, away) && home == away)
                lines.Add(Through(through));
            return new Column("Competition_Row_Tie", gap: 6)
            {
                Plate = Theme.DarkRowPlate,
                Padding = 8,
                Margin = new(Bottom: 10),
                Items =
                {
                    MatchRow.Of(first, side, "Competition_Row_Match_01"),
                    MatchRow.Of(second, side, "Competition_Row_Match_02"),
                    Foot(string.Join(" · ", lines)),
                },
            };
        }
    }

    /// <summary>
    /// A team of the round without a tie, in its shirt as the ties show theirs, tinted as the player's own fixture is when
    /// it is his side.
    /// </summary>
    static Row Bye(int team, int side)
    {
        var fill = team == side ? MatchRow.Highlight : Theme.Night;
        var name = DataManager.Instance.Equipos[team].DisplayName;
        return new("Competition_Row_Bye", gap: 14)
        {
            MinHeight = 128,
            Padding = (20, 10),
            Plate = new(fill, 20),
            Items =
            {
                new ShirtIcon("Shirt_01", 80).Show(team),
                new Label("Label_Bye", Theme.Strong with { Size = 34, Color = Theme.TextOn(fill) })
                {
                    Text = Localization.Get("K_Bye").Replace("$side", name),
                    MaxLines = 2,
                },
            },
        };
    }

    /// <summary>A tie's aggregate, the home side of the fixture that it is read with first: "On aggregate 3–1".</summary>
    public static string Aggregate((int Home, int Away) sum) =>
        $"{Localization.Get("K_Aggregate")} {sum.Home}–{sum.Away}";

    /// <summary>The line under a tie: its aggregate, or who went through.</summary>
    static Label Foot(string text) =>
        new("Label_Aggregate", Theme.Small with { Color = Theme.Muted }, text) { Active = text != "" };

    static string Through(int team) =>
        Localization.Get("K_WentThrough").Replace("$side", DataManager.Instance.Equipos[team].DisplayName);

    /// <summary>A text such as a matchday's or a group's, with its number where the language puts it.</summary>
    public static string Numbered(string key, int number) => Localization.Get(key).Replace("$number", $"{number}");

    /// <summary>Brings a row into view, if there is one of that index.</summary>
    protected void Focus(int index) => focus = List.Rows.OfType<Widget>().ElementAtOrDefault(index);
}
