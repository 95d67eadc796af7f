namespace Wonderkid.Game.Match.Flow;

public enum LineMark
{
    None,
    Goal,
    Boo,
    Bench,
}

/// <param name="Minute">Empty for a second line in the same minute, and in a shoot-out.</param>
/// <param name="Tactic">The card that the line is about, if any.</param>
public sealed record CommentaryLine(
    string Text,
    int Team,
    string Minute,
    LineMark Mark = LineMark.None,
    Boosters? Tactic = null
);

/// <summary>Turns what happens into lines for the match screen.</summary>
public sealed class Commentary(PartidoMNG match)
{
    public const int NoTeam = -1;

    int lastCommentTime = -1;

    public event Action<CommentaryLine>? OnNewOpportunity;

    /// <summary>Adds ("agregar") the line of a text key.</summary>
    public void AgregarJugada(string key, int team, LineMark mark = LineMark.None)
    {
        (string, object) player = ("$playername", PlayerMNG.Instance.Nombre);
        var text = Wording.Fill(
            Localization.Get(key),
            Localization.Language,
            team == NoTeam
                ? [player]
                : [player, ("$teamname", new TeamWord(DataManager.Instance.Equipos[team].DisplayName))]
        );
        if (match.Shortcuts.swTestingRandomComment)
            text += new string('x', Chance.Between(10, 80));
        OnNewOpportunity?.Invoke(new(text, team, TakeMinute(), mark));
    }

    /// <summary>The wording last said of each kind, which the next line of that kind does not say again.</summary>
    readonly Dictionary<string, int> lastSaid = [];

    /// <summary>Adds one of the wordings numbered from 1, never the one that the last line of its kind had.</summary>
    public void AddOneOf(string key, int wordings, int team, LineMark mark = LineMark.None)
    {
        var said = lastSaid.GetValueOrDefault(key);
        var wording = said > 0 && wordings > 1 ? Chance.Between(1, wordings - 1) : Chance.Between(1, wordings);
        if (said > 0 && wordings > 1 && wording >= said)
            wording++;
        lastSaid[key] = wording;
        AgregarJugada($"{key}{wording}", team, mark);
    }

    public void AddTactic(Boosters card, bool ends)
    {
        var key =
            ends ? "K_MatchTactic_Ends"
            : card.IsUplift || card.IsSolidDefense ? "K_MatchTactic_Begins"
            : "K_MatchTactic_Used";
        OnNewOpportunity?.Invoke(
            new(Localization.Get(key).Replace("$matchtactic", card.Name), match.MiEquipo, TakeMinute(), Tactic: card)
        );
    }

    string TakeMinute()
    {
        var isNew = match.iMatchMinute != lastCommentTime && !match.PlayingPenalties;
        lastCommentTime = match.iMatchMinute;
        return isNew ? $"{match.iMatchMinute}'" : "";
    }
}
