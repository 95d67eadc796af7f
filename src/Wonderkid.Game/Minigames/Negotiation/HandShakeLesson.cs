/*
 * Runs the handshake tutorial as a chain of waits. TutorialFlow has the player raise the hand,
 * repeats the bout while the hand is too high at the handshake, then ends the tutorial. Say holds
 * the chain until its pop-up is answered.
 */
namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>Teaches the handshake in bouts without a clock: raise the hand, then let the club come to it.</summary>
static class HandShakeLesson
{
    const float Raised = 0.25f;
    const float TooEager = 0.5f;
    const int WrongAttempts = 3;

    public static IEnumerable<Wait> TutorialFlow(HandShakeMinigame game)
    {
        var view = game.View;
        view.Hint.Key = "K_HandShake_Tuto01";
        // A handshake also ends this wait, so one made below a reach of 0.25 cannot leave the
        // lesson stuck.
        yield return Wait.Until(() => game.PlayerReach > Raised || game.HandShakeStarted);
        view.Tick.Active = true;
        yield return Wait.Seconds(1);

        for (var wrong = 0; ; wrong++)
        {
            (view.Hint.Key, view.Tick.Active) = ("K_HandShake_Tuto02", false);
            yield return Wait.Until(() => game.HandShakeStarted);
            // A reach of exactly 0.5 is already too eager. After three wrong bouts the fourth
            // passes at any height.
            if (game.PlayerReach < TooEager || wrong == WrongAttempts)
                break;
            yield return Say("K_HandShake_Tuto03");
            // Follows the pop-up, so the new bout starts once the advice is read.
            game.Reset();
        }

        view.Tick.Active = true;
        yield return Wait.Seconds(1);
        yield return Say("K_HandShake_Tuto04");
        game.EndTutorial();
    }

    static Wait Say(string key)
    {
        var read = false;
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get(key),
            "",
            Localization.Get("K_Ok"),
            _ =>
            {
                read = true;
                VTPopUpMNG.Instance.DismissPopUp();
            }
        );
        return Wait.Until(() => read);
    }
}
