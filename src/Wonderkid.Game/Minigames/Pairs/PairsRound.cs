/*
 * Gathers what a game of pairs needs for one relation: its deck, its texts and icon, and the value
 * that sets its difficulty and reward. For picks these by relation and Round turns the short names
 * into keys. The value is read once, so the gain shown at the start is the one a win pays out.
 */
namespace Wonderkid.Game.Minigames.Pairs;

/// <summary>What a game of pairs looks like for one relation.</summary>
/// <param name="Value">The relation as it counts now, which sets the glide's speed and the gain.</param>
public sealed record PairsRound(string[] Deck, string CaptionKey, string LossKey, string Icon, float Value)
{
    /// <summary>
    /// A weak relation gains more: 24.9 still earns 15, and 25 earns 10.
    /// </summary>
    public float Gain => Value < 25 ? 15 : 10;

    /// <summary>The better the relation, the harder the cards are to follow.</summary>
    public float GlideSpeed =>
        Value switch
        {
            <= 20 => 4,
            <= 30 => 5,
            <= 60 => 6,
            <= 70 => 7,
            <= 80 => 9,
            <= 90 => 10,
            _ => 12,
        };

    /// <summary>
    /// The national relations and the girlfriend borrow the decks of the coach, the team and the
    /// fans. An unknown name throws, so a new relation needs its own line here before a game can
    /// start for it.
    /// </summary>
    public static PairsRound For(string relation)
    {
        var relations = RelacionesMNG.Instance;
        var own = relations.getRelacionByName(relation);
        return relation switch
        {
            RelacionesMNG.COACH => Round(Decks.Entrenador, "Coach", "Coach", "Coach", relations.getEntrenadorValue()),
            RelacionesMNG.TEAM => Round(Decks.Equipo, "Team", "Team", "Team", relations.getEquipoValue()),
            RelacionesMNG.FANS => Round(Decks.Fans, "Fans", "Fans", "Fans", relations.getFansValue()),
            RelacionesMNG.NAT_COACH => Round(Decks.Entrenador, "SelectionCoach", "Coach", "Coach", own),
            RelacionesMNG.NAT_TEAM => Round(Decks.Equipo, "SelectionTeam", "Team", "Team", own),
            RelacionesMNG.NAT_FANS => Round(Decks.Fans, "SelectionFans", "Fans", "Fans", own),
            RelacionesMNG.GIRLFRIEND => Round(Decks.Fans, "Girlfriend", "Girlfriend", "Heart", own),
            RelacionesMNG.SPONSORS => Round(Decks.Sponsor, "Sponsors", "Sponsor", "Sponsors", own),
            _ => throw new ArgumentOutOfRangeException(nameof(relation), relation, "No such relation."),
        };
    }

    /// <summary>
    /// Caption, loss and icon are separate because their names can differ: the sponsors give
    /// K_SponsorsRelation, K_RelationshipSponsorNotGood and Icon_Social_Sponsors.
    /// </summary>
    static PairsRound Round(string[] deck, string caption, string loss, string icon, float value) =>
        new(deck, $"K_{caption}Relation", $"K_Relationship{loss}NotGood", $"Icon_Social_{icon}", value);

    /// <summary>The eight faces of each deck: the coach's, the team's, the fans' and the sponsors'.</summary>
    static class Decks
    {
        /// <summary>
        /// Each deck needs eight different faces. PairsBoard zips them with its eight colours, so a
        /// ninth would be dropped, and a repeated face would put four matching cards on the board.
        /// </summary>
        public static readonly string[] Entrenador =
        [
            "Icon_Social_Coach",
            "Item_Gym_Boxing",
            "Pairs_Board",
            "Pairs_Cone",
            "Pairs_Stopwatch",
            "Item_Gym_Weight",
            "Item_Gym_Bicycle",
            Icons.Ball,
        ];
        public static readonly string[] Equipo =
        [
            "Icon_Social_Team",
            "Item_Boots_03",
            "Item_Cup_01",
            "Item_Drink_01",
            "Item_04_SoccerMachine",
            "Pairs_Armband",
            "Pairs_Bus",
            Icons.Medal,
        ];
        public static readonly string[] Fans =
        [
            "Icon_Social_Fans",
            "Pairs_Scarf",
            "Pairs_Drum",
            "Pairs_Ticket",
            "Pairs_Megaphone",
            Icons.Heart,
            Icons.Gift,
            Icons.Star,
        ];
        /// <summary>
        /// Builds the names Item_Sponsor_01 to Item_Sponsor_08; the zero is fixed text, so this
        /// form holds only for single digits.
        /// </summary>
        public static readonly string[] Sponsor =
        [
            .. Enumerable.Range(1, 8).Select(number => $"Item_Sponsor_0{number}"),
        ];
    }
}
