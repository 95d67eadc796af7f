/*
 * Enters a new career, waits on the ranking leagues, then shows two dialogs in turn: the leagues
 * under a countdown, and a filled career slot with an empty one.
 */
namespace Wonderkid.Playtest.Tour;

sealed class BackendTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.RunUntil(RankingLeaguesMNG.Instance.Initialized);

        var countdown = new Label("Label_Time", Theme.Title) { new RankingHeaderTime() };
        var leagues = RankingLeaguesMNG.Instance.GetLeaguesArray();
        ShowInDialog("Leagues", [countdown, .. leagues.Select(LeagueRow)]);

        CloudProfileSlotConfigurer career = new(),
            empty = new();
        // The copy made by "with" carries the level and match count, so the career in play keeps
        // its own.
        career.SetConfig(ProfileManager.Instance.CurrentProfile with { Level = 12, Matches = 148 });
        empty.SetEmptyConfig();
        ShowInDialog("CloudSlots", [career, empty]);
    }

    static ListRow LeagueRow(LeagueInfo league) =>
        new()
        {
            new Sprite("Icon_League", league.LeagueIcon, 160),
            new Label("Label_League", Theme.Strong, league.LeagueName) { Flex = 1, Align = Align.Left },
        };

    void ShowInDialog(string page, Node[] rows)
    {
        var dialog = Scenes.Active.Root.Add(new Dialog(page, depth: KitGallery.Front));
        dialog.Body.AddRange(rows);
        Page(page);
        // Left in the scene root, it would still be there when the next page opens at the same
        // depth.
        dialog.Destroy();
    }
}
