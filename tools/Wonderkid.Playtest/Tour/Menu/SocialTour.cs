/*
 * Pictures the social screens of club and nation, the points to spend on a relation, and the
 * achievements.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class SocialTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 35);
        Game.OpenMenu();
        Game.Run(6f);
        Game.Click("Button_Social");
        Page("Club", settle: 2);
        Game.Click("Button_International");
        Page("Nation");
        SocialRelationsPopupController.Open(1);
        Page("RelationPoints");
        Game.Click("Container_Social_Fans/Button_Add");
        Game.Click("Button_Continue");

        // The step is completed before the achievements are opened, so that their page has some
        // progress to show.
        LogrosMNG.Instance.CompleteAchievementStep(LogrosMNG.Instance.AchievementList[0]);
        Game.Click("Button_Home");
        Game.Run(1f);
        Game.Click("Button_Achievements");
        Page("Achievements", settle: 2);
    }
}
