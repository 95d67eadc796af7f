/*
 * Exercises rewarded videos: the counter on a button, the daily cap of a placement, and the
 * placement ids of three store channels. The first two tests start the game several times on one
 * Install, and what an earlier run saved there is what the later run has to read back. AddButton
 * builds the button in each run and Watch plays one video to its end, so the tests differ only in
 * what happens around those steps. The id test needs no running game.
 */
using static Wonderkid.Game.Analytics.Ads.RewardedVideoMNG;

namespace Wonderkid.Game.Tests.Analytics;

public class VideoTests
{
    [Fact]
    public void A_button_counts_watched_videos_across_restarts_and_unlocks_once()
    {
        using var install = new Install();
        install.Run(game =>
        {
            var button = AddButton(game, () => Assert.Fail("Unlocked too soon."));
            Watch(game, button);
            // The second video is left with Escape after one second. Running on for a whole
            // video's length shows that it does not count later either, so the label stays at 1/2.
            game.Click(button);
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(SponsorInterlude.Seconds);
            Assert.Equal("1/2", button.Label.Text);
        });
        install.Run(game =>
        {
            var unlocked = 0;
            var button = AddButton(game, () => unlocked++);
            // With game time stopped, the video must still run to its end, or Watch fails.
            Time.Scale = 0;
            Watch(game, button);
            // A second close report for the same video must neither unlock again nor start the
            // next count at 1/2.
            AdsManager.Instance.OnVideoAdClose("1");
            Assert.Equal((1, "0/2"), (unlocked, button.Label.Text));
        });
    }

    [Fact]
    public void A_cap_holds_for_a_day_from_the_first_video_whatever_the_culture()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            // The limit is not there at once; without a positive one the loop below would have no
            // cap to fill.
            game.RunUntil(() => AdsMNG.Instance.maxVideosPerDay[Placement.POSTMATCH] > 0);
            game.Run(1);
            while (!AdsMNG.Instance.IsMaxReached(Placement.POSTMATCH))
            {
                AdsMNG.Instance.IncreaseVideosToday(Placement.POSTMATCH);
                // The minute between videos tells a day counted from the first video from one
                // counted from a later video.
                game.SkipTime(TimeSpan.FromMinutes(1));
            }
            // A stored date that cannot be read must not stop the next run from starting.
            Prefs.SetString($"{PlayerPrefKeys.LAST_DATE_VIDEO}{Placement.TRAINING}", "no date");
        });
        // 24 h less 14:54:30 leaves 9:05:30, shown as 9h 05min; the half minute absorbs the
        // seconds that the runs themselves take. The new culture must still read the date saved
        // under the old one.
        install.Setup = install.Setup with { Culture = "en-US", Now = new Setup("").Now + new TimeSpan(14, 54, 30) };
        install.Run(game =>
        {
            game.EnterCareer();
            game.Run(3);
            Assert.True(AdsMNG.Instance.IsMaxReached(Placement.POSTMATCH));
            Assert.Equal("More videos in 9h 05min", AdsMNG.Instance.CoolDownTimeMsg(Placement.POSTMATCH));
        });
        // 9.2 h is 9 h 12 min, just beyond the 9 h 05 min left.
        install.Pass(TimeSpan.FromHours(9.2));
        install.Run(game =>
        {
            game.EnterCareer();
            game.Run(3);
            Assert.False(AdsMNG.Instance.IsMaxReached(Placement.POSTMATCH));
        });
    }

    static SecondaryButton AddButton(Driver game, Action unlock)
    {
        game.RemoveSplash();
        var button = Scenes
            .Active.Root.Add(new Panel("Shop"))
            .Add(new SecondaryButton("Button_Video") { Anchor = Anchor.Center });
        // The same ID in both runs ties the new button to the count saved before; Init(2) asks for
        // two videos.
        button.Attach(new AdButton { ID = "ADBox1", pass = unlock }).Init(2);
        return button;
    }

    static void Watch(Driver game, Button button)
    {
        game.Click(button);
        Assert.True(game.Sees("SponsorInterlude"));
        game.Run(SponsorInterlude.Seconds + 0.1f);
        Assert.False(game.Sees("SponsorInterlude"));
    }

    [Theory]
    [InlineData(Global.Platform.TAPTAP, "^[0-9]{9}$")]
    [InlineData(Global.Platform.XIAOMI, "^[0-9a-f]{32}$")]
    [InlineData(Global.Platform.TENCENT, "^[0-9]{16}$")]
    public void Each_store_channel_has_twelve_placements_of_its_own_form(Global.Platform channel, string form)
    {
        var config = Global.AdConfigOf(channel);
        string[] ids =
        [
            config.ID_1_BACK,
            config.ID_2_ENERGY,
            config.ID_3_SKILL,
            config.ID_4_TRANING,
            config.ID_5_SPONSOR,
            config.ID_6_SHOP_BOX,
            config.ID_7_SHOP_ENERGY_SKILL_RELATION,
            config.ID_8_SHOP_EXP,
            config.ID_9_TRAINER,
            config.ID_10_MANAGER,
            config.ID_11_SHOP_GOLD,
            config.ID_12_PACK,
        ];
        Assert.All(ids, id => Assert.Matches(form, id));
        // Catches an id pasted into two placements, which the pattern alone would let through.
        Assert.Equal(12, ids.Distinct().Count());
    }
}
