/*
 * Lays out one footballer's profile as a scrolling page, from a stored profile and a few extras
 * handed in by the caller. The constructor builds the whole page once, through private builders
 * for the figure with its outfit tabs, the identity card, the rings and skills, the belongings and
 * the best week. Four small static helpers give these builders their common shapes. Nothing here
 * refreshes the texts later, so changed data needs a new view. The figure is left undressed by the
 * constructor: whoever adds the view to a scene must call ShowOutfit afterwards, and from then on
 * the tabs call it.
 */
namespace Wonderkid.Game.Avatar.Profiles;

/// <summary>A footballer's profile, the player's own or anybody's, as one long page.</summary>
public sealed class ProfileView : ScreenFrame
{
    /// <summary>
    /// Seconds in which a ring grows from nothing to its share.
    /// </summary>
    const float RingSeconds = 1.5f;

    /// <summary>
    /// Public because the owner of the view dresses the figure, and hides Page when something else
    /// takes its place in the body.
    /// </summary>
    public readonly FigureView Figure = new("Container_Player3D") { HitArea = true, Flex = 1 };
    public readonly Amount Likes = new("Container_Likes", Icons.Heart);
    public readonly ScrollView Page = new("ScrollView_Player_Info") { Flex = 1, ShowsBar = true };

    /// <summary>
    /// Kept after the page is built, since ShowOutfit reads it again at each change of tab.
    /// </summary>
    readonly UserProfileData data;

    /// <summary>What only the own career knows. For another player there is no league to show.</summary>
    public sealed record Extras(int Goals, int Training, string League = "", string? OnlineLeague = null);

    /// <summary>
    /// The profile gives the likes at once; the rest is read by the builders called below, so the
    /// data has to be up to date before it is passed in.
    /// </summary>
    public ProfileView(string name, UserProfileData data, Extras extras)
        : base(name, "K_Profile_Title", Depths.Overlay + 20)
    {
        (this.data, Likes.Value, Body.Margin) = (data, data.Likes, (0, Theme.Gap));
        // The trophies come first after the footballer himself, so that they are seen without scrolling; an empty
        // cabinet has nothing to show there, and his rings take its place, whole above the foot of the page.
        var cabinet = new TrophyCabinet(data);
        // The heading and the cabinet stay together in one array, so that they move as a pair when
        // the order is chosen below.
        Widget[] trophies = [new SectionTitle("Title_Trophies", "K_Profile_Trophies"), cabinet];
        var info = new Column("Container_UserInfo", Spread.Start, Theme.Gap)
        {
            new Row("Container_Top", gap: Theme.Gap) { Height = 800, Items = { Mirror(), Identity(extras) } },
        };
        // With one cup won the order is title, cabinet, abilities; with none it is abilities,
        // title, cabinet. The cabinet is shown in both cases.
        info.AddRange(cabinet.IsEmpty ? [Abilities(extras), .. trophies] : [.. trophies, Abilities(extras)]);
        info.AddRange(
            new Row("Container_Belongings", Spread.Equal, Theme.Gap) { Boots(), Girlfriend() },
            new SectionTitle("Title_Ranking", "K_Profile_BestWeek"),
            BestWeek()
        );
        // The page holds this single column, and sections scroll in the order in which they were
        // added to it.
        Page.Add(info);
        Body.Add(new Widget("Container_Page") { Flex = 1, Items = { Page, new FadeBelow(Page) } });
    }

    /// <summary>Dresses the figure, once the view is in a scene.</summary>
    public void ShowOutfit(bool soccer)
    {
        // Both branches dress the same model, which may still wear the other outfit, so the reset
        // has to come before either of them.
        Avatar3DMNG.Instance.ResetAvatar(Figure.Model);
        if (soccer)
            Figure.ShowKit(data);
        else
            Figure.ShowStreet(data);
    }

    /// <summary>
    /// Serves clubs and nations alike. The loaded teams are tried first, then the wider table of
    /// names, and an id in neither gives an empty text instead of an exception.
    /// </summary>
    static string TeamName(int id) =>
        DataManager.Instance.Equipos.GetValueOrDefault(id)?.DisplayName
        ?? DataManager.Instance.AllEquiposNames.GetValueOrDefault(id, "");

    /// <summary>
    /// One row of the identity card: the icon keeps its own width and the text takes the rest,
    /// wrapped to two lines at most. Identity relies on there being exactly one Label directly in
    /// the row.
    /// </summary>
    static Row Line(string name, Widget icon, string text, TextStyle? style = null) =>
        new($"Container_{name}", gap: 18)
        {
            icon,
            new Label($"Label_{name}_User", style ?? Theme.Body, text)
            {
                Flex = 1,
                Align = Align.Left,
                MaxLines = 2,
            },
        };

    /// <summary>
    /// A value with its caption beneath. The text is shown as given, so callers format numbers
    /// themselves; the caption is a key to be translated.
    /// </summary>
    static Column Figures(string name, string key, string text, string? icon = null) =>
        new($"Container_{name}", gap: 2)
        {
            new Row(gap: 10)
            {
                // Without an icon the sprite is still built, with the ball as a stand-by picture,
                // but inactive. Goals and Matches therefore show no picture, while BestGoals
                // passes the ball itself and does show it.
                new Sprite("Icon", icon ?? Icons.Ball, 56) { Active = icon is not null },
                new Label($"Label_{name}_User", Theme.Heading, text) { MaxLines = 1 },
            },
            new Label("Label_Caption", Theme.Caption with { Size = 32 }) { Key = key, MaxLines = 1 },
        };

    /// <summary>
    /// Takes whole per cent. The number in the middle shows its final value from the start, and
    /// only the ring around it moves. The name also makes the caption's key: Training becomes
    /// K_Profile_Training.
    /// </summary>
    static Column Percentage(string name, int percent, Color color)
    {
        var ring = new Ring($"Progress_Bar_{name}", 190, color)
        {
            new Label("Label_Num", Theme.Heading, $"{percent}%") { MaxLines = 1 },
        };
        // The ring counts in shares of one, so 75 becomes 0.75. The divisor has to be a float:
        // whole-number division would turn 75 into 0.
        ring.Attach(new NumberTween(0, percent / 100f, RingSeconds, share => ring.Value = share) { AutoPlay = true });
        return new($"Container_{name}", gap: 10)
        {
            ring,
            new Label("Label_Caption", Theme.Caption) { Key = $"K_Profile_{name}" },
        };
    }

    /// <summary>
    /// Shows double the stored value with at most two decimals: 3.25 is shown as 6.5, and 4 as 8.
    /// The name makes both the caption's key and the icon's name, so a new skill needs a text and a
    /// picture to match.
    /// </summary>
    static Column Skill(string name, float value) =>
        Figures(name, $"K_Skill_{name}", Localization.Number(2 * value, "0.##"), $"Icon_Skill_{name}");

    /// <summary>
    /// A card for something owned or still lacking. The flag only changes the widget's name and
    /// fades the picture; the caller has to choose a picture and title that suit each case.
    /// </summary>
    static Card Belonging(string name, string picture, bool has, string title, string captionKey) =>
        new(has ? $"Container_{name}" : $"Container_{name}_Off")
        {
            Padding = 20,
            Items =
            {
                new Row(gap: 16)
                {
                    // A lacking item is drawn grey and at about a third of its strength, so the
                    // card keeps its place and size in the row.
                    new Sprite("Item", picture, 150) { Grey = !has, Alpha = has ? 1 : 0.35f },
                    new Column
                    {
                        Flex = 1,
                        Items =
                        {
                            new Label("Label_Type", Theme.Caption) { Key = captionKey, Align = Align.Left },
                            new Label("Label_Title", Theme.Strong with { Size = 36 }, title)
                            {
                                Align = Align.Left,
                                MaxLines = 2,
                            },
                        },
                    },
                },
            },
        };

    /// <summary>
    /// The footballer with the two tabs that change his clothes. It has a fixed width of 440, and
    /// the identity card beside it takes what is left.
    /// </summary>
    Column Mirror()
    {
        var outfits = new Tabs("Toggle_SoccerStreet")
        {
            new Tab("OutfitStreet", "K_Profile_Street"),
            new Tab("OutfitSoccer", "K_Profile_Kit"),
        };
        // Tabs count from 0 in the order listed above: street is 0 and the kit is 1. Changing that
        // order means changing this comparison too.
        outfits.Changed += tab => ShowOutfit(soccer: tab == 1);
        return new("Base_Player")
        {
            Width = 440,
            Padding = 12,
            Plate = Theme.CardPlate with { Top = Theme.Sky.Darker(0.35f) },
            Items = { Figure, outfits },
        };
    }

    Column Identity(Extras extras)
    {
        var level = new Sprite("Container_Level", "Icon_Shield_01", 110)
        {
            new Label("Label_Level", Theme.Heading with { Outline = 5, OutlineColor = Theme.Ink }, $"{data.Level}"),
        };
        var shirt = new ShirtIcon("Shirt", 76);
        // Colours that cannot be parsed give null, and then the icon is left as it was created.
        if (TeamKits.Parse(data.ShirtColorData) is { } kit)
            shirt.Show(kit);
        var league = Line("League", new Sprite("Icon", Icons.Cup, 76), extras.League, Theme.Caption);
        // The row is built in any case and hidden when the league is empty, which is the default
        // in Extras.
        league.Active = extras.League != "";
        var likes = new Row("Container_Likes_Views", Spread.Evenly)
        {
            Likes,
            new Amount("Container_Views", "Icon_Eye") { Value = data.ProfileViews },
        };
        // The weekly league that he plays in now, by its emblem and its name.
        var online = extras.OnlineLeague is { } code ? RankingLeaguesMNG.Instance.GetleagueName(code) : "";
        // The name decides the whole row. A missing code or an empty name leaves it hidden, with
        // the cup as its picture. The emblem is looked up only for a name that is not empty, which
        // needs a code, so the null-forgiving mark holds.
        var weekly = Line(
            "Icon_League",
            new Sprite(
                "Icon_League",
                online == "" ? Icons.Cup : RankingLeaguesMNG.Instance.GetLeagueIcon(extras.OnlineLeague!),
                76
            ),
            online
        );
        weekly.Active = online != "";
        var name = Line("Name", level, data.Name, Theme.Heading with { Size = 52 });
        // Single throws unless the row has exactly one Label of its own. The level's number does
        // not count, because it sits inside the shield.
        name.OfType<Label>().Single().Plain = true;
        return new("Container_User", Spread.Between)
        {
            Flex = 1,
            Padding = 30,
            Plate = Theme.CardPlate,
            Items =
            {
                name,
                Line("Club", shirt, TeamName(data.Club)),
                league,
                Line("Nation", new Sprite("Flag", $"Flag_{data.Nation}", 76), TeamName(data.Nation)),
                weekly,
                new Row("Container_Career", Spread.Equal)
                {
                    Plate = Theme.WellPlate,
                    Padding = 14,
                    Items =
                    {
                        Figures("Goals", "K_Goals", $"{extras.Goals}"),
                        Figures("Matches", "K_Profile_Matches", $"{data.Matches}"),
                    },
                },
                Figures("TransferValue", "K_Profile_Value", Amount.Format(data.TransferValue), Icons.Coin),
                likes,
            },
        };
    }

    /// <summary>
    /// Training comes from the extras, the other two rings and the four skills from the profile.
    /// The names given here end up in translation keys and icon names, so they cannot be changed
    /// alone.
    /// </summary>
    Card Abilities(Extras extras) =>
        new("Base_Data")
        {
            new Column(gap: Theme.Gap)
            {
                new Row("Container_Rings", Spread.Equal)
                {
                    Percentage("Training", extras.Training, Theme.Lime),
                    Percentage("Social", data.SocialPercent, Theme.Sky),
                    Percentage("LifeStyle", data.LifestylePercent, Theme.Gold),
                },
                new Row("Container_Skills", Spread.Equal)
                {
                    Plate = Theme.WellPlate,
                    Padding = (8, 18),
                    Items =
                    {
                        Skill("Power", data.StatPower),
                        Skill("Technique", data.StatTechnique),
                        Skill("FreeKicks", data.StatFreeKicks),
                        Skill("Vision", data.StatVision),
                    },
                },
            },
        };

    /// <summary>
    /// Without boots that Prize recognises, the card falls back to a faded common pair and a text
    /// that says there are none.
    /// </summary>
    Card Boots() =>
        Prize.Of("Item", data.Boots) is { } boots
            ? Belonging("Boots", boots.Picture, true, boots.Name, boots.CaptionKey)
            : Belonging("Boots", "Item_Boots_Common_01", false, Localization.Get("K_Profile_NoBoots"), "K_Boots");

    Card Girlfriend()
    {
        // Only 1 to 3 count as a girlfriend; anything else, 0 included, shows the single card. The
        // number is padded to two digits for the picture, so 2 gives Girlfriend_02_Top.
        var has = data.Girlfriend is >= 1 and <= 3;
        var status = Localization.Get(has ? "K_Profile_InLove" : "K_Profile_Single");
        return Belonging(
            "Girlfriend",
            has ? $"Girlfriend_{data.Girlfriend:00}_Top" : "Icon_Social_Hearth",
            has,
            status,
            "K_Girlfriend"
        );
    }

    Card BestWeek()
    {
        // An empty league is replaced by the default one before the emblem and the name are looked
        // up, so both come from the same code.
        var league = data.BestLeague == "" ? VTValues.DEFAULT_RANKING_LEAGUE : data.BestLeague;
        return new("Grid_Ranking")
        {
            new Row(Spread.Equal)
            {
                // Built by hand rather than with Figures, because the emblem stands above the
                // league's name here and there is no number to show.
                new Column("Container_Icon_BestLeague", gap: 2)
                {
                    new Sprite("Icon_League", RankingLeaguesMNG.Instance.GetLeagueIcon(league), 96),
                    new Label(
                        "Label_Caption",
                        Theme.Caption with
                        {
                            Size = 32,
                        },
                        RankingLeaguesMNG.Instance.GetleagueName(league)
                    )
                    {
                        // A position of 0 means that there is none yet and appears as three dashes
                        // beside this; goals of 0 are shown as 0.
                        MaxLines = 1,
                    },
                },
                Figures("BestPosition", "K_Profile_BestPlace", data.BestPosition == 0 ? "---" : $"{data.BestPosition}"),
                Figures("BestGoals", "K_Goals", $"{data.BestGoals}", Icons.Ball),
            },
        };
    }
}
