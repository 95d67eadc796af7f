/*
 * Maps competitions and player awards to sprite names, and empties lists before they are filled
 * again. Both competition overloads first decide between league and cup, then hand over to
 * LeagueTrophy, which looks at the nation, or CupTrophy, which looks at the name id. Nothing is
 * stored between calls.
 */
namespace Wonderkid.Game.Ui;

/// <summary>Names the pictures of trophies and awards, and clears lists.</summary>
public static class UtilsGUI
{
    /// <summary>
    /// Nation ids, compared with NacionID in LeagueTrophy.
    /// </summary>
    const int France = 71;
    const int Germany = 75;

    /// <summary>
    /// Ids 10 to 15, both ends included, count as leagues: id 12 with nation 75 gives Item_Cup_06,
    /// with another nation Item_Cup_07.
    /// </summary>
    public static string CalculateCompetitionSprite(CompeticionBase competition) =>
        competition.NameID is >= 10 and <= 15 ? LeagueTrophy(competition.NacionID) : CupTrophy(competition.NameID);

    /// <summary>
    /// The group's type decides here, not the id range, so a group with id 12 that is not a League
    /// gets the cup default, Item_Cup_05. The first phase supplies the nation; a group without
    /// phases gives null and so Item_Cup_07.
    /// </summary>
    public static string CalculateCompetitionSprite(CompetitionsGroup group) =>
        group.CompetitionGroupType == CompetitionsGroup.GroupType.League
            ? LeagueTrophy(group.Phases.FirstOrDefault()?.NacionID)
            : CupTrophy(group.NameID);

    /// <summary>
    /// An award without a picture gives an empty name, whereas the trophy methods fall back to a
    /// real sprite.
    /// </summary>
    public static string CalculateAwardSpriteName(CustomTypes.PlayerAward award) =>
        award switch
        {
            CustomTypes.PlayerAward.POTY_National => "Item_PlayerAward_01",
            CustomTypes.PlayerAward.POTY_Young => "Item_PlayerAward_02",
            CustomTypes.PlayerAward.POTY_World => "Item_PlayerAward_03",
            CustomTypes.PlayerAward.POTY_League => "Item_PlayerAward_04",
            CustomTypes.PlayerAward.POTY_Club => "Item_PlayerAward_05",
            _ => "",
        };

    /// <summary>Destroys a list's rows, sparing the children whose names hold "Header" or "Label".</summary>
    public static void DestroyLoadedPrefabs(Node parent)
    {
        // ToList fixes the selection before the first Destroy, so removing rows cannot disturb the
        // enumeration. The name test is case-sensitive: a child named "header" is destroyed.
        foreach (
            var row in parent.Where(child => !child.Name.Contains("Header") && !child.Name.Contains("Label")).ToList()
        )
            row.Destroy();
    }

    static string LeagueTrophy(int? nationId) => nationId is France or Germany ? "Item_Cup_06" : "Item_Cup_07";

    static string CupTrophy(int nameId) =>
        nameId switch
        {
            1 => "Item_Cup_01",
            4 or 23 or 24 => "Item_Cup_02",
            5 => "Item_Cup_03",
            6 or 9 or 27 => "Item_Cup_04",
            7 => "Item_Cup_06",
            8 or 21 or 22 or 25 => "Item_Cup_08",
            _ => "Item_Cup_05",
        };
}
