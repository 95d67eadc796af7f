/*
 * Lays out the earnings page as two cards, one for the coins and one for the energy. The widgets
 * that change are public fields, which EarningsPanel fills, animates and wires to clicks; the
 * constructor only puts them in place. Fixed labels and plates are made on the spot and take no
 * further part.
 */
namespace Wonderkid.Game.Screens.Match.PostMatch;

public sealed class EarningsView : PostMatchPage
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these widgets all exist by the time
    /// it places them.
    /// </summary>
    public readonly EarningRow Salary = new("Salary", Icons.Coins),
        Goals = new("Goals", Icons.Ball),
        Assists = new("Assits", "Achievement_Assists"),
        Sponsors = new("Sponsors", "Icon_Social_Sponsors");
    /// <summary>
    /// A single figure for both columns: the panel adds the own coins and the agent's into it.
    /// </summary>
    public readonly Amount Total = new("Label_Total_Coins_Num", Icons.Coin, Theme.Hero with { Color = Theme.Gold });
    /// <summary>
    /// The panel decides whether this button and the trainer's can be pressed, and which icon they
    /// carry, from the staff he has.
    /// </summary>
    public readonly TextButton Agent = HireButton("Button_Agent", "K_Agent");
    public readonly TextButton Trainer = HireButton("Button_Trainer", "K_Trainer");
    public readonly Sprite TrainerPicture = new("Item_Trainer", size: 130);
    public readonly Label TrainerName = new("Label_Trainer", Theme.Body)
    {
        Flex = 1,
        Align = Align.Left,
        MaxLines = 2,
    };
    /// <summary>
    /// Its icon is also where the trainer's pieces start their flight to the hearts, so it must be
    /// on the page while they are told.
    /// </summary>
    public readonly Amount Recovery = new("Label_RecoveryNGR", Icons.Heart, Theme.Heading);
    public readonly Label DaysOff = new("Label_DaysOff", Theme.Caption with { Color = Theme.Muted }),
        Properties = new("Label_Properties", Theme.Caption);
    /// <summary>
    /// The panel aims flying pieces at the positions of this bar's child widgets, so those children
    /// have to be the hearts, in the order they fill.
    /// </summary>
    public readonly UIPiecesBar Hearts = new("Base_Row_Total_Energy", heartSize: 100) { Flex = 1 };
    public readonly SecondaryButton Video = new("Button_VideoReward", "K_VideoEnergy") { IconName = Icons.Video };

    public EarningsView()
        : base("Container_Post_Earnings")
    {
        var total = new Row("Base_Row_Total_Coins", Spread.Between)
        {
            new Label("Label_TotalCoins", Theme.Heading) { Key = "K_TotalCoins" },
            Total,
        };
        total.Padding = (28, 0);
        // Titles for the two amounts that each earning row carries, in the same order: his own
        // first, then the agent's.
        var columns = new Row("Row_Header", Spread.End, Theme.Gap)
        {
            EarningRow.ColumnTitle("K_EarningsOwn"),
            EarningRow.ColumnTitle("K_Agent"),
        };
        columns.Padding = (24, 0);
        var trainer = new ListRow("Base_Row_TrainerEnergy") { TrainerPicture, TrainerName, Recovery };
        trainer.Plate = Theme.DarkRowPlate;
        // The weights 3 and 2 share the page between the cards, so the coins get three parts in
        // five of the room they divide.
        Body.AddRange(
            Section("Data_Earnings", 3, Heading("K_Earnings", Agent), columns, Salary, Goals, Assists, Sponsors, total),
            Section(
                "Data_Energy",
                2,
                Heading("K_Energy", Trainer),
                trainer,
                // The properties shorten the wait for the hearts, so their caption stands over them. The days off
                // give none back: they are only the time to the next match, and stand apart below.
                new Row(gap: Theme.Gap)
                {
                    new Column(gap: 8)
                    {
                        Flex = 1,
                        Items =
                        {
                            new Row("Base_Row_Properties", Spread.Start) { Properties },
                            Hearts,
                        },
                    },
                    Video,
                },
                new Row("Base_Row_DaysOff", Spread.Start) { DaysOff }
            )
        );
    }

    /// <summary>
    /// Wraps the lines in a column of their own inside the card, so that they spread over whatever
    /// height the card's flex gives it.
    /// </summary>
    static Card Section(string name, float flex, params Widget[] lines)
    {
        var column = new Column(Spread.Between, gap: 8);
        column.AddRange(lines);
        return new(name)
        {
            Flex = flex,
            Padding = (Theme.WideGap, Theme.Gap),
            Items = { column },
        };
    }

    static Row Heading(string key, Button hire) =>
        new("Row_Title", Spread.Between)
        {
            new Label("Label_Title", Theme.Title) { Key = key },
            hire,
        };

    /// <summary>
    /// The disabled plate is what a hired agent or trainer shows, since the panel disables the
    /// button once the post is filled.
    /// </summary>
    static TextButton HireButton(string name, string key) =>
        new(name, key, Theme.BuyPlate) { Height = Theme.Target, DisabledPlate = Theme.WellPlate };
}
