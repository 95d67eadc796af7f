/*
 * Ties stock phrases to the matches that bear them out, and looks for phrases that a match
 * contradicts. Each entry of Matches goes through Print, which writes its figures into the game's
 * singletons, has them rated and asks for one paper. The printed article has to fit the first
 * family in Stories. Then the raw texts of all the listed families are searched, in each language,
 * for the words of every entry of Claims whose condition is false for that match. All matches
 * share one run of the game, so Print has to overwrite what the match before left behind.
 */
using static Wonderkid.Game.Play.MiniGameType;
using static Wonderkid.Game.Tests.Messages.Press;

namespace Wonderkid.Game.Tests.Messages;

/// <summary>
/// The paper picks a match's story by his rating and his side's result alone, and draws any of its variants: so each
/// variant, in every language, says nothing of the match that those two leave open. A rating counts his goals, assists
/// and passes and takes off his misses, so a poor one may come with a goal or an assist, a perfect ten with a defeat,
/// a chance missed, or neither goal nor assist.
/// </summary>
public sealed class NewspaperStoryTests
{
    /// <summary>A match as the figures tell it, with the stories that it can get: the first now, the others in a later season.</summary>
    /// <param name="MissedAsPass">Chances that the figures count as passes and the commentary tells as missed.</param>
    /// <param name="LastPaper">The story that the paper before ran, which the paper will not run again.</param>
    sealed record Facts(
        string Match,
        ArticleFamily[] Stories,
        int Mine,
        int Theirs,
        int Goals = 0,
        int Assists = 0,
        int Passes = 0,
        int MissedAsPass = 0,
        MiniGameType[]? Misses = null,
        int Level = 3,
        bool FromTheBench = false,
        int CareerMatches = 3,
        string LastPaper = "NULL",
        bool LosersScoredLast = false
    )
    {
        /// <summary>
        /// A match that names no misses counts as one with none, so the sums and claims below need
        /// no null check.
        /// </summary>
        public MiniGameType[] Missed => Misses ?? [];
        /// <summary>
        /// A goal, a chance told as missed, or a miss of any kind but matchPase counts as a shot.
        /// Three passes with no misses give false, so a story that speaks of shots is untrue of
        /// that match; a missed penalty alone gives true.
        /// </summary>
        public bool Shot => Goals > 0 || MissedAsPass > 0 || Missed.Any(kind => kind != matchPase);
        /// <summary>
        /// A draw is no defeat: 1-1 gives false, so a claim that asks for !Lost holds for it too.
        /// </summary>
        public bool Lost => Mine < Theirs;
    }

    /// <summary>What a story may say of the match, the matches that bear it out, and the words for it in each language.</summary>
    sealed record Claim(string Says, Func<Facts, int, bool> HoldsFor, params (string Language, string[] Words)[] Said);

    /// <summary>
    /// The words are fragments, searched for in the raw text without regard to case, so
    /// placeholders such as $winningteam stand unfilled. HoldsFor gets the figures and the summon
    /// status for the next match. A language missing from a claim is not searched for it: the squad
    /// claim covers Italian and Turkish alone. A new variant that makes one of these claims in
    /// fresh words passes unnoticed until its words are added here.
    /// </summary>
    static readonly Claim[] Claims =
    [
        new(
            "he did nothing",
            (match, _) => match.Goals + match.Assists + match.Passes == 0,
            (
                "English",
                ["Nothing that", "looking for witnesses", "Missing in action", "it never came", "let him have the ball"]
            ),
            ("Spanish", ["no le salió nada", "buscando testigos", "Desaparecido", "nunca llegó", "tocar el balón"]),
            ("French", ["Rien de ce que", "des témoins", "Porté disparu", "jamais venu", "toucher le ballon"]),
            ("German", ["Nichts, was", "suchen noch Zeugen", "Abgetaucht", "er kam nie", "ihn an den Ball"]),
            ("Portuguese", ["Nada do que", "testemunhas", "Desaparecido", "nunca chegou", "deixava-o"]),
            (
                "Italian",
                ["non è riuscito nulla", "testimoni", "Non pervenuto", "non è mai arrivato", "toccare il pallone"]
            ),
            ("Turkish", ["ne denediyse olmadı", "tanık arıyoruz", "Kayıp", "hiç gelmedi", "topu bırakıyordu"]),
            ("Chinese", ["全都落空", "目击者", "神隐", "始终没有到来", "让他碰到球"])
        ),
        new(
            "their defence had an easy day",
            (match, _) => match.Goals == 0,
            ("English", ["harder warm-ups"]),
            ("Spanish", ["calentamientos más duros"]),
            ("French", ["échauffements plus durs"]),
            ("German", ["härtere Aufwärmprogramme"]),
            ("Portuguese", ["aquecimentos mais difíceis"]),
            ("Italian", ["riscaldamenti più duri"]),
            ("Turkish", ["zor ısınmalar"]),
            ("Chinese", ["更难的热身"])
        ),
        new(
            "he shot",
            (match, _) => match.Shot,
            ("English", ["shots"]),
            ("Spanish", ["disparos"]),
            ("French", ["frappes"]),
            ("German", ["schüsse"]),
            ("Portuguese", ["remates"]),
            ("Italian", ["tiri"]),
            ("Turkish", ["şut"]),
            ("Chinese", ["射门"])
        ),
        new(
            "he decided the match",
            (match, _) => match.Goals + match.Assists > 0,
            ("English", ["match winner", "decided it"]),
            ("Spanish", ["decidió", "decidir el partido"]),
            ("French", ["décisif", "trancher"]),
            ("German", ["Matchwinner", "entschied"]),
            ("Portuguese", ["decidiu", "decidido"]),
            ("Italian", ["decisivo", "l'ha decisa"]),
            ("Turkish", ["kazandıran", "kararı $playername verdi"]),
            ("Chinese", ["致胜"])
        ),
        new(
            "he missed nothing",
            (match, _) => match.MissedAsPass == 0 && match.Missed.Length == 0,
            ("English", ["did wrong", "waste a single chance"]),
            ("Spanish", ["hiciera mal", "ni una ocasión"]),
            ("French", ["fait de travers", "aucune occasion"]),
            ("German", ["falsch gemacht", "keine Chance aus"]),
            ("Portuguese", ["feito mal", "única oportunidade"]),
            ("Italian", ["avesse sbagliato", "sprecato un'occasione"]),
            ("Turkish", ["ne yanlış yaptı", "fırsatı bile harcamadı"]),
            ("Chinese", ["做错了什么", "没有浪费任何一次机会"])
        ),
        new(
            "his side got the better of them",
            (match, _) => !match.Lost,
            ("English", ["a lesson"]),
            ("Spanish", ["una lección"]),
            ("French", ["une leçon"]),
            ("German", ["Lehrstunde"]),
            ("Portuguese", ["uma lição"]),
            ("Italian", ["una lezione"]),
            ("Turkish", ["ders verdi"]),
            ("Chinese", ["上了一课"])
        ),
        new(
            "he beat their keeper",
            (match, _) => match.Goals > 0,
            ("English", ["goalkeeper"]),
            ("Spanish", ["portero"]),
            ("French", ["gardien"]),
            ("German", ["Torwart"]),
            ("Portuguese", ["guarda-redes"]),
            ("Italian", ["portiere"]),
            ("Turkish", ["kaleci"]),
            ("Chinese", ["门将"])
        ),
        new(
            "the winners scored last",
            (match, _) => !match.LosersScoredLast,
            ("English", ["$winningteam making it"]),
            ("German", ["wie $winningteam"]),
            ("Portuguese", ["$winningteam a fazer"]),
            ("Spanish", ["cómo $winningteam"]),
            ("Turkish", ["$winningteam tarafından"]),
            ("Chinese", ["$winningteam把比分"])
        ),
        new(
            "he is left out of the squad",
            (_, nextMatch) => nextMatch == SummonStatus.NotCalled,
            ("Italian", ["Fuori squadra"]),
            ("Turkish", ["Kadro dışı"])
        ),
    ];

    /// <summary>
    /// Stories[0] is what the paper must print for these figures; any later family is searched but
    /// not printed. The first two entries have the same figures and differ in LastPaper alone:
    /// after AverageBad the paper turns to PoorForm, otherwise it runs AverageBad. CareerMatches of
    /// 1 leads to the debut story.
    /// </summary>
    static readonly Facts[] Matches =
    [
        new(
            "his pass made the only goal of a 1-3 defeat, and he missed a penalty and a shot",
            [ArticleFamily.PoorForm],
            1,
            3,
            Assists: 1,
            Misses: [matchPenalti, matchPorteria],
            LastPaper: ArticleFamily.AverageBad.Key
        ),
        new(
            "the same, when the paper before ran another story",
            [ArticleFamily.AverageBad],
            1,
            3,
            Assists: 1,
            Misses: [matchPenalti, matchPorteria]
        ),
        new(
            "two goals and three penalties missed in a 2-3 defeat",
            [ArticleFamily.PoorForm],
            2,
            3,
            Goals: 2,
            Misses: [matchPenalti, matchPenalti, matchPenalti],
            LastPaper: ArticleFamily.AverageBad.Key
        ),
        new("his side's goal, from his only chance, in a 1-1 draw", [ArticleFamily.AverageBad], 1, 1, Goals: 1),
        new(
            "his goal in a 1-2 defeat",
            [ArticleFamily.AverageBad],
            1,
            2,
            Goals: 1,
            LastPaper: ArticleFamily.AverageBad.Key
        ),
        new("three passes and no shot in a 0-1 defeat", [ArticleFamily.AverageBad], 0, 1, Passes: 3),
        new(
            "a win from the bench with neither goal nor assist",
            [ArticleFamily.MatchGood],
            1,
            0,
            Passes: 3,
            FromTheBench: true
        ),
        new(
            "two penalties missed in a 2-0 win",
            [ArticleFamily.MatchNormal],
            2,
            0,
            Misses: [matchPenalti, matchPenalti]
        ),
        new(
            "a ten from the bench in a 0-2 defeat, with neither goal nor assist",
            [ArticleFamily.YoungStarman, ArticleFamily.Starman],
            0,
            2,
            Passes: 3,
            Level: 1,
            FromTheBench: true
        ),
        new(
            "a ten in a 2-3 defeat, with a chance told as missed",
            [ArticleFamily.YoungStarman, ArticleFamily.Starman],
            2,
            3,
            Goals: 2,
            MissedAsPass: 1,
            Level: 1
        ),
        new(
            "a first match: his goal and two penalties missed in a 1-2 defeat",
            [ArticleFamily.DebutBad],
            1,
            2,
            Goals: 1,
            Misses: [matchPenalti, matchPenalti],
            Level: 1,
            CareerMatches: 1
        ),
        new(
            "a 1-5 defeat, whose last goal was his side's",
            [ArticleFamily.Shock],
            1,
            5,
            LastPaper: ArticleFamily.AverageBad.Key,
            LosersScoredLast: true
        ),
    ];

    /// <summary>
    /// Untrue texts are gathered over all matches and reported together, while a match that prints
    /// the wrong family stops the test at once.
    /// </summary>
    [Fact]
    public void Every_story_that_a_match_can_get_says_only_what_is_true_of_it_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            List<string> untrue = [];
            foreach (var facts in Matches)
            {
                // The rating serves the failure messages; nextMatch is the second argument of
                // HoldsFor.
                var (rating, nextMatch, article) = Print(facts);
                var printed = facts.Stories[0];
                // This ties the table to the game. Without it a family could be searched against a
                // match that never leads to it. Either the text or the title may fit, since each
                // is drawn from its own set of variants.
                Assert.True(
                    Keys(printed).Any(key => Fits(key, article.Text) || Fits(key, article.Title)),
                    $"{facts.Match}, rated {rating}: not a story of {printed.Key}: {article.Title} / {article.Text}"
                );
                // Every variant is read from the language's table, so the result does not hang on
                // which one was drawn. For the 0-1 defeat with three passes, Goals is 0, so "he
                // beat their keeper" is false and an AverageBad text containing "goalkeeper" would
                // be listed.
                untrue.AddRange(
                    from family in facts.Stories
                    from key in Keys(family)
                    from claim in Claims
                    where !claim.HoldsFor(facts, nextMatch)
                    from said in claim.Said
                    let text = Localization.Table(said.Language)[key]
                    where said.Words.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase))
                    select $"{facts.Match} (rated {rating}): {said.Language} {key} says {claim.Says}: {text}"
                );
            }
            Assert.True(untrue.Count == 0, string.Join('\n', untrue));
        });

    /// <summary>Plays the match's figures into the rating, and prints the paper for it.</summary>
    static (float Rating, int NextMatch, MessageNewspaper Article) Print(Facts facts)
    {
        var (match, player) = (PartidoMNG.Instance, PlayerMNG.Instance);
        player.setLevel(facts.Level);
        // Printing a paper can leave this flag set, and it would then carry over from one entry of
        // Matches to the next.
        player.forzarSustituto = false;
        (match.iPlayerGoles, match.iPlayerAsist, match.iPlayerPases) = (
            facts.Goals,
            facts.Assists,
            facts.Passes + facts.MissedAsPass
        );
        // The chances have to add up to what became of them. Two goals and one chance told as
        // missed make 3: that chance is counted once, among the passes, and is not in Fails. One
        // assist and two misses make 3 as well.
        match.iPlayerOportunity = facts.Goals + facts.Assists + facts.Passes + facts.MissedAsPass + facts.Missed.Length;
        match.iMinutePlayerOn = facts.FromTheBench ? 60 : 0;
        // The list belongs to the shared match. Uncleared, the three penalties of one entry would
        // weigh on the rating of the next.
        match.Fails.Clear();
        match.Fails.AddRange(facts.Missed);
        // Rated once all the figures are in place. The table holds no ratings, so a change to the
        // rating rules shows up as a story of the wrong family.
        var rating = MatchRating.Rate(match);

        // Neither more nor fewer goals than the opponent leaves "Empate", as for 1-1.
        var report = Report(
            rating,
            facts.Mine > facts.Theirs ? MatchReport.Won
                : facts.Lost ? MatchReport.Lost
                : "Empate",
            facts.Mine
        );
        // The report is built without the opponent's goals, so the full score goes onto its
        // fixture before the paper reads it.
        report.Fixture!.SetResult(facts.Mine, facts.Theirs);
        // The number of career matches must be set before the paper is generated, as a value of 1
        // makes it a debut. It goes back to 3 afterwards, before the summon status is read.
        CompetitionManager.Season.PartidosAcumulados = facts.CareerMatches;
        // Overwrites the story that the previous entry printed; otherwise the order of Matches
        // would change which family comes next.
        NewsDesk.Record(facts.LastPaper);
        var article = MessagesMNG.Instance.NewsPaper_GenerateMessages(report);
        CompetitionManager.Season.PartidosAcumulados = 3;
        // The summon status is read after the paper is generated, because printing a story can
        // change the player's standing for the next match.
        return (rating, SummonStatus.ForNextMatch(player), article);
    }

    /// <summary>
    /// Variants are numbered from 1, and titles have their own count: 3 texts and 1 title give
    /// Key1, Key2, Key3 and Key1_Title. A family without titles adds no title keys.
    /// </summary>
    static IEnumerable<string> Keys(ArticleFamily family) =>
        Enumerable
            .Range(1, family.Texts)
            .Select(n => $"{family.Key}{n}")
            .Concat(Enumerable.Range(1, family.Titles).Select(n => $"{family.Key}{n}_Title"));

    /// <summary>The printed words are this English text with its placeholders filled.</summary>
    static bool Fits(string key, string printed) =>
        System.Text.RegularExpressions.Regex.IsMatch(
            printed,
            "^"
                + System.Text.RegularExpressions.Regex.Replace(
                    System.Text.RegularExpressions.Regex.Escape(Localization.Table(Localization.Fallback)[key]),
                    @"\\\$\w+",
                    ".+"
                )
                + "$"
        );
}
