using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;

namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>One article, ready to print.</summary>
public sealed record MessageNewspaper(MSG_NewsTypes Type, string Title, string Text)
{
    public string Img { get; init; } = "";

    /// <summary>The luxury item that the article is about.</summary>
    public string? ItemName { get; init; }

    /// <summary>What the story does to his relations, each as a percentage of its stored value.</summary>
    public IReadOnlyList<(string Relation, int Percent)> relationships { get; init; } = [];

    public bool IsGossip => Type is <= QUORE_GAMBLING or QUORE_GIRLBADRELATIONSHIP or QUORE_GIRLFRIEND_BREAK;
}
