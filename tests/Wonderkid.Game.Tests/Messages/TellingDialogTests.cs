using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Tests.Messages;

/// <summary>Dialogs whose one answer is OK and whose words say that something has happened.</summary>
public class TellingDialogTests
{
    // A present from the team-mates or the coach counts on the hearts or the purse behind the dialog while it says so,
    // before he answers, and OK gives it once.
    [Theory]
    [InlineData(TEAM)]
    [InlineData(COACH)]
    public void A_present_counts_behind_its_dialog_while_it_is_up_and_ok_gives_it_once(string giver) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (player, relations) = (PlayerMNG.Instance, RelacionesMNG.Instance);
            player.AddEnergyPieces(11 - player.EnergyPieces);
            foreach (var relation in new[] { TEAM, COACH, FANS, GIRLFRIEND, SPONSORS })
                relations.IncrementarRelacion(relation, (relation == giver ? 74 : 20) - relations.getValue(relation));
            game.Run(GUIUpdatersMNG.BaseDuration);
            int Behind() =>
                giver == TEAM
                    ? game.All("Hearts")
                        .OfType<UIPiecesBar>()
                        .First(bar => bar.Path.Contains("MainNavigationGUI"))
                        .value
                    : int.Parse(
                        game.All("Container_Coin").OfType<Purse>().First().Label.Text.Where(char.IsDigit).ToArray()
                    );
            int Held() => giver == TEAM ? player.EnergyPieces : player.Coins;
            var before = Held();
            Assert.Equal(before, Behind());

            var message = new Message_REWARD(MSG_Locations.PREMATCH);
            Assert.True(message.CalculatePriority() > 0);
            message.Generate();
            message.Show();
            var dialog = game.Await("Generic_Image_Popup");
            Assert.Equal(before, Behind());
            game.RunUntil(() => Held() > before, 3, "the present");
            var gift = Held() - before;
            game.RunUntil(() => Behind() > before, 3, "the present behind the dialog");
            Assert.True(dialog.IsAlive());

            game.Click("Button_Accept");
            game.RunUntil(() => !dialog.IsAlive(), 3, "the dialog to close");
            game.RunUntil(() => Behind() == Held(), 5, "the counter at the present");
            game.Run(1);
            Assert.Equal((before + gift, before + gift), (Held(), Behind()));
        });

    // The bar stands at the figure that was there for a beat as the dialog comes up, so that he sees it move.
    [Fact]
    public void A_told_change_waits_a_beat_after_its_dialog_has_come_up() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var relations = RelacionesMNG.Instance;
            var before = relations.getEquipoClub();
            new Message_INCREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamImproved"),
                TEAM
            ).Show();
            game.Await("Generic_Bar_Popup");
            var (frames, movedAt) = (0, -1);
            game.Stepped += () =>
            {
                frames++;
                if (movedAt < 0 && relations.getEquipoClub() != before)
                    movedAt = frames;
            };
            game.RunUntil(() => movedAt >= 0, 3, "the team-mates' relation to move");
            Assert.InRange(movedAt / 60f, 0.45f, 1f);
        });

    // Answered before it has shown its change, the dialog stays to show it and then goes by itself: a click that he
    // makes as it goes, to be done with it, does not open the tab beneath it; a later one does.
    [Fact]
    public void A_dialog_that_stays_after_its_answer_keeps_a_click_as_it_goes_off_the_tab_beneath() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            new Message_INCREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamImproved"),
                TEAM
            ).Show();
            var dialog = game.Await("Generic_Bar_Popup");
            game.Click("Button_Accept");
            game.Run(0.5f);
            Assert.True(dialog.IsAlive());
            game.RunUntil(() => !dialog.IsAlive(), 3, "the dialog to go");
            var social = game.Await("Button_Social").ShownBounds.Center;
            var navigation = MainNavigationGUI.Instance;
            foreach (var (after, shown) in new[] { (0.3f, MainNavContainer.HOME), (1.5f, MainNavContainer.SOCIAL) })
            {
                game.Run(after);
                game.ClickAt(social);
                game.Run(0.5f);
                Assert.Equal(shown, navigation.currentSelectedContainer);
            }
        });

    // Those who think less of him do not smile on the dialog that says so, as they do on the one that says the opposite.
    [Fact]
    public void A_falling_relation_shows_other_faces_than_a_rising_one() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            List<string> Faces(Message_Base message)
            {
                message.Show();
                var dialog = game.Await("Generic_Bar_Popup");
                var faces = dialog.Descendants().OfType<Sprite>().Select(sprite => sprite.SpriteName).ToList();
                game.Click("Button_Accept");
                game.RunUntil(() => !dialog.IsAlive(), 3, "the dialog to close");
                return faces;
            }
            foreach (var relation in new[] { TEAM, FANS, COACH })
            {
                var usual = Portraits.Of(relation);
                var text = Localization.Get("K_RelationshipWithTeamImproved");
                Assert.Contains(
                    usual,
                    Faces(new Message_INCREASE_RELATIONSHIP(MSG_Locations.PREMATCH, text, relation))
                );
                Assert.DoesNotContain(
                    usual,
                    Faces(new Message_DECREASE_RELATIONSHIP(MSG_Locations.PREMATCH, text, relation))
                );
            }
        });
}
