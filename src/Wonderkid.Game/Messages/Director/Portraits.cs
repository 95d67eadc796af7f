using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Messages.Director;

/// <summary>The sprites of the people who send messages.</summary>
public static class Portraits
{
    public const string Coach = "DilemmaCoach1";
    public const string AngryCoach = "Portrait_Coach_Angry";
    public const string Team = "DilemmaTeam1";
    public const string Fans = "DilemmaFans";
    public const string UpsetTeam = "Portrait_Team_Upset";
    public const string UpsetFans = "Portrait_Fans_Upset";
    public const string Sponsors = "DilemmaSponsors";
    public const string Fixer = "Portrait_Fixer";
    public const string Secretary = "Popup_Girl";

    /// <summary>The one he has, or the one he will meet next.</summary>
    public static string Girlfriend => $"Girlfriend_0{Math.Max(1, RelacionesMNG.Instance.noviaActual)}_Top";

    public static string? Agent => AgentePersonalMNG.Instance.GetCurrentEquipedAgent()?.SpriteName;
    public static string? Trainer => EntrenadorPersonalMNG.Instance.GetCurrentEquipedTrainer()?.SpriteName;

    public static string Of(string relation) =>
        relation switch
        {
            COACH or NAT_COACH => Coach,
            FANS or NAT_FANS => Fans,
            SPONSORS => Sponsors,
            GIRLFRIEND => Girlfriend,
            _ => Team,
        };

    /// <summary>The same people when they think less of him; those without a face of their own for it keep theirs.</summary>
    public static string Upset(string relation) =>
        Of(relation) switch
        {
            Coach => AngryCoach,
            Fans => UpsetFans,
            Team => UpsetTeam,
            var usual => usual,
        };
}
