/*
 * Follows the list of careers through saving, restarting, damage and recovery. Each test makes an
 * Install and calls Run on it one or more times; a later Run finds only what earlier ones left in
 * the saves, so state is carried across by files and prefs. Between runs some tests spoil those
 * files directly, then check both what ProfileManager lists and what the player is told.
 */
namespace Wonderkid.Game.Tests.Store;

public class ProfileManagerTests
{
    /// <summary>
    /// Asks for the instance on each use, so a test never holds on to the manager of an earlier
    /// run.
    /// </summary>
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
            // Keys.Last relies on the slots being listed in the order the careers were made, which
            // the comparison above has just checked.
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
            // One id is the beginning of the other, so a deletion that matched folders or keys by
            // prefix would take career 11 along with career 1.
            foreach (var id in (int[])[1, 11])
            {
                // The index set here decides which id the new career gets, so it has to be set
                // before entering.
                Prefs.SetInt(PlayerPrefKeys.PROFILE_INDEX, id);
                game.EnterNewCareer($"No. {id}");
                Prefs.SetInt(PlayerPrefKeys.WIN_STREAK, id);
            }
            // Career 11 was entered last, so the gems go to it, and the next run must find the
            // same total in its slot.
            PlayerMNG.Instance.AddGems(7);
            gems = PlayerMNG.Instance.Gems;
        });
        install.Run(_ =>
        {
            Assert.Equal(["No. 1", "No. 11"], Slots.Profiles.Values.Select(slot => slot.Name));
            Assert.Equal(gems, Slots.Profiles[11].Gems);
            Assert.NotEqual(0, Slots.Profiles[11].CompetitionID);

            PrefsDump.SavePlayerPrefs();
            // The streak was set under its plain key, yet it is stored per career: the id is
            // appended, giving WIN_STREAK_11.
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
            // Id 1 has just been freed but is not handed out again; the next id follows the
            // highest one in use, 11 + 1.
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
        // Fifty characters end the JSON in the middle of a record. The other two cases write an
        // empty file and text that is no list at all.
        File.WriteAllText(list, damage == "cut" ? File.ReadAllText(list)[..50] : damage);

        install.Run(_ => Assert.Equal(["Okoro"], Slots.Profiles.Values.Select(slot => slot.Name)));
    }

    /// <summary>
    /// A null damage deletes the list instead of spoiling it. An empty list is reported like a
    /// missing one, while a cut one is reported as unreadable.
    /// </summary>
    [Theory]
    [InlineData("cut", "list of careers could not be read")]
    [InlineData("", "is gone from")]
    [InlineData(null, "is gone from")]
    public void A_list_lost_with_its_copy_is_made_again_from_the_careers_folders(string? damage, string told)
    {
        using var install = new Install();
        int[] ids = [];
        install.Run(game =>
            ids = [game.EnterNewCareer("Okoro"), game.EnterNewCareer("Adeyemi"), game.EnterNewCareer()]
        );
        var list = install.PathOf("Profiles");
        // Taken before the list is deleted or overwritten, since every case passes through here.
        var cut = File.ReadAllText(list)[..50];
        if (damage is null)
            File.Delete(list);
        else
            File.WriteAllText(list, damage == "cut" ? cut : damage);
        // With the copy gone too, the careers' own folders are the only source left to list from.
        File.Delete(install.PathOf("Profiles_bkp"));
        // The middle career's own copy of its slot is junk too: it cannot be listed, and its folder stays as it was.
        var junk = install.PathOf($"{ids[1]}/{SlotCopies.FileName}");
        File.WriteAllText(junk, "junk");

        install.Setup = install.Setup with { Culture = "de-DE" };
        install.Run(game =>
        {
            Assert.Equal([ids[0], ids[2]], Slots.Profiles.Keys);
            Assert.Equal(["Okoro", "Sam Okoro"], Slots.Profiles.Values.Select(slot => slot.Name));
            game.PassSplash();
            game.RunUntil(() => game.SeesText(told));
            Assert.True(game.SeesText("is listed again") && game.SeesText("are kept as they were"));
            game.Click("Button_Accept");
            // Without the remembered index the new career must work out its own id, and it has to
            // land past the highest career folder.
            Prefs.Delete(PlayerPrefKeys.PROFILE_INDEX);
            Assert.Equal(ids[2] + 1, game.EnterNewCareer());
        });
        install.Run(game =>
        {
            Assert.Equal([ids[0], ids[2], ids[2] + 1], Slots.Profiles.Keys);
            // The list made in the run before was saved, so this start reads it normally and has
            // nothing to recover.
            Assert.False(Slots.ListWasDamaged);
        });

        Assert.Equal("junk", File.ReadAllText(junk + ".damaged1"));
        // Only a list with unreadable content is set aside under a new name; an empty or missing
        // one leaves nothing to keep.
        Assert.Equal(damage == "cut", File.Exists(install.PathOf("Profiles.damaged1")));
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
            // The list stays valid JSON with one good slot and one bare string, so a single entry
            // fails and not the whole file.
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
        // The second start must be silent, because the list was already put right during the
        // first.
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
        // A folder standing where the temporary file should go makes each write of the list fail.
        Directory.CreateDirectory(install.PathOf("Profiles.tmp"));
        install.Run(game =>
        {
            game.RemoveSplash();
            // The same failure happens in both passes, but only the first may show the message.
            foreach (var reported in (bool[])[true, false])
            {
                Slots.SaveProfilesJson();
                Storage.Flush();
                game.Run(2);
                Assert.Equal(reported, game.SeesText("could not be written"));
                // Closes the message of the first pass, so its text cannot be mistaken for a new
                // one in the second, where there may be no button to click.
                game.TryClick("Button_Accept");
            }
        });
    }
}
