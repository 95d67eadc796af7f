/*
 * Checks which kits two teams wear against each other and how those kits reach the match figures,
 * the list rows and the shirt icons. KitClash chooses one of four pairings of home and away kits
 * from the shirt colours; MaterialsMNG puts the chosen kits on its shared materials, and the
 * screens take their colours from there or from the fixture's pairing. Those materials and the
 * current choice belong to one instance, so inside a test the order of SetEquipaciones,
 * ChangeEquipacion and the reads matters. The tests of KitClash and of the team tables need no
 * running game.
 */
using Pairing = Wonderkid.Game.Avatar.Kits.MaterialsMNG.CASE_SHIRT_COLOR_CHOOSE;

namespace Wonderkid.Game.Tests.Avatar;

public class KitTests
{
    /// <summary>
    /// Each text holds a side's home shirt and then its away shirt. Pairing 0 puts both sides in
    /// their home shirts and pairing 1 puts the visitors in their away shirt; a league match tries
    /// 1 first and an event tries 0 first. In the fourth row, 1 would set FF0000 against FF0070,
    /// too close, so 0 is worn with red against blue. When everything clashes, as in the last row,
    /// the answer is 0.
    /// </summary>
    [Theory]
    [InlineData("FF0000 FFFFFF", "0000FF 00FF00", false, 1)]
    [InlineData("FF0000 FFFFFF", "0000FF 00FF00", true, 0)]
    [InlineData("FF0000 FFFFFF", "FF0000 0000FF", true, 1)]
    [InlineData("FF0000 FFFFFF", "0000FF FF0070", false, 0)]
    [InlineData("FF0000 FFFFFF", "FF0000 EE0011", false, 3)]
    [InlineData("FF0000 FFFFFF", "EE0011 FF0000", true, 3)]
    [InlineData("FF0000 FF0000", "FF0000 FF0000", false, 0)]
    public void The_first_pairing_whose_shirts_stand_apart_is_worn(string home, string away, bool isEvent, int expected)
    {
        // The var pattern always matches, so the default is never returned; it only lets the array
        // be named inside one expression. Both colours of a shirt are the same here, which keeps
        // the border out of the comparison.
        static ShirtChoice Shirts(string text) =>
            text.Split(' ').Select(hex => new ShirtColors(Color.Parse(hex), Color.Parse(hex))).ToArray() is var shirts
                ? new(shirts[0], shirts[1])
                : default;

        Assert.Equal((Pairing)expected, KitClash.ChooseColorShirt(Shirts(home), Shirts(away), isEvent));
    }

    /// <summary>
    /// A club wears one kit outside a match, its home kit, and in a match the kit that the pairing gives it: the home
    /// page, the calendar, the map and the paper all ask the fixture's pairing, the other screens the club itself.
    /// </summary>
    [Fact]
    public void Every_screen_shows_a_fixture_s_sides_in_the_kits_of_its_pairing() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoHome();
            var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
            var (home, away) = MaterialsMNG.Instance.WornKits(fixture);
            Assert.Equal(
                (home, away),
                (MaterialsMNG.Instance.matTShirtSpriteHome, MaterialsMNG.Instance.matTShirtSpriteAway)
            );

            // The row is built straight from the fixture, so it must come to the same kits without
            // being handed them.
            var row = new MatchRow(fixture, null);
            Assert.Equal(
                (home.Shirt, home.Border, away.Shirt, away.Border),
                (
                    ((ShirtIcon)row.FindBelow("Shirt_01")!).ColorA,
                    ((ShirtIcon)row.FindBelow("Shirt_01")!).ColorB,
                    ((ShirtIcon)row.FindBelow("Shirt_02")!).ColorA,
                    ((ShirtIcon)row.FindBelow("Shirt_02")!).ColorB
                )
            );
            // Shown by itself, with no fixture, the club appears in its home kit whatever the
            // pairing above gave it.
            var club = new ShirtIcon("Shirt").Show(UserSides.Club);
            Assert.Equal((UserSides.Club.HomeKit.Shirt, UserSides.Club.HomeKit.Border), (club.ColorA, club.ColorB));
        });

    /// <summary>Whatever two teams of the tables meet, the pairing chosen lets their shirts be told apart.</summary>
    [Fact]
    public void No_two_teams_of_the_tables_are_dressed_alike()
    {
        var (teams, _) = WorldTables.Shipped.Build();
        var all = teams.Values.Concat(WorldTables.Shipped.LoadClubsChallengesCVS().Values).ToList();
        var alike = new List<string>();
        // Both orders of each two teams are tried, because the side that plays at home affects the
        // choice.
        foreach (var home in all)
        foreach (var away in all)
        {
            // A team does not meet itself, and clubs are compared only with clubs, nations only
            // with nations.
            if (home == away || home.IsNation() != away.IsNation())
                continue;
            var pairing = KitClash.ChooseColorShirt(Choice(home), Choice(away), isEvent: false);
            var (homeKit, awayKit) = KitClash.Kits(home, away, pairing);
            // Clashes are collected and not asserted one by one, so a failure gives their full
            // count and the first sixty pairs.
            if (!KitClash.StandApart(homeKit, awayKit))
                alike.Add($"{home.ID} {home.Nombre} and {away.ID} {away.Nombre}");
        }
        Assert.True(alike.Count == 0, $"{alike.Count}:\n{string.Join('\n', alike.Take(60))}");

        static ShirtChoice Choice(EquipoBase team) => new(team.HomeKit.ShirtColors, team.AwayKit.ShirtColors);
    }

    /// <summary>
    /// The last argument says that the number is dark, not the shirt. Brightness alone does not
    /// decide by the strongest channel: blue at 0.5 still takes a light number, while green at 0.6
    /// already takes a dark one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, false)]
    [InlineData(0.4f, 0.4f, 0.05f, false)]
    [InlineData(0, 0, 0.95f, true)]
    [InlineData(0, 0.6f, 0, true)]
    public void Only_a_dark_shirt_gets_a_light_number(float r, float g, float b, bool dark) =>
        Assert.Equal(dark, new KitColors(new(r, g, b), Color.White, Color.White, KitPattern.Plain).HasDarkNumber);

    [Fact]
    public void Two_red_teams_wear_different_kits_and_the_kit_button_goes_round_every_pairing_that_tells_them_apart() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var materials = MaterialsMNG.Instance;
            // Red here means a first home colour with red above 0.7 and both other channels below
            // 0.25, so any two of these teams would clash in their home shirts.
            var reds = DataManager
                .Instance.Equipos.Values.Where(team => team.ColorLocal1 is { R: > 0.7f, G: < 0.25f, B: < 0.25f })
                .Take(20)
                .ToList();
            Assert.Equal(20, reds.Count);
            // Each team meets the next one in the list, which makes 19 matches out of 20 teams.
            foreach (var (home, away) in reds.Zip(reds.Skip(1)))
            {
                materials.SetEquipaciones(new Encuentro(home.ID, away.ID));
                Assert.False(
                    KitClash.ColorSimilarity(
                        materials.matAmigo.Colors.Shirt,
                        materials.matEnemigo.Colors.Shirt,
                        KitClash.Margin
                    )
                );
            }

            // Many clubs go away in white: of the four pairings, the button leaves out those that dress both alike.
            var league = DataManager
                .Instance.Equipos.Values.OfType<Equipo>()
                .Where(club => club.NacionID == UserSides.Club.NacionID)
                .ToList();
            // Every club of the player's country at home to every other one, so each two clubs
            // appear twice.
            var fixtures = league
                .SelectMany(home => league.Where(away => away != home).Select(away => new Encuentro(home.ID, away.ID)))
                .ToList();
            // At least one fixture must lose a pairing; otherwise the loop below would pass
            // without showing that clashing ones are left out.
            Assert.Contains(
                fixtures,
                fixture => MaterialsMNG.WearablePairings(fixture, MaterialsMNG.ChooseColorShirt(fixture)).Count < 4
            );
            foreach (var pair in fixtures)
            foreach (var pairing in MaterialsMNG.WearablePairings(pair, MaterialsMNG.ChooseColorShirt(pair)))
            {
                var (home, away) = MaterialsMNG.GetShirtAndTrousersColorsChoose(pair, pairing);
                Assert.True(
                    KitClash.StandApart(home, away),
                    $"{pair.EquipoLocalID} and {pair.EquipoVisitanteID} in {pairing}"
                );
            }

            var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
            materials.SetEquipaciones(fixture);
            var chosen = (materials.matAmigo.Colors, materials.matEnemigo.Colors);
            // Counted before the first press, because it decides how many presses make one full
            // round.
            var wearable = MaterialsMNG.WearablePairings(fixture, materials.m_shirtColorElection).Count;
            HashSet<(KitColors, KitColors)> seen = [];
            void Seen()
            {
                seen.Add((materials.matAmigo.Colors, materials.matEnemigo.Colors));
                Assert.True(KitClash.StandApart(materials.matAmigo.Colors, materials.matEnemigo.Colors));
            }
            // Subscribed only after the first kits are set, so the set holds just what the presses
            // bring.
            materials.OnChangeEquipacionCallback += Seen;
            // With three wearable pairings, three presses must show three different pairs, and the
            // third must be the one that was worn at the start.
            for (var press = 0; press < wearable; press++)
            {
                materials.GetCasesChangeEquipacion();
                materials.ChangeEquipacion(isNextMatch: true);
            }
            // The materials outlive this round, so the handler must go before the kits change
            // again below, or it would record and judge those too.
            materials.OnChangeEquipacionCallback -= Seen;
            Assert.Equal((wearable, chosen), (seen.Count, (materials.matAmigo.Colors, materials.matEnemigo.Colors)));

            // Playing away, the player's side still wears the own-team material, and the icons stay in home and away order.
            var ownTeam = fixture.PlayerIsLocal() ? fixture.EquipoLocalID : fixture.EquipoVisitanteID;
            // The player's team is put second, as the visitors, whichever side it has in the real
            // fixture.
            materials.ChangeAllColorsMatTeams(
                new Encuentro(fixture.GetOtherTeam(), ownTeam),
                Pairing.HOME_COLOR_LOCAL_AND_AWAY_COLOR_VISITANTE
            );
            Assert.Equal(DataManager.Instance.Equipos[ownTeam].AwayKit, materials.matAmigo.Colors);
            // The rival plays at home here, so the first icon takes the rival's colours and not
            // the player's.
            Assert.Equal(materials.matEnemigo.Colors, materials.matTShirtSpriteHome);
        });

    /// <summary>A Turkish game prints his name in Turkish capitals: a dotted i keeps its dot, a dotless one has none.</summary>
    [Fact]
    public void His_name_on_his_back_takes_the_capitals_of_the_language_in_use()
    {
        using var install = new Install();
        // The locale is set before the run, since the game must start with it.
        install.Setup = install.Setup with { Locale = "tr_TR.UTF-8" };
        install.Run(game =>
        {
            game.EnterNewCareer("Ilgın İnci");
            game.Run(1);
            Assert.Equal("ILGIN İNCİ", NameGen_LS.Instance.NameGen_Player.Printed);
        });
    }

    [Fact]
    public void On_an_event_matchs_map_the_kit_button_changes_the_kits_of_that_match_and_its_shirt_icon() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoHome();
            PlayerMNG.Instance.setLevel(3);
            game.Tap("Button_Event", "Event_StreetCup", "Button_PlayFree", "Button_PlayEvent_Centre");
            game.GoToMap();
            var map = (PreMatchMapView)game.Await("Container_Pre_Map");
            var fixture = ComingMatch.Fixture;
            // Makes sure that the map is about the event's match, or the presses below would test
            // the season's fixture instead.
            Assert.NotSame(MaterialsMNG.NextSeasonFixture, fixture);
            // The starting kits go into the set first, so four presses could give five entries.
            // Four means that the last press came back to kits already seen.
            HashSet<(KitColors, KitColors)> worn = [MaterialsMNG.Instance.WornKits(fixture)];
            HashSet<int?> icons = [map.ShirtIcon.Fingerprint()];
            for (var press = 0; press < 4; press++)
            {
                game.Tap("Button_Tshirt");
                worn.Add(MaterialsMNG.Instance.WornKits(fixture));
                icons.Add(map.ShirtIcon.Fingerprint());
            }
            // Four pairings but only two icons: the icon shows one shirt, and that changes between
            // two looks.
            Assert.Equal((4, 2), (worn.Count, icons.Count));
        });

    [Fact]
    public void Only_the_player_has_his_name_on_his_back_cut_to_eleven_capitals() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer("Maximiliano Rey");
            game.Run(1);
            MatchModel player = new("PlayerPrincipal"),
                mate = new("Mate");
            // Both figures get the same number, so the role passed last is the only difference
            // that can explain the name.
            MaterialsMNG.Instance.SetupEquipacion(player, 9, NpcTeam.PlayerPrincipal);
            MaterialsMNG.Instance.SetupEquipacion(mate, 9, NpcTeam.Atacante);

            // MAXIMILIANO has exactly eleven letters, so the cut falls before the space and Rey is
            // lost.
            Assert.Equal("MAXIMILIANO", NameGen_LS.Instance.NameGen_Player.Printed);
            Assert.Equal(("RT_NamePlayer", null), (player.Kit.Material.Decal?.Name, mate.Kit.Material.Decal?.Name));
            // The pitch shows his kit and name at the size of a whole figure; his own figure in the menus, up close.
            var closeUp = MaterialsMNG.Instance.matAmigo.WithName(NameGen_LS.PlayerName, closeUp: true);
            Assert.Equal(
                (KitMaterial.OnThePitch, KitMaterial.OnThePitch, KitMaterial.CloseUp, KitMaterial.CloseUp),
                (
                    player.Kit.Material.MainTexture!.Width,
                    player.Kit.Material.Decal!.Width,
                    closeUp.MainTexture!.Width,
                    closeUp.Decal!.Width
                )
            );
            // The two bodies must not share one skin material, or colouring the player would
            // colour his mate as well.
            Assert.NotEqual(player.Body.Material.Color, mate.Body.Material.Color);

            player.WearLooks(new("Pelo04", "color8", " ", "color5", " ", "color4"));
            // The hair is a node named after its id, so it can be checked for being shown as well
            // as for its colour; color8 is entry 7 of the list.
            var hair = player.FindBelow("Player:Geometria:Pelo04")!;
            Assert.Equal(
                (true, Wardrobe.HairColorValues[7]),
                (hair.Active, hair.GetComponent<MeshRenderer>()!.Material.Color)
            );
            Assert.Equal(Wardrobe.SkinColorValues[3], player.Body.Material.Color);
        });
}
