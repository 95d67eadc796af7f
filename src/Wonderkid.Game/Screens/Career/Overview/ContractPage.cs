/*
 * Builds the contract page as a stack of identity card, earnings card, standing card and renew
 * button. The constructor assembles the widget tree once; ShowFootballer and ShowAgent afterwards
 * change only texts, sprites and flags on widgets kept in fields. The earning rows, transfer
 * value, coach updater, renew button and its dot are public because the page gives them no amounts
 * and no click handlers: that is left to the code that holds the page.
 */
namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>Who the footballer is, what a match pays him, and the ways to earn more.</summary>
public sealed class ContractPage : Column
{
    static readonly Color WithAgent = Color.Hex(0x11AB18);
    static readonly Color WithoutAgent = Color.Hex(0xAB1010);

    public readonly EarningRow Salary = Earning("Salary", Icons.Coins);
    public readonly EarningRow Goals = Earning("Goals", Icons.Ball);
    public readonly EarningRow Assists = Earning("Assists", "Achievement_Assists");
    public readonly EarningRow Sponsors = Earning("Sponsors", "Icon_Social_Sponsors");
    public readonly Amount TransferValue = new("Container_Value", style: Theme.Heading with { Color = Theme.Gold });
    public readonly Button Agent = new("Button_Agent") { Size = new(320, 120), Padding = new(16, 8, 20, 14) };
    public readonly MainButton Renew = new("Button_Renew", "K_Career_Renew");
    public readonly CoachRelationProgressBarUpdater Coach = new();
    public readonly Badge RenewDot = new() { Active = false };

    /// <summary>
    /// The figure is kept in a field because three steps need the same instance: the constructor
    /// attaches the photo to it, Identity places it in the card, and ShowFootballer changes its
    /// kit.
    /// </summary>
    readonly FigureView figure = new("Player3D")
    {
        Width = 380,
        Framing = Framing.UpperBody,
        Turn = -12,
    };

    // His picture on the contract is a photograph: drawn once for each showing, not at every frame.
    readonly RenderOneFrame photo;
    readonly Label name = Fact("Name"),
        club = Fact("Club"),
        league = Fact("League"),
        nation = Fact("Nation"),
        age = Fact("Age");
    readonly Sprite flag = new("Flag") { Size = new(72, 48) };
    readonly Sprite agentFace = new("Base_Icon_Agent", "Item_Agent_01", 88);
    readonly Sprite hire = new("Button_On", Icons.Plus, 40);
    readonly Sprite hired = new("Button_Off", Icons.Tick, 40);

    public ContractPage()
        : base("Data_Contract", gap: Theme.Gap)
    {
        Flex = 1;
        // Made here and not in a field initialiser, since it needs the camera of another instance
        // field. It relies on the figure's camera already having a target when the page is
        // constructed.
        photo = figure.Attach(new RenderOneFrame(figure.Camera.Target!));
        (name.Style, name.Plain) = (Theme.Heading with { Color = Theme.Lime }, true);
        (Agent.Plate, Agent.DisabledPlate) = (Theme.SecondaryPlate, Theme.WellPlate);
        Agent.Add(
            new Row(gap: 12)
            {
                agentFace,
                new Label("Label_GetAgent", Theme.Strong) { Key = "K_Agent", MaxLines = 1 },
                hire,
                hired,
            }
        );
        // The dot is a child of the button, so it moves and hides with it. It starts inactive, and
        // nothing on this page turns it on.
        Renew.Add(RenewDot);
        AddRange(Identity(), Earnings(), Standing(), Renew);
    }

    /// <summary>
    /// Fills the identity card from the footballer and from the user's current club, so call it
    /// again after a transfer or a birthday: the labels hold plain copies of the values.
    /// </summary>
    public void ShowFootballer(PlayerMNG player)
    {
        (name.Text, age.Text, club.Text) = (player.Nombre, $"{player.Age}", UserSides.Club.DisplayName);
        // A club without a league gets an empty text, which also clears the league left from an
        // earlier showing. Otherwise the stage name follows the league's name in a muted colour.
        league.Text = UserSides.Club.GetLeague() is { } own
            ? $"{own.DisplayName} {own.StageName.Colored(Theme.Muted)}"
            : "";
        // A nation is an entry of Equipos like any other side, so NacionID must be present there.
        // The same id picks the flag: 7 would ask for the sprite Flag_7.
        nation.Text = DataManager.Instance.Equipos[player.NacionID].DisplayName;
        flag.SpriteName = $"Flag_{player.NacionID}";
        // The kit has to be put on before the photo is taken. The picture is rendered for one
        // frame only, so a change made after RTImage would not show until the next call.
        figure.ShowKit();
        photo.RTImage();
    }

    /// <summary>
    /// Hiring is one-way on this button: once the agent is hired it is disabled and the plus gives
    /// way to the tick. Both sprites stay in the row and exactly one is active.
    /// </summary>
    public void ShowAgent(bool isHired)
    {
        agentFace.Plate = Theme.Pill(isHired ? WithAgent : WithoutAgent);
        (Agent.IsEnabled, hire.Active, hired.Active) = (!isHired, !isHired, isHired);
    }

    /// <summary>
    /// The source serves as both row name and key ending, so "Goals" gives the caption key K_Goals.
    /// Renaming a source therefore needs a matching text key.
    /// </summary>
    static EarningRow Earning(string source, string icon)
    {
        var row = new EarningRow(source, icon);
        row.Caption.Key = $"K_{source}";
        return row;
    }

    static Label Fact(string name) => new($"Label_{name}_User", Theme.Strong) { Align = Align.Left, MaxLines = 1 };

    /// <summary>
    /// Puts a small caption above a value. With the default flex of 0 the block claims no spare
    /// width; Identity passes 1 for the nation, so that it takes what the age leaves.
    /// </summary>
    static Column Titled(string name, string key, Widget value, float flex = 0) =>
        new($"Container_{name}", gap: 0)
        {
            Flex = flex,
            Items =
            {
                new Label($"Label_{name}", Theme.Caption)
                {
                    Key = key,
                    Align = Align.Left,
                    MaxLines = 1,
                },
                value,
            },
        };

    Card Identity()
    {
        var facts = new Column("Facts", Spread.Evenly, gap: 0)
        {
            Titled("Name", "K_Name", name),
            Titled("Club", "K_Club", club),
            Titled("League", "K_10", league),
            new Row("Container_Nation_Age", gap: Theme.Gap)
            {
                Titled("Nation", "K_NationalTeam", new Row("Nation", Spread.Start, 16) { flag, nation }, flex: 1),
                Titled("Age", "K_Age", age),
            },
        };
        // Set in a separate statement because the column above is filled by a collection
        // initialiser, which cannot also set properties.
        facts.Flex = 1;
        return new("Container_User")
        {
            Flex = 1,
            Padding = new(12, 12, Theme.WideGap, 3),
            Items =
            {
                new Row(gap: Theme.Gap) { figure, facts },
            },
        };
    }

    Card Earnings() =>
        new("Data_Earnings")
        {
            Padding = Theme.Gap,
            Items =
            {
                new Column(gap: 12)
                {
                    new Row("Heading", Spread.Between)
                    {
                        new Label("Label_Earnings", Theme.Title) { Key = "K_Earnings", Margin = (12, 0) },
                        Agent,
                    },
                    ColumnTitles(),
                    Salary,
                    Goals,
                    Assists,
                    Sponsors,
                },
            },
        };

    // What each column is: his own pay, and what the agent adds to it.
    static Row ColumnTitles() =>
        new("Row_Header", Spread.End, Theme.Gap)
        {
            Padding = (24, 0),
            Items = { EarningRow.ColumnTitle("K_EarningsOwn"), EarningRow.ColumnTitle("K_Agent") },
        };

    Card Standing()
    {
        var coach = new ValueBar("Container_Coach", "K_Coach", "Icon_Social_Coach") { Coach };
        var title = new Label("Label_Value", Theme.Body) { Key = "K_Profile_Value" };
        return new("Base_Row_Renew")
        {
            Padding = (Theme.WideGap, Theme.Gap),
            Items =
            {
                new Column(gap: 12)
                {
                    new Row("Value", Spread.Between) { title, TransferValue },
                    coach,
                },
            },
        };
    }
}
