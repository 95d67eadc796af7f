namespace Wonderkid.Game.Tests.Store;

public class ProfileManagerTests
{
    static ProfileManager Slots => ProfileManager.Instance;

    [Fact]
    public void Odd_names_come_back_from_the_saves_as_they_were_written()
    {
        string[] names = [new('W', 200), "#9 \"Jr\", [FF0000]O'Neil[-];\\", "⚽🔥🏆 Zé", "Two\nLines\t", "محمد الأمين"];
        using var install = new Install();
        install.Run(game =>
        {
            foreach (var name in names)
                game.EnterNewCareer(name);
            PlayerMNG.Instance.SaveData();
        });
        install.Run(game =>
        {
            Assert.Equal(names, Slots.Profiles.Values.Select(slot => slot.Name));
            game.EnterCareer(Slots.Profiles.Keys.Last());
            Assert.Equal(names[^1], PlayerMNG.Instance.Nombre);
        });
    }

    [Fact]
    public void Careers_are_listed_after_a_restart_and_deleting_one_spares_the_others()
    {
        using var install = new Install();
        var gems = 0;
        install.Run(game =>
        {
            foreach (var id in (int[])[1, 11])
            {
                Prefs.SetInt(PlayerPrefKeys.PROFILE_INDEX, id);
                game.EnterNewCareer($"No. {id}");
                Prefs.SetInt(PlayerPrefKeys.WIN_STREAK, id);
            }
            PlayerMNG.Instance.AddGems(7);
            gems = PlayerMNG.Instance.Gems;
        });
        install.Run(_ =>
        {
            Assert.Equal(["No. 1", "No. 11"], Slots.Profiles.Values.Select(slot => slot.Name));
            Assert.Equal(gems, Slots.Profiles[11].Gems);
            Assert.NotEqual(0, Slots.Profiles[11].CompetitionID);

            PrefsDump.SavePlayerPrefs();
            Assert.Contains(
                """{"Type":"int", "Key":"WIN_STREAK_11", "Value":"11"}""",
                $"{SaveFile.OfCareer(11, "PlayerPrefs.txt").Read()}"
            );

            Slots.DeleteProfileFromDictionary(1);
        });
        install.Run(_ =>
        {
            Assert.Equal([11], Slots.Profiles.Keys);
            Assert.Equal((false, true), (Storage.FolderExists("1"), Storage.FolderExists("11")));
            Assert.Equal((false, true), (Prefs.Has("WIN_STREAK_1"), Prefs.Has("WIN_STREAK_11")));
            Assert.Equal(12, Slots.GetFirstFreeProfile());
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("cut")]
    [InlineData("junk")]
    public void A_damaged_list_falls_back_on_its_copy(string damage)
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer("Okoro"));
        var list = install.PathOf("Profiles");
        File.WriteAllText(list, damage == "cut" ? File.ReadAllText(list)[..50] : damage);

        install.Run(_ => Assert.Equal(["Okoro"], Slots.Profiles.Values.Select(slot => slot.Name)));
    }

    [Fact]
    public void A_cut_off_list_is_kept_and_a_new_career_does_not_take_over_an_old_folder()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer());
        var cut = File.ReadAllText(install.PathOf("Profiles"))[..50];
        File.WriteAllText(install.PathOf("Profiles"), cut);
        File.Delete(install.PathOf("Profiles_bkp"));

        install.Setup = install.Setup with { Culture = "de-DE" };
        install.Run(game =>
        {
            Assert.Equal(0, Slots.TotalProfiles);
            Prefs.Delete(PlayerPrefKeys.PROFILE_INDEX);
            Assert.Equal(1, game.EnterNewCareer());
        });

        Assert.Equal(cut, File.ReadAllText(install.PathOf("Profiles.damaged1")));
    }

    [Fact]
    public void A_slot_that_cannot_be_read_is_owned_up_to_once_and_the_others_are_kept()
    {
        using var install = new Install();
        var id = -1;
        install.Run(game => id = game.EnterNewCareer());
        install.Run(_ =>
        {
            var list = SaveFile.OnDevice("Profiles");
            list.Save(Json.Array([list.Read()!.ToList(slot => slot)[0], Json.Parse("\"junk\"")], slot => slot));
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(() => game.SeesText("could not be read"));
            Assert.Equal([id], Slots.Profiles.Keys);
            game.Click("Button_Accept");
            game.Click($"Career_{id}");
            game.Run(3);
            Assert.Equal(id, VTGameManager.CareerId);
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.Run(5);
            Assert.False(game.SeesText("could not be read"));
            Assert.Equal([id], Slots.Profiles.Keys);
        });
        Assert.True(File.Exists(install.PathOf("Profiles.damaged1")));
    }

    [Fact]
    public void Writes_that_keep_failing_are_reported_to_the_player_once()
    {
        using var install = new Install();
        Directory.CreateDirectory(install.PathOf("Profiles.tmp"));
        install.Run(game =>
        {
            game.RemoveSplash();
            foreach (var reported in (bool[])[true, false])
            {
                Slots.SaveProfilesJson();
                Storage.Flush();
                game.Run(2);
                Assert.Equal(reported, game.SeesText("could not be written"));
                game.TryClick("Button_Accept");
            }
        });
    }
}
