/*
 * Supplies the localisation keys from which the newspaper desks build their articles. A desk picks
 * an ArticleFamily, calls Draw for a Story and hands that to Write; a story with a single wording
 * is made straight from its key instead. Desks also pass a family's Key to Claim, so its variants
 * are claimed as one story and not one by one.
 */
namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>Numbered variants of one story. Title and text are drawn apart, so any pair must fit.</summary>
public sealed record ArticleFamily(string Key, int Texts, int Titles)
{
    /// <summary>
    /// The numbers are texts first, then titles: this family has 5 texts and 2 titles, so 10 pairs
    /// can come up. They are handed to the draw, so a change to the number of localised variants
    /// has to be matched here.
    /// </summary>
    public static readonly ArticleFamily YoungStarman = new("K_CNEWS_StarManJoven", 5, 2);
    public static readonly ArticleFamily Starman = new("K_CNEWS_Starman", 15, 2);
    public static readonly ArticleFamily Shock = new("K_CNEWS_Shock", 6, 4);
    public static readonly ArticleFamily AverageBad = new("K_CNEWS_AverageBad", 5, 2);
    public static readonly ArticleFamily MatchGood = new("K_CNEWS_MatchGood", 2, 1);
    public static readonly ArticleFamily MatchNormal = new("K_CNEWS_MatchNormal", 2, 1);
    public static readonly ArticleFamily PoorForm = new("K_CNEWS_PoorForm", 2, 2);
    public static readonly ArticleFamily DebutGood = new("K_CNEWS_DebutGood", 2, 2);
    public static readonly ArticleFamily DebutNormal = new("K_CNEWS_DebutNormal", 2, 1);
    public static readonly ArticleFamily DebutBad = new("K_CNEWS_DebutBad", 2, 1);
    public static readonly ArticleFamily StyleLow = new("K_CNEWS_StyleLow", 2, 2);
    public static readonly ArticleFamily Fans = new("K_CNEWS_RelationshipFans", 3, 1);
    public static readonly ArticleFamily Team = new("K_CNEWS_RelationshipTeam", 3, 2);
    public static readonly ArticleFamily Boss = new("K_CNEWS_RelationshipBoss", 3, 3);
    public static readonly ArticleFamily Sponsors = new("K_CNEWS_RelationshipSponsor", 3, 3);
    public static readonly ArticleFamily Girlfriend = new("K_CNEWS_RelationshipGirlfriend", 3, 3);
    public static readonly ArticleFamily RandomClub = new("K_CNEWS_RandomClub", 30, 2);
    public static readonly ArticleFamily ScandalHigh = new("K_CNEWS_GirlScandalHigh", 10, 3);
    public static readonly ArticleFamily ScandalLow = new("K_CNEWS_GirlScandalLow", 10, 2);
    public static readonly ArticleFamily Transferred = new("K_CNEWS_Transferred", 10, 3);

    /// <summary>
    /// The title is drawn under the same base key and gets its suffix after the draw, so _Title
    /// comes last in the key.
    /// </summary>
    public Story Draw() => new(Wording.AnyOf(Key, Texts), $"{Wording.AnyOf(Key, Titles)}_Title");
}

/// <summary>The keys of an article's text and title.</summary>
public readonly record struct Story(string TextKey, string TitleKey)
{
    /// <summary>
    /// K_CNEWS_Tuto, for instance, takes K_CNEWS_Tuto_Title as its title.
    /// </summary>
    public Story(string key)
        : this(key, $"{key}_Title") { }
}
