/*
 * Gives each reportable happening a method that fixes the words of its event name and their order.
 * All of them end in AnalyticsMNG.Design, which joins the words with colons after the DesignEvents
 * member and writes the result to the log. Match figures go through MatchEvent, which handles the
 * missing value, and rewarded videos through VideoEvent; the others call Design directly. Game
 * types and relation keys are first turned into report words by the functions in AnalyticsNames.
 */
using static Wonderkid.Game.Analytics.DesignEvents;

namespace Wonderkid.Game.Analytics;

/// <summary>One operation for each thing in the game that makes a design event.</summary>
public static class DesignEventCatalogue
{
    /// <summary>Match figures pass this for "no value".</summary>
    const float NoValue = -1;

    /// <summary>
    /// As extensions these methods are called on the AnalyticsMNG instance, yet they reach only its
    /// internal Design and keep no state of their own.
    /// </summary>
    extension(AnalyticsMNG analytics)
    {
        // DesignSessionNewEvent calls this behind its stored first-session key; calling it
        // directly skips that check and reports again.
        public void DesignSessionFirstEvent(SessionStatus status) =>
            analytics.Design(Session, null, SessionEvents.First, status);

        public void DesignSessionFirst(SessionStatus status) => analytics.DesignSessionFirstEvent(status);

        public void DesignSessionNew(SessionStatus status) =>
            analytics.Design(Session, null, SessionEvents.New, status);

        // The status becomes the last word and the value stays outside the name: status Home gives
        // "Game:Start:Home".
        public void DesignGameStartEvent(MatchStartStatus status, float value) =>
            analytics.MatchEvent(value, MatchEvents.Start, status);

        public void DesignGamePlayerInEvent(float value) =>
            analytics.MatchEvent(value, MatchEvents.Bench, MatchBenchEvents.Play);

        // Sitting out needs a reason as a fourth word, here "Game:Bench:Sit:LowEnergy"; coming on
        // has none.
        public void DesignGamePlayerOutLowEnergyEvent(float value) =>
            analytics.MatchEvent(value, MatchEvents.Bench, MatchBenchEvents.Sit, BenchReasons.LowEnergy);

        public void DesignGamePlayerOutBadPerformanceEvent(float value) =>
            analytics.MatchEvent(value, MatchEvents.Bench, MatchBenchEvents.Sit, BenchReasons.BadPerformance);

        public void DesignGamePlaysEvent(float value) => analytics.MatchEvent(value, MatchEvents.Plays);

        public void DesignGameGoalsEvent(float value) => analytics.MatchEvent(value, MatchEvents.Goals);

        public void DesignGameEnemyGoalsEvent(float value) => analytics.MatchEvent(value, MatchEvents.EnemyGoals);

        public void DesignGameAssistEvent(float value) => analytics.MatchEvent(value, MatchEvents.Assist);

        public void DesignGamePassEvent(float value) => analytics.MatchEvent(value, MatchEvents.Pass);

        public void DesignGameScoreEvent(float value) => analytics.MatchEvent(value, MatchEvents.Score);

        public void DesignGameRetrysEvent(float value) => analytics.MatchEvent(value, MatchEvents.Retrys);

        // Goes straight to Design instead of MatchEvent, so -1 is logged here as a figure and not
        // taken for a missing value.
        public void DesignGameGoalsTeamEvent(float value) =>
            analytics.Design(DesignEvents.Game, value, MatchEvents.Goals_team);

        // The value holds the play and its difficulty in one number, while the name holds the
        // words. Play 7 at difficulty 2 from a corner, ending in a goal without a slider result,
        // gives "Game_Play:freeKick_hard:goal" with 3007, since 7 + (2 + 1) * 1000 = 3007. The
        // slider's None is passed as "" so that it adds no word.
        public void DesignGamePlayResult(
            MiniGameType type,
            int difficulty,
            PlayResults result,
            ShootSliderResult slider,
            int playId
        ) =>
            analytics.Design(
                Game_Play,
                AnalyticsMNG.ParseJugadaID(playId, difficulty),
                $"{AnalyticsMNG.ParseJugadaMiniGame(type)}_{AnalyticsMNG.ParseJugadaDifficulty(difficulty)}",
                result,
                slider == ShootSliderResult.None ? "" : slider
            );

        public void DesignFacebookTryLogin() => analytics.Design(Facebook, null, FacebookEvents.Try);

        public void DesignFacebookLogin(FacebookResults result) =>
            analytics.Design(Facebook, null, FacebookEvents.Login, result);

        public void DesignFacebookLogout() => analytics.Design(Facebook, null, FacebookEvents.Logoff);

        // The source is the last word, so an empty one shortens the name to "Facebook:Post:" and
        // the result.
        public void DesignFacebookSharePost(FacebookResults result, string source) =>
            analytics.Design(Facebook, null, FacebookEvents.Post, result, source);

        public void DesignAchievementEvent(string achievementId) =>
            analytics.Design(DesignEvents.Achievement, null, achievementId);

        // Turns a switch into the word "ON" or "OFF" and hands it to the text overload, giving for
        // example "Options:Music:ON".
        public void DesignOptionsEvent(SettingsOptions option, bool on) =>
            analytics.DesignOptionsEvent(option, on ? "ON" : "OFF");

        public void DesignOptionsEvent(SettingsOptions option, string value) =>
            analytics.Design(Options, null, option, value);

        // The skill becomes the middle word, so Potencia gives "Stat:Strength:success" with the
        // increment as the value.
        public void DesignStatChangeSuccess(SkillTypes skill, float increment) =>
            analytics.Design(Stat, increment, AnalyticsMNG.ParseStatType(skill), StatResult.success);

        // The decrement is passed on with the sign the caller gives it; the word "fail" is what
        // marks the direction.
        public void DesignStatChangeFail(SkillTypes skill, float decrement) =>
            analytics.Design(Stat, decrement, AnalyticsMNG.ParseStatType(skill), StatResult.fail);

        // Takes a relation key such as "fans" or "sel_fans", both giving "Stat:Fans:success". A
        // key that ParseStatType does not know leaves no word, and the name shrinks to
        // "Stat:success".
        public void DesignStatChangeSuccess(string relationKey, float increment) =>
            analytics.Design(Stat, increment, AnalyticsMNG.ParseStatType(relationKey), StatResult.success);

        public void DesignStatChangeFail(string relationKey, float decrement) =>
            analytics.Design(Stat, decrement, AnalyticsMNG.ParseStatType(relationKey), StatResult.fail);

        public void DesignVanityEquipEvent(string itemId) => analytics.Design(Equip, null, "Vanity", itemId);

        public void DesignPlayerFirstEvent() => analytics.Design(DesignEvents.Player, null, PlayerEvents.First);

        // The number is the event's value, not part of the name. An empty nation or league is
        // dropped from the name, which moves the words after it one place forward.
        public void DesignPlayerNewEvent(string nation, string league, int number) =>
            analytics.Design(DesignEvents.Player, number, PlayerEvents.New, nation, league);

        public void DesignPlayerDeleteEvent() => analytics.Design(DesignEvents.Player, null, PlayerEvents.Delete);

        // The three video methods differ only in the closing word, as in
        // "Advertisement:Incentived:Energy:Start".
        public void DesignAdvertisementIncentivedStart(AdvertisementRewards reward) =>
            analytics.VideoEvent(reward, AdvertisementStatus.Start);

        public void DesignAdvertisementIncentivedComplete(AdvertisementRewards reward) =>
            analytics.VideoEvent(reward, AdvertisementStatus.Complete);

        public void DesignAdvertisementIncentivedFailed(AdvertisementRewards reward) =>
            analytics.VideoEvent(reward, AdvertisementStatus.Fail);

        public void DesignAdvertisementPirate() => analytics.Design(Advertisement, null, AdvertisementTypes.Pirate);

        public void DesignAdvertisementNormal() => analytics.Design(Advertisement, null, AdvertisementTypes.Normal);

        // Turns the -1 that stands for no value into null, so that the log shows the name alone.
        // The enum is spelled out because the bare word Game means the namespace Wonderkid.Game
        // here.
        void MatchEvent(float value, params object[] parameters) =>
            analytics.Design(DesignEvents.Game, value == NoValue ? null : value, parameters);

        void VideoEvent(AdvertisementRewards reward, AdvertisementStatus status) =>
            analytics.Design(Advertisement, null, AdvertisementTypes.Incentived, reward, status);
    }
}
