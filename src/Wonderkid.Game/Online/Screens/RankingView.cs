/*
 * Lays out the ranking page as a tree of widgets and leaves their behaviour to others. The
 * constructor stacks the tabs, the players' half, the friends' half, the notice and the loading
 * sprite in the body. RankingGUI then attaches the clicks, writes the texts and switches the parts
 * through Active and Flex, which is why they are public. The static helpers build small rows that
 * hold no state.
 */
namespace Wonderkid.Game.Online.Screens;

public sealed class RankingView : ScreenFrame
{
    /// <summary>
    /// The order is relied on by RankingGUI, which turns the index into a RankingTabs value by
    /// adding it to Players.
    /// </summary>
    public readonly Tabs Tabs = new("Tabs")
    {
        new Tab("Tab_Players", "K_Ranking_Players"),
        new Tab("Tab_Friend", "K_Ranking_Friends"),
    };

    /// <summary>
    /// RankingGUI sets Flex to 0 while the notice is shown, so that a heading kept above it takes
    /// no share of the spare room.
    /// </summary>
    public readonly Column Players = new("Data_Players", Spread.Start, Theme.Gap) { Flex = 1 };
    public readonly Sprite OwnLeagueIcon = new("Icon_League", size: 150);
    public readonly Label OwnName = new("Label_Name", Theme.Heading)
    {
        Align = Align.Left,
        MaxLines = 1,
        Plain = true,
    };
    public readonly Label OwnLeague = new("Label_League", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    /// <summary>
    /// Reads 0, with "---" in OwnPlace, while the player has no score this week.
    /// </summary>
    public readonly Label OwnGoals = new("Label_NumGoals", Theme.Hero with { Size = 68 }) { MaxLines = 1 };
    /// <summary>
    /// Filled with the service's position plus one, so position 0 reads 1.
    /// </summary>
    public readonly Label OwnPlace = new("Label_NumRanking", Theme.Hero with { Size = 68, Color = Theme.Lime })
    {
        MaxLines = 1,
    };
    /// <summary>
    /// Starts hidden; RankingGUI shows it when the header is filled and a prize is pending.
    /// </summary>
    public readonly TextButton Collect = new("Button_Collect", "K_Ranking_Collect", Theme.GoldPlate) { Active = false };
    /// <summary>
    /// Empty here, because the leagues are known only once their table has loaded. FillGlobalHeader
    /// adds a tab for each.
    /// </summary>
    public readonly Tabs Leagues = new("Container_Ranking_Header_Tabs");
    /// <summary>
    /// Names the league whose board is shown, which need not be the player's own in OwnLeague.
    /// </summary>
    public readonly Label LeagueName = new("Label_LeagueName", Theme.Title with { Size = 44 })
    {
        Align = Align.Left,
        MaxLines = 1,
    };
    public readonly Label LeagueRange = new("Container_Range", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    public readonly IconButton PrizeInfo = new("Button_Info_Ranking_Prizes", Icons.Info);

    /// <summary>The league's places, on a card like the friends' that closes up under a few of them.</summary>
    public readonly ListView Board = new() { Plate = Theme.CardPlate, Padding = Theme.Gap };
    /// <summary>
    /// Shown only after an answer with no entries. RankingGUI hides it at each change of league, so
    /// it does not claim an empty board during the fetch.
    /// </summary>
    public readonly EmptyNote NobodyYet = new("K_Ranking_Empty")
    {
        Name = "Container_Empty_Ranking",
        Floating = true,
        Active = false,
    };

    public readonly Column Friends = new("Data_Friends", Spread.Start, Theme.Gap) { Flex = 1, Active = false };
    /// <summary>
    /// Its text also serves as a sign: RankingGUI keeps the friends' heading above a notice only if
    /// this holds more than one character.
    /// </summary>
    public readonly Label OwnId = new("Label_ID", Theme.Heading with { Color = Theme.Lime })
    {
        Align = Align.Left,
        MaxLines = 1,
    };
    public readonly SecondaryButton AddFriend = new("Button_AddFriend", "K_AddFriend") { IconName = Icons.Plus };

    /// <summary>The friends' places, on a card that closes up under them.</summary>
    public readonly ListView FriendBoard = new() { Plate = Theme.CardPlate, Padding = Theme.Gap };

    /// <summary>Under only a few friends, how to bring more in, on a card to the foot of the page in the room that
    /// their card leaves.</summary>
    public readonly EmptyNote FewFriends = new(null, Icons.Social)
    {
        Name = "Container_FewFriends",
        Flex = 1,
        Active = false,
        Plate = Theme.CardPlate,
    };

    /// <summary>
    /// Its Active is what RankingGUI.IsFetchingData reads, so switching it also locks or frees the
    /// tabs.
    /// </summary>
    public readonly Sprite Loading = new Sprite("Container_Loading_Small", Icons.Ball, 120)
    {
        Floating = true,
        Active = false,
    }.Spins();

    /// <summary>In place of the boards while they cannot be had: a card to the foot of the page, so that the page
    /// stays whole under the word on the lost connection.</summary>
    public readonly EmptyNote Notice = new(null, Icons.Globe)
    {
        Name = "Container_Notice",
        Flex = 1,
        Active = false,
        Plate = Theme.CardPlate,
    };

    public RankingView()
        : base("Panel_Ranking", "K_Ranking_Title", Depths.Overlay)
    {
        (Active, Back.Name, Body.Gap) = (false, "Button_Close", Theme.Gap);
        var own = new Row("Container_User", gap: Theme.Gap)
        {
            OwnLeagueIcon,
            new Column { Flex = 1, Items = { OwnName, OwnLeague } },
            Captioned(OwnGoals, "K_Goals"),
            Captioned(OwnPlace, "K_Ranking_Place"),
        };
        // The label gets no text here; the RankingHeaderTime attached to it goes with the clock
        // icon beside it.
        var countdown = new Label("Label_Time", Theme.Strong) { new RankingHeaderTime() };
        // Being a floating child of the board, the note lies over the list's area and takes no row
        // in it.
        Board.Add(NobodyYet);
        Players.AddRange(
            new Card("Container_Ranking_Header_Leagues")
            {
                Padding = Theme.Gap,
                Items =
                {
                    new Column(gap: 16) { own, Collect },
                },
            },
            Leagues,
            new Row("Container_League", gap: Theme.Gap)
            {
                new Column { Flex = 1, Items = { LeagueName, LeagueRange } },
                new Sprite("Icon_Clock", Icons.Clock, 48) { Color = Theme.Muted },
                countdown,
                PrizeInfo,
            },
            Board
        );
        var idCaption = new Label("Label_YourID", Theme.Caption) { Key = "K_Ranking_YourId", Align = Align.Left };
        Friends.AddRange(
            new Card("Base_AddFriends")
            {
                new Row(gap: Theme.Gap)
                {
                    new Column { Flex = 1, Items = { idCaption, OwnId } },
                    AddFriend,
                },
            },
            FriendBoard,
            FewFriends
        );
        // The words do not change, so they are set once; the note itself stays inactive until it
        // is wanted.
        FewFriends.Show(Icons.Social, "K_Ranking_FriendsTitle", "K_Ranking_NoFriends");
        // The notice follows both halves, so it stands below whichever heading ShowNotice keeps.
        Body.AddRange(Tabs, Players, Friends, Notice, Loading);
    }

    /// <summary>Says what the places from one to another win.</summary>
    public static Row PrizeLine(int firstPlace, int lastPlace, int coins) =>
        new("Container_Rewards", gap: 16)
        {
            new Label(
                "Label_Places",
                Theme.Caption,
                firstPlace == lastPlace ? $"#{firstPlace}" : $"#{firstPlace}–{lastPlace}"
            ),
            new Amount("Label_Prize") { Value = coins },
        };

    /// <summary>
    /// Builds new widgets at each call, so one league can head several lists.
    /// </summary>
    public static Row LeagueHeader(LeagueInfo league) =>
        new("Container_LeagueHeader", Spread.Start, 16)
        {
            new Sprite("Icon_League", league.LeagueIcon, 88),
            new Label("Label_LeagueInfo", Theme.Title with { Size = 42 }, league.LeagueName),
        };

    /// <summary>
    /// The fixed width keeps the goals and the place in equal columns however many digits they
    /// have. The box takes its name from the figure, as in Label_NumGoals_Box.
    /// </summary>
    static Column Captioned(Label figure, string key) =>
        new(figure.Name + "_Box")
        {
            Width = 170,
            Items =
            {
                figure,
                new Label("Label", Theme.Caption) { Key = key, MaxLines = 1 },
            },
        };
}
