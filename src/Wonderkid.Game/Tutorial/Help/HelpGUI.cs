/*
 * Builds the help pages on one panel and registers them with HelpMNG under the menu locations they
 * serve, so that showing help only has to switch pages active. Awake does this once. From then on
 * LateUpdate watches the active pages and has HelpTags hang their names again when a frame or the
 * window changes. OnDestroy drops the registrations along with the menu.
 */
using static Wonderkid.Game.Tutorial.Help.HelpMNG;

namespace Wonderkid.Game.Tutorial.Help;

/// <summary>The menu's nine help pages: what each explains, and which of them make up a screen's help.</summary>
public sealed class HelpGUI : Component
{
    readonly Panel panel = new("Panel_Help", Depths.PopUp - 1);

    // Where the frames of the pages shown lay in the window when their names were last hung: the names are hung again
    // only when a frame has moved, come or gone, or the window has changed its size.
    readonly List<(HelpButtonHelper Frame, Rect Bounds)> hungFor = [];
    /// <summary>
    /// Refilled in every LateUpdate and kept only to be compared with hungFor, in the same order.
    /// </summary>
    readonly List<(HelpButtonHelper Frame, Rect Bounds)> shown = [];
    Rect hungInWindow;

    public static Node Create() => new("HelpGUI") { new HelpGUI() };

    protected override void Awake()
    {
        Node.Add(panel);
        SetReferences();
    }

    protected override void LateUpdate()
    {
        shown.Clear();
        // Pages are taken in the panel's child order, which is the order HelpTags.Lay expects:
        // back to front.
        foreach (var page in panel.ChildWidgets)
            if (page.Active)
                foreach (var frame in page.ChildWidgets.OfType<HelpButtonHelper>())
                    if (HelpTags.IsHung(frame))
                        shown.Add((frame, frame.Bounds));
        // Each showing of the help hangs its names afresh, over what the screen holds by then.
        if (shown.Count == 0)
            hungFor.Clear();
        // Tuples compare by frame and bounds, so a moved frame or a changed order counts as
        // different. With no help up both lists are empty, and at most a resized window gets past
        // this, for which Lay returns at once.
        if (hungInWindow == Rect.Screen && shown.SequenceEqual(hungFor))
            return;
        HelpTags.Lay(shown.Select(seen => seen.Frame));
        hungInWindow = Rect.Screen;
        hungFor.Clear();
        hungFor.AddRange(shown);
    }

    /// <summary>
    /// SetWidgetsForGUILocation keeps the first pages it is given for a location, so without this
    /// clearing the next menu's pages would be refused in favour of the destroyed ones.
    /// </summary>
    protected override void OnDestroy() => HelpMNG.Current?.OnMenuUnload();

    /// <summary>
    /// Subjects are passed as functions and looked up when a page needs them, so the screens they
    /// name need not exist yet. The order of the Page calls matters, since each adds to the panel.
    /// </summary>
    void SetReferences()
    {
        var home = Page("Home")
            .Mark("NextMatch", () => Home.NextMatch)
            .Mark("Shortcuts", () => Home.Shortcuts)
            .Mark("Boxes", () => Home.Boxes)
            .Mark("Trainer", () => Home.Trainer)
            .Mark("Agent", () => Home.Agent)
            .Mark("Boots", () => Home.Boots)
            .Mark("Play", () => Home.Play);
        var skills = Page("Skills")
            .Mark("Power", () => Training.Skills[0])
            .Mark("Technique", () => Training.Skills[1])
            .Mark("FreeKicks", () => Training.Skills[2])
            .Mark("Vision", () => Training.Skills[3])
            .Mark("Trainer", () => Training.Trainer)
            .Mark("Boots", () => Training.Boots)
            .Mark("Tactics", () => (Widget)Training.FindBelow("Container_Tactics")!);
        var levels = Page("Skill_Training")
            .Mark("Skill", () => Menu.TrainingLevels.SkillSlot)
            .Mark("Levels", () => Menu.TrainingLevels.Groups);
        var social = Page("Social").Mark("Luxury", () => Social.Luxury);
        // The topic is the relation's name without its prefix, and it becomes part of the
        // localization key.
        foreach (var relation in SocialRelation.All)
            social.Mark(relation.Name.Replace("Selection_", ""), () => Social.CardOf(relation));
        var shop = Page("Shop")
            .Mark("Departments", () => ShopGUI.Instance.View.Tabs)
            .Mark("Goods", () => ShopGUI.Instance.View.List);
        // These topics have no subject on the screen, so LateUpdate finds no names to hang for
        // them.
        var slots = Page("LoadCareer").List("NewCareer", "QuickStart", "LoadCareer", "DeleteCareer");
        var events = Page("Event").List("Event", "EventPrizes", "EventTime");

        // The two bars come last, to lie in front of the page between them.
        var hud = Page("HUD", () => Menu.Hud)
            .Mark("Energy", () => Menu.Hud.Energy)
            .Mark("Selection", () => Menu.Hud.State)
            .Mark("Level", () => Menu.Hud.User)
            .Mark("Coins", () => Menu.Hud.Coins)
            .Mark("Gems", () => Menu.Hud.Gems);
        var tabs = Page("MainNav", () => Menu.TabBar).Mark("Pages", () => Menu.Tabs);

        var help = HelpMNG.Instance;
        // The same hud and tabs pages serve several locations. A location left out here, as
        // ACHIEVEMENTS is, has no pages to show.
        help.SetWidgetsForGUILocation(GUILocation.HOME_MAIN, hud, home, tabs);
        help.SetWidgetsForGUILocation(GUILocation.HOME_TRAINING, hud, skills, tabs);
        help.SetWidgetsForGUILocation(GUILocation.HOME_TRAINING_LEVELS, hud, levels);
        help.SetWidgetsForGUILocation(GUILocation.HOME_SOCIAL, hud, social, tabs);
        help.SetWidgetsForGUILocation(GUILocation.HOME_SHOP, hud, shop, tabs);
        help.SetWidgetsForGUILocation(GUILocation.LOAD_CAREER, slots);
        help.SetWidgetsForGUILocation(GUILocation.CHALLENGES, hud, events);
    }

    static MainNavigationView Menu => MainNavigationGUI.Instance.View;
    static HomeView Home => Scenes.Require<ContainerHomeGUI>().View;
    static TrainingPageView Training => Scenes.Require<ContainerTrainingGUI>().View;
    static SocialView Social => Scenes.Require<ContainerSocialGUI>().View;

    /// <summary>
    /// With no bar the page covers the whole screen and gets a veil; with one it covers only that
    /// bar.
    /// </summary>
    HelpPage Page(string name, Func<Widget>? bar = null) => panel.Add(new HelpPage($"Container_Help_{name}", bar));
}
