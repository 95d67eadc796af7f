using System.Globalization;

namespace Wonderkid.Playtest.Verbs.Crash;

// What a finished match paid. A game killed after the match was handed off, while the panels count or later, must come
// back with the match and its pay or with neither: never with the match counted and its coins or experience lost, nor
// with them paid twice.
sealed partial class CrashVerb
{
    const string OwedLine = "owed ";
    const string PurseLine = "purse ";

    /// <summary>A career's count of matches, its coins and its progress.</summary>
    internal sealed record Purse(int Matches, int Coins, Progress Progress)
    {
        public static Purse Now => new(NextFixture.CareerMatches, PlayerMNG.Instance.Coins, Progress.Now);

        public static Purse Parse(string text) =>
            text.Split(' ', 3) is [var matches, var coins, var progress]
                ? new(Whole(matches), Whole(coins), Progress.Parse(progress))
                : throw new FormatException(text);

        public override string ToString() => $"{Matches} {Coins} {Progress}";

        static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>What a start left owed to a career: the purse that the match's pay makes, and every one that followed.</summary>
    internal sealed record Owing(Purse Owed, IReadOnlyList<Purse> Later);

    static void TellPurse() => Console.WriteLine($"{PurseLine}{VTGameManager.CareerId} {Purse.Now}");

    static bool watchingPay;

    /// <summary>The real milliseconds that a frame of the panels after a match lasts when they are dwelt on.</summary>
    const int DwellFrame = 12;

    /// <summary>
    /// Once a played match has been handed off, says what it owes, by the purse he had before and the match's figures,
    /// and then every purse that he has until the career is saved. Dwelling, it lingers on the panels after the match.
    /// </summary>
    static void WatchPay(Driver game, bool dwell)
    {
        (Purse Purse, int Needed)? before = null;
        Purse? last = null;
        game.Stepped += () =>
        {
            if (CompetitionManager.Instance.TemporadaActual is null || VTGameManager.CareerId == VTGameManager.NoCareer)
                return;
            var match = PartidoMNG.Instance;
            if (Scenes.Find<MatchGUI>() is not null && match.Payout is null)
            {
                before = (Purse.Now, PlayerMNG.Instance.MaxExp);
                return;
            }
            if (before is { } was && match.Payout is { } payout && Scenes.Find<PostMatchGUI>() is not null)
            {
                before = null;
                Console.WriteLine($"{OwedLine}{VTGameManager.CareerId} {Owed(was.Purse, was.Needed, payout)}");
                (watchingPay, last) = (true, null);
            }
            if (watchingPay && Purse.Now is var now && now != last)
            {
                last = now;
                TellPurse();
            }
            if (dwell && Scenes.Find<PostMatchGUI>() is not null)
                Thread.Sleep(DwellFrame);
        };
    }

    /// <summary>The purse that a match's pay makes of the one before it: its coins, and its experience up one level at most.</summary>
    static Purse Owed(Purse before, int needed, MatchPayout payout)
    {
        var (season, level, experience) = before.Progress;
        if (level < VTValues.MAX_PLAYER_LEVEL)
        {
            experience = Math.Max(experience + payout.Experience, 0);
            if (experience >= needed)
                (level, experience) = (level + 1, experience - needed);
        }
        return new(
            NextFixture.CareerMatches,
            before.Coins + payout.Total.Own + payout.Total.Agent,
            new(season, level, experience)
        );
    }

    /// <summary>What each career was left owed by a start's output: a match paid after which nothing was saved.</summary>
    static IEnumerable<(int Career, Owing Owing)> Owings(string output)
    {
        var lines = output.Split('\n');
        var owed = Array.FindLastIndex(lines, line => line.StartsWith(OwedLine));
        if (owed < 0 || lines.Skip(owed).Any(line => line.StartsWith(Saved)))
            yield break;
        var (career, purse) = ReadPurse(lines[owed], OwedLine);
        List<Purse> later = [];
        foreach (var line in lines.Skip(owed + 1).Where(line => line.StartsWith(PurseLine)))
            if (ReadPurse(line, PurseLine) is var (id, told) && id == career)
                later.Add(told);
        yield return (career, new(purse, later));
    }

    /// <summary>The purse of each career as a start found it when it entered it.</summary>
    static Dictionary<int, Purse> PursesFound(string output) =>
        output
            .Split('\n')
            .Where(line => line.StartsWith(PurseLine))
            .Select(line => ReadPurse(line, PurseLine))
            .GroupBy(line => line.Career)
            .ToDictionary(line => line.Key, line => line.First().Purse);

    /// <summary>What is wrong with the purse that a career came back with, when a start left it owed; null when nothing is.</summary>
    static string? Compare(int career, Owing owing, Purse found)
    {
        var owed = owing.Owed;
        // The match was not saved, and its pay with it.
        if (found.Matches < owed.Matches || found.Progress.Season != owed.Progress.Season)
            return null;
        if (found.Coins >= owed.Coins && (found == owed || owing.Later.Contains(found)))
            return null;
        return $"career {career} came back with its match and a purse of {found.Coins} coins at {found.Progress}, "
            + $"where the match paid {owed.Coins} at {owed.Progress}";
    }

    static (int Career, Purse Purse) ReadPurse(string line, string start)
    {
        var words = line[start.Length..].Trim().Split(' ', 2);
        return (int.Parse(words[0], CultureInfo.InvariantCulture), Purse.Parse(words[1]));
    }
}
