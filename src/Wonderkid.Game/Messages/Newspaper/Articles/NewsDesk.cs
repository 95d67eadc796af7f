namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>One department of the paper. Each of its checks answers an article, or null when it has no story.</summary>
abstract class NewsDesk(MatchReport match)
{
    protected MatchReport Match => match;

    protected static Temporada Season => CompetitionManager.Season;
    protected static ProgressionMNG Progression => ProgressionMNG.Instance;
    protected static RelacionesMNG Relations => RelacionesMNG.Instance;
    protected static MessagesMNG Director => MessagesMNG.Instance;

    public static string NameOf(int? team) =>
        DataManager.Instance.Equipos.GetValueOrDefault(team ?? Encuentro.NoTeam)?.DisplayName ?? "";

    /// <summary>The last paper ran this story.</summary>
    public static bool CheckRepeatedNews(string key) => Prefs.GetString(PlayerPrefKeys.LAST_NEWSPAPER, "NULL") == key;

    public static void Record(string key) => Prefs.SetString(PlayerPrefKeys.LAST_NEWSPAPER, key);

    /// <summary>Takes a story for this paper, unless the last one ran it. Ask this last, since it records.</summary>
    protected static bool Claim(string key)
    {
        if (CheckRepeatedNews(key))
            return false;
        Record(key);
        return true;
    }

    /// <summary>Attaches what the story does to his relations; the next message waits while the bars move.</summary>
    protected static MessageNewspaper Costing(MessageNewspaper article, params (string, int)[] changes)
    {
        Director.NewsPaperModifyRelations = true;
        return article with { relationships = changes };
    }

    // The placeholders that name a team, which a language may put its article before.
    static readonly HashSet<string> Teams =
    [
        "$clubname",
        "$opposingclubname",
        "$winningteam",
        "$losingteam",
        "$offerclubname",
    ];

    /// <param name="words">Further placeholders. They win over the three that every article may use.</param>
    protected MessageNewspaper Write(MSG_NewsTypes type, Story story, params (string, object)[] words)
    {
        (string, object)[] all =
        [
            .. words,
            ("$playername", PlayerMNG.Instance.Nombre),
            ("$clubname", NameOf(UserSides.ClubID)),
            ("$opposingclubname", NameOf(match.Fixture?.GetOtherTeam())),
        ];
        all =
        [
            .. all.Select(word =>
                Teams.Contains(word.Item1) && word.Item2 is string name ? (word.Item1, new TeamWord(name)) : word
            ),
        ];
        return new(type, Wording.Of(story.TitleKey, all), Wording.Of(story.TextKey, all));
    }
}
