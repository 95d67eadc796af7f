using Wonderkid.Game.Online.Reachability;

namespace Wonderkid.Game.Tests.Online;

public class CloudSlotTests
{
    /// <summary>The question before a backup replaces the careers names each by its club, also one of a nation that
    /// the season in play does not hold, as the language writes it and with its shirt.</summary>
    [Fact]
    public void Each_career_that_a_backup_would_replace_shows_its_club_and_shirt() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer("Felix Wagner", nation: 75);
            game.EnterNewCareer();
            var list = CloudProfileSlotConfigurer.ListOf(ProfileManager.Instance.Profiles.Values);
            var world = DataManager.Instance;
            var shown = list.Descendants()
                .OfType<CloudProfileSlotConfigurer>()
                .Select(row => (row.FindBelow("Label_Club_User") as Label)!.Text);
            var clubs = ProfileManager.Instance.Profiles.Values.Select(profile => world.AllClubs[profile.TeamID]);
            Assert.Equal(clubs.Select(club => club.DisplayName), shown);
            Assert.All(list.Descendants().OfType<ShirtIcon>(), shirt => Assert.True(shirt.Active));
        });
}
