/*
 * Opens the help of one menu page after another and records what it shows. Show steers to each
 * page, and Help opens, records and closes its help there. Faults adds a check on the visible help
 * tags, using FrameAt to learn which help frame would really answer a press on a tag's centre.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class HelpTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.Click("Button_Info");
        Game.Click("Button_Help_Energy");
        Page("Topic");
        Game.Click("Button_Close");
        Game.Run(1);
        Game.Press(Key.Escape);

        // Each word serves twice: Home opens Button_Home and also names the recorded page.
        foreach (var page in (string[])["Home", "Social", "Shop", "Training"])
        {
            Game.Click($"Button_{page}");
            Help(page);
        }
        Game.Click("Button_Train");
        Help("Levels");
        Game.GoHome();
        Game.Tap("Button_Event");
        Game.Run(1);
        Game.Tap("Button_Help");
        Page("Event");
        // A topic of the list takes the list's place, and Escape gives it back.
        Game.Tap("Button_Help_EventPrizes");
        Page("EventTopic");
        Game.Press(Key.Escape);
        Game.Run(0.5f);
        Game.Tap("Base_Collider");
        Game.Run(1);
        Game.Tap("Button_Back");
        Game.GoHome();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Help("Careers");
    }

    /// <summary>A name of the help that hangs over another frame, of its page or another, still asks about its own.</summary>
    protected override IEnumerable<string> Faults() =>
        from tag in Stage.Visible.Where(widget => widget.Name == "Button_HelpTag")
        let hit = FrameAt(tag.Bounds.Center)
        where hit is not null && hit != tag.Parent
        select $"{tag.Parent?.Name}'s name answers for {hit.Name}";

    /// <summary>
    /// Climbs from the topmost hit to the nearest HelpButtonHelper. The result is null when nothing
    /// is hit or the climb runs out of widget parents, and Faults ignores such tags.
    /// </summary>
    static Widget? FrameAt(Vector2 point)
    {
        var hit = Stage.HitTest(point);
        while (hit is not null and not HelpButtonHelper)
            hit = hit.Parent as Widget;
        return hit;
    }

    void Help(string name)
    {
        Game.Run(1);
        Game.Click("Button_Info");
        Page(name);
        // Escape closes the help, so that the next page's buttons can be clicked.
        Game.Press(Key.Escape);
    }
}
