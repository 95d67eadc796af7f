/*
 * Turns the cups and awards of a profile into a row of pictures that snaps to its middle, with a
 * table of wins below. The constructor collects the trophies and adds one slot for each in the
 * same order, so a slot's sibling index is also its index in the list. Swipes and arrows both move
 * the snapping component, whose Centered event leads to OnTrophyCentered; that method alone sets
 * the arrows, the sizes and the table. The list is not changed after construction.
 */
namespace Wonderkid.Game.Avatar.Profiles;

/// <summary>A carousel with one slot for each competition and award won, over the years in which the middle one was.</summary>
public sealed class TrophyCabinet : Column
{
    /// <summary>
    /// Wins store the season's number, not the calendar year: season 1 is shown as 2017.
    /// </summary>
    const int YearBeforeFirstSeason = 2016;

    /// <summary>The slot in the middle is drawn this wide, the others 280.</summary>
    const float CentredWidth = 300;
    /// <summary>
    /// About 0.93. Slots are created at the full 300 and only scaled down at the sides.
    /// </summary>
    const float SideScale = 280 / CentredWidth;

    /// <summary>
    /// Names are already translated when they are stored here. Nation is empty for an award, and
    /// Year is still the season's number.
    /// </summary>
    sealed record Trophy(string Picture, string Title, List<(int Year, string Team, string Nation)> Wins);

    /// <summary>
    /// Same order as the slots; OnTrophyCentered depends on it.
    /// </summary>
    readonly List<Trophy> trophies;
    readonly Row slots = new("Grid_Awards", gap: Theme.Gap);
    readonly Column details = new("Table_Wins", gap: 12);
    readonly IconButton previous = new("Button_Prev_Num", Icons.Back) { Anchor = Anchor.Center };
    readonly IconButton next = new("Button_Next_Num", Icons.Next) { Anchor = Anchor.Center };

    public TrophyCabinet(UserProfileData data)
        : base("Container_Trophy", gap: 16)
    {
        (Plate, Padding, trophies) = (Theme.CardPlate, Theme.Gap, [.. Cups(data), .. Awards(data)]);
        // Made even when nothing has been won, as the snapping below is wired to its slots, but
        // put on the page only when there are trophies.
        var carousel = new ScrollView("ScrollView_Award_Item", Axis.Horizontal)
        {
            Flex = 1,
            Height = 300,
            Items = { slots },
        };
        var snap = slots.Attach(new CenterOnChild { CentersEnds = true });
        foreach (var trophy in trophies)
            slots.Add(new Sprite("Item_Award", trophy.Picture, CentredWidth));
        // Follows the list's order, so the index needs no translation into a trophy.
        snap.Centered += slot => OnTrophyCentered(slot.SiblingIndex);
        carousel.DragStarted += () => SoundMNG.Instance.SoundSfxSwipeNations();
        previous.OnClick.Add(() => snap.Step(-1));
        next.OnClick.Add(() => snap.Step(1));
        // An empty cabinet shows the shadow of a cup in its middle, between its two idle arrows.
        Widget shelf = trophies is []
            ? new Widget("Slot_Empty")
            {
                Flex = 1,
                Height = 300,
                Items =
                {
                    new Sprite("Item_Award_Off", "Item_Cup_01", 280) { Grey = true, Alpha = 0.3f },
                },
            }
            : carousel;
        AddRange(new Row("Panel_Button_Award_Item") { previous, shelf, next }, details);
        // Called once by hand to give the arrows, sizes and table their first state without
        // waiting for an event. With an empty list it disables both arrows and shows the text for
        // no trophies.
        OnTrophyCentered(0);
        // The first trophy opens in the middle, as every other one stands when its turn comes.
        var opened = false;
        EveryFrame(() =>
        {
            // The carousel has no width until it has been laid out, and centring needs one, so
            // this waits for the first frame that has it.
            if (!opened && carousel.Size.X > 0 && slots.ChildWidgets.FirstOrDefault() is { } first)
                snap.CenterOn(first, instant: true);
            // Set after the check, so that the centring runs in that first frame and not again,
            // which would pull the player back from his own swipe.
            opened |= carousel.Size.X > 0;
        });
    }

    /// <summary>Nothing has been won yet.</summary>
    public bool IsEmpty => trophies is [];

    /// <summary>A club's name is stored as the table has it, and a nation's as its key.</summary>
    static string Shown(string name) => Localization.Name(name);

    /// <summary>
    /// One trophy per competition, with its cups as the wins. The heading's stage is taken from the
    /// first cup, else from the first known phase with the same code, else 0. A competition missing
    /// from the table is treated as no league, and a profile without cups gives nothing.
    /// </summary>
    static IEnumerable<Trophy> Cups(UserProfileData data) =>
        from competition in data.Cups?.Values.AsEnumerable() ?? []
        let known = DataManager.Instance.Competiciones.Values.FirstOrDefault(phase => phase.TLA == competition.TLA)
        let stage = competition.cups.FirstOrDefault()?.phase ?? known?.PhaseInfo ?? 0
        select new Trophy(
            competition.spriteName,
            CompeticionBase.HeadingOf(competition.TLA, known?.IsLiga() == true, stage),
            [.. competition.cups.Select(cup => (cup.year, Shown(cup.team), Shown(cup.teamNationTLA)))]
        );

    /// <summary>
    /// An award with no wins gets no slot. One award has a key that differs from its own name; the
    /// others use K_ and the name.
    /// </summary>
    static IEnumerable<Trophy> Awards(UserProfileData data) =>
        from award in data.Awards ?? []
        where award.Value.Count > 0
        select new Trophy(
            UtilsGUI.CalculateAwardSpriteName(award.Key),
            Localization.Get(
                award.Key == CustomTypes.PlayerAward.POTY_National ? "K_POTY_NationalTeam" : $"K_{award.Key}"
            ),
            [.. award.Value.Select(win => (win.year, Shown(win.team), ""))]
        );

    /// <summary>
    /// With three trophies, index 0 enables only the next arrow, 1 both, and 2 only the previous
    /// one.
    /// </summary>
    void OnTrophyCentered(int index)
    {
        (previous.IsEnabled, next.IsEnabled) = (index > 0, index < trophies.Count - 1);
        foreach (var slot in slots.ChildWidgets)
            slot.ScaleTo(slot.SiblingIndex == index ? 1 : SideScale, Theme.Quick);
        // The table is rebuilt from nothing for each trophy, so the old rows have to go first.
        details.DestroyChildren();
        // Null only when the list is empty or the index lies outside it.
        if (trophies.ElementAtOrDefault(index) is not { } trophy)
        {
            details.Add(new Label("Label_Empty", Theme.Caption) { Key = "K_Profile_NoTrophies" });
            return;
        }
        details.Add(new Label("Label_Competition", Theme.Heading, trophy.Title) { Color = Theme.Gold, Plain = true });
        foreach (var (year, team, nation) in trophy.Wins)
            details.Add(
                new ListRow
                {
                    new Label("Label_Year", Theme.Strong, $"{YearBeforeFirstSeason + year}"),
                    new Label("Label_Team", Theme.Body, team)
                    {
                        Flex = 1,
                        Align = Align.Left,
                        MaxLines = 1,
                        Plain = true,
                    },
                    new Label("Label_Country", Theme.Caption, nation) { MaxLines = 1, Plain = true },
                }
            );
    }
}
