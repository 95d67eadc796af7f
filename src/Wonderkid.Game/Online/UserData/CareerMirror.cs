/*
 * Copies the running career's values from the game's managers into the player's own profile
 * record. UpdateProfileData fills the plain fields first and then calls UpdateCups and
 * UpdateShirtColor, which can also be called alone. Only the record changes here; nothing is sent.
 */
using static Wonderkid.Game.Online.UserData.UserProfileData;

namespace Wonderkid.Game.Online.UserData;

/// <summary>Fills the own record from the running career.</summary>
public static class CareerMirror
{
    /// <summary>
    /// ProfileDataUpdater uses this same sum for its single-field update, so both ways of filling
    /// the record agree.
    /// </summary>
    internal static int CareerGoals => Data.ClubCareerStats.Goals + Data.NationCareerStats.Goals;
    internal static int CareerMatches => Data.ClubCareerStats.Matches + Data.NationCareerStats.Matches;

    static DataManager Data => DataManager.Instance;

    extension(UserProfileData record)
    {
        /// <summary>Leaves the age, the looks and the best season as they are.</summary>
        public void UpdateProfileData()
        {
            var (player, skills) = (PlayerMNG.Instance, HabilidadesMNG.Instance);
            record.Number = player.TShirtNumber;
            record.Name = player.Nombre;
            record.Level = player.Level;
            record.Club = player.OwnClubID;
            record.Experience = player.CurExp;
            record.Nation = player.NacionID;
            record.TransferValue = ProgressionMNG.Instance.CalculatePlayerValue();
            record.Goals = CareerGoals;
            record.Matches = CareerMatches;
            record.SocialPercent = RelacionesMNG.Instance.GetPromedioRelaciones();
            record.LifestylePercent = LujoMNG.Instance.getSumaLujoComprados();
            record.StatPower = skills.GetPower();
            record.StatTechnique = skills.GetTechnique();
            record.StatFreeKicks = skills.GetFreekicks();
            record.StatVision = skills.GetVision();
            record.Boots = ItemsMNG.Instance.BotasUsingSlot;
            record.Coins = player.Coins;
            record.Gems = player.Gems;
            record.Girlfriend = RelacionesMNG.Instance.getActualGirlfriendData();
            // The record's own count serves as the default, so it survives when the preferences
            // hold none.
            record.Likes = Prefs.GetInt(PlayerPrefKeys.LIKES_PROFILE, record.Likes);
            record.ProfileViews = Prefs.GetInt(PlayerPrefKeys.VIEWS_PROFILE, record.ProfileViews);
            record.UpdateCups();
            // Has to follow the setting of Club above, since the colours are looked up by the
            // record's club.
            record.UpdateShirtColor();
        }

        // Starts from empty collections, so calling it again does not double the trophies.
        public void UpdateCups()
        {
            (record.Cups, record.Awards) = ([], []);
            foreach (var (year, season) in Data.SeasonsHistory)
            {
                foreach (var won in season.Where(competition => competition.CompetitionWon))
                {
                    // Wins are grouped by competition code: a cup won in two seasons gives one
                    // entry with two wins, under the sprite name of the first win met.
                    var code = won.CompetitionTLA;
                    record.Cups.TryAdd(code, new CompetitionData(won.CompetitionSpriteName, code, []));
                    record.Cups[code].cups.Add(new(year, won.CompetitionPhaseInfoID, won.TeamName, won.TeamNationTLA));
                }
                // A year without awards gives an empty list. Awards are reached through the season
                // history, so a year missing there adds none.
                foreach (var award in Data.PlayerAwards.GetValueOrDefault(year, []))
                {
                    record.Awards.TryAdd(award, []);
                    record.Awards[award].Add(new AwardData(year, TeamOf(award, season) ?? ""));
                }
            }
        }

        public void UpdateShirtColor()
        {
            // Colours "#FF0000" and "#FFFFFF" with kit type 2 give "FF0000,FFFFFF,2". For a club
            // that is not found the previous text stays.
            if (Data.Equipos.GetValueOrDefault(record.Club) is { } club)
                record.ShirtColorData = $"{Hex(club.ColorLocal1)},{Hex(club.ColorLocal2)},{(int)club.TipoEquipacion}";
        }
    }

    /// <summary>
    /// The national award names the player's present nation, the others the team of the season's
    /// last listed competition. Null means no team was found, and the caller stores an empty text.
    /// </summary>
    static string? TeamOf(CustomTypes.PlayerAward award, List<CompetitionHistory> season) =>
        award == CustomTypes.PlayerAward.POTY_National
            ? Data.Equipos.GetValueOrDefault(PlayerMNG.Instance.NacionID)?.TLA
            : season.LastOrDefault()?.TeamName;

    static string Hex(Json color) => color.Text.TrimStart('#');
}
