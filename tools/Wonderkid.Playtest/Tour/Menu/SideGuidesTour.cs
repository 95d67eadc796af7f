/*
 * Brings up the guides that appear only on special occasions, by setting up the occasion for each:
 * worn boots, a first visit to the shop, the profile, a new contract and a place on the bench.
 * Each guide is pictured, then followed to its end or left by going home, so that the next one
 * starts from a clear menu. The bench comes last, since BeBenched has to play a match to reach it.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class SideGuidesTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        var tutorial = TutorialManager.Instance;

        // The boots must be nearly worn out before their guide starts. A career without equipped
        // boots would fail here.
        ItemsMNG.Instance.GetCurrentEquipedBoots()!.DurRest = 1;
        tutorial.StartBootsLostTutorial();
        Page("WornBoots", settle: 1.5f);
        Page("LostBoots", settle: 4);
        Game.FollowGuide();

        // With the mark of the first click on the shop gone, the guide for it can come again.
        Prefs.Delete(PlayerPrefKeys.FIRST_CLICK_SHOP);
        Game.GoHome();
        Game.Click("Button_Home");
        Game.Run(1);
        Game.ClickAt(Scenes.Require<ContainerHomeGUI>().View.Boots.Position);
        Page("ShopBoots", settle: 1);
        Game.FollowGuide();

        Game.GoHome();
        tutorial.StartCustomizationTutorial();
        Page("Profile");
        Game.GoHome();

        Game.DeserveANewContract();
        tutorial.StartNegotiationTutorial();
        tutorial.OnBackToMainNavigation();
        Page("Career");

        Game.GoHome();
        BeBenched();
        Page("Bench", settle: 1);
        Game.FollowGuide();
    }

    /// <summary>
    /// Some matches into a career, with a coach who barely still starts him, he wastes every chance he is given until
    /// the coach takes him off after the hour, as he does a player who struggles.
    /// </summary>
    void BeBenched()
    {
        // The chances that try the coach's patience, had the match given him that many and had he made none of them.
        const int ChancesWasted = 4;
        CompetitionManager.Season.PartidosAcumulados = 6;
        var (relations, match, player) = (RelacionesMNG.Instance, PartidoMNG.Instance, new SensiblePlayer(Game));
        // Adds the difference between the threshold and the present base, which may be negative,
        // so that the base lands on the threshold from either side.
        relations.IncrementarRelacion(
            RelacionesMNG.COACH,
            VTValues.BOSS_RELATION_REPLACEMENT - relations.BaseOf(RelacionesMNG.COACH)
        );
        if (!Game.GoToMatch())
            throw new PlaytestFailure("The coach left him out of the squad.");
        // The counters are set only once the match has reached minute 55. Math.Max then raises 2
        // chances to 4 but leaves 6 as they are.
        WasteChancesUntil(() => match.iMatchMinute >= 55);
        (match.iPlayerOportunity, match.iPlayerGoles, match.iPlayerAsist, match.iPlayerPases) = (
            Math.Max(match.iPlayerOportunity, ChancesWasted),
            0,
            0,
            0
        );
        WasteChancesUntil(() => Game.HasGuide);

        void WasteChancesUntil(Func<bool> arrived)
        {
            while (!arrived())
            {
                // After the final whistle no chance or guide can be waited for, so the loop ends
                // in a failure that tells the figures behind the coach's choice.
                if (match.Clock.Part == MatchPart.Finished)
                    throw new PlaytestFailure(
                        $"The coach kept him on to the end: on at {match.iMinutePlayerOn}, {match.iPlayerOportunity} chances, "
                            + $"{match.iPlayerGoles} goals, {match.iPlayerAsist} assists, {match.iPlayerPases} passes, "
                            + $"coach {relations.getEntrenadorValue()}, {NextFixture.CareerMatches} matches."
                    );
                Game.ClickThrough(
                    () => SensiblePlayer.HasChance || arrived() || match.Clock.Part == MatchPart.Finished,
                    "his being taken off",
                    "Button_Continue",
                    "Button_Decline"
                );
                // The wait may also have ended on the goal or the final whistle; then there is no
                // chance to waste, and the loop's own checks decide.
                if (SensiblePlayer.HasChance)
                    player.WasteChance();
            }
        }
    }
}
