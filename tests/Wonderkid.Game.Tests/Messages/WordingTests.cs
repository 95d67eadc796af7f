using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Tests.Messages;

public sealed class WordingTests
{
    [Theory]
    [InlineData("French", "La mascotte de $clubname boude.", "Élan Brest", "La mascotte d'Élan Brest boude.")]
    [InlineData(
        "French",
        "De $clubname à Paris, personne n'y croyait.",
        "Aiglons Pau",
        "D'Aiglons Pau à Paris, personne n'y croyait."
    )]
    [InlineData("French", "On dit que $clubname recrute.", "Orléans Remparts", "On dit qu'Orléans Remparts recrute.")]
    [InlineData(
        "French",
        "La mascotte de $clubname boude.",
        "Comète Grenoble",
        "La mascotte de Comète Grenoble boude."
    )]
    [InlineData(
        "French",
        "Le maillot de $clubname est vert.",
        "Hirondelles Tours",
        "Le maillot de Hirondelles Tours est vert."
    )]
    [InlineData("French", "Le monde $clubname", "Élan Brest", "Le monde Élan Brest")]
    [InlineData("Spanish", "La mascota de $clubname", "Élan Brest", "La mascota de Élan Brest")]
    public void French_drops_the_vowel_of_de_and_que_before_a_name_that_begins_with_one(
        string language,
        string text,
        string club,
        string expected
    ) => Assert.Equal(expected, Wording.Fill(text, language, ("$clubname", club)));

    [Theory]
    [InlineData("È la cosa più vicina a $playername.", "Ana", "È la cosa più vicina ad Ana.")]
    [InlineData("A $playername non importerà.", "Ana", "Ad Ana non importerà.")]
    [InlineData("Ida e $playername.", "Elena", "Ida ed Elena.")]
    [InlineData("È la cosa più vicina a $playername.", "Luca", "È la cosa più vicina a Luca.")]
    [InlineData("Ida e $playername.", "Ana", "Ida e Ana.")]
    public void Italian_a_and_e_take_a_d_before_the_same_vowel(string text, string name, string expected) =>
        Assert.Equal(expected, Wording.Fill(text, "Italian", ("$playername", name)));

    [Fact]
    public void A_name_is_filled_once_and_a_placeholder_without_a_value_stays()
    {
        var filled = Wording.Fill(
            "$playername de $teamname, et $score",
            "French",
            ("$playername", "$teamname"),
            ("$teamname", "Ateneu")
        );
        Assert.Equal("$teamname d'Ateneu, et $score", filled);
    }

    /// <summary>
    /// Portuguese puts a team's article before its name and joins it to the preposition before it: most clubs take
    /// "o", one whose name is feminine "a", and a nation its own, or none. A player's name takes none.
    /// </summary>
    [Theory]
    [InlineData("$teamname sai em contra-ataque.", "Bravos Lisboa", "O Bravos Lisboa sai em contra-ataque.")]
    [InlineData("GOLO! $teamname marcou!", "Caravela Lisboa", "GOLO! A Caravela Lisboa marcou!")]
    [InlineData("Uma finta, e $teamname foge.", "Bravos Lisboa", "Uma finta, e o Bravos Lisboa foge.")]
    [InlineData("Canto para $teamname.", "Brasil", "Canto para o Brasil.")]
    [InlineData("Dois jogadores de $teamname.", "Caravela Lisboa", "Dois jogadores da Caravela Lisboa.")]
    [InlineData("De $teamname ninguém.", "Bravos Lisboa", "Do Bravos Lisboa ninguém.")]
    [InlineData("Cabeças baixas em $teamname.", "Aurora Porto", "Cabeças baixas na Aurora Porto.")]
    [InlineData("Abre a porta a $teamname.", "Farol Lagos", "Abre a porta ao Farol Lagos.")]
    [InlineData("Abre a porta a $teamname.", "Argentina", "Abre a porta à Argentina.")]
    [InlineData("Desperdiçada por $teamname.", "EUA", "Desperdiçada pelos EUA.")]
    [InlineData("Nervos de aço de $teamname.", "Portugal", "Nervos de aço de Portugal.")]
    [InlineData("Faz-se silêncio. É a vez de $teamname.", "Marrocos", "Faz-se silêncio. É a vez de Marrocos.")]
    public void Portuguese_gives_a_team_its_article_joined_to_the_word_before_it(
        string text,
        string team,
        string expected
    )
    {
        Assert.Equal(expected, Wording.Fill(text, "Portuguese", ("$teamname", new TeamWord(team))));
        Assert.Equal("Passe de Ana.", Wording.Fill("Passe de $playername.", "Portuguese", ("$playername", "Ana")));
    }

    /// <summary>
    /// A choice agrees with the team named nearest before it, or else with the first after it, by the gender and number
    /// of the team's article: two forms are the singular and the plural, four the masculine and feminine of each.
    /// </summary>
    [Theory]
    [InlineData("GOLO! $teamname {marcou|marcaram}!", "EUA", "GOLO! Os EUA marcaram!")]
    [InlineData("GOLO! $teamname {marcou|marcaram}!", "Brasil", "GOLO! O Brasil marcou!")]
    [InlineData("GOLO! $teamname {marcou|marcaram}!", "Portugal", "GOLO! Portugal marcou!")]
    [InlineData("Ouçam. {É|São} $teamname!", "Países Baixos", "Ouçam. São os Países Baixos!")]
    [InlineData(
        "$teamname {esteve|estiveram} {magnífico|magnífica|magníficos|magníficas}.",
        "Caravela Lisboa",
        "A Caravela Lisboa esteve magnífica."
    )]
    [InlineData(
        "$teamname {esteve|estiveram} {magnífico|magnífica|magníficos|magníficas}.",
        "Camarões",
        "Os Camarões estiveram magníficos."
    )]
    [InlineData(
        "$teamname {esteve|estiveram} {magnífico|magnífica|magníficos|magníficas}.",
        "Bravos Lisboa",
        "O Bravos Lisboa esteve magnífico."
    )]
    public void Portuguese_words_agree_with_the_team_they_follow(string text, string team, string expected) =>
        Assert.Equal(expected, Wording.Fill(text, "Portuguese", ("$teamname", new TeamWord(team))));

    /// <summary>
    /// French puts its article before a nation alone, and drops its vowel before one ("l'Algérie"); Italian before every
    /// team, in the form that the name's first sound asks for ("lo Sturmvogel", "gli USA"); German before the few
    /// nations that have one, in the case that the preposition before it asks for; English "the" before the
    /// Netherlands and the USA. A club whose name is a plural noun is plural in French and Italian, and feminine where
    /// the noun is ("les Gazelles Alger", "gli Hidalgos Sevilla"). Spanish names a club as "el equipo", one named by a
    /// plural noun or a feminine adjective by its own, one that opens with an article by that, and a nation bare, a
    /// feminine one agreeing as such. Each joins it to the preposition where it joins them, and agrees with it.
    /// </summary>
    [Theory]
    [InlineData("French", "Corner pour $teamname.", "France", "Corner pour la France.")]
    [InlineData("French", "Deux joueurs de $teamname.", "Brésil", "Deux joueurs du Brésil.")]
    [InlineData("French", "Deux joueurs de $teamname.", "Algérie", "Deux joueurs de l'Algérie.")]
    [InlineData("French", "Deux joueurs de $teamname.", "États-Unis", "Deux joueurs des États-Unis.")]
    [InlineData("French", "Deux joueurs de $teamname.", "Élan Brest", "Deux joueurs d'Élan Brest.")]
    [InlineData("French", "Le gardien danse. À $teamname de tirer.", "Brésil", "Le gardien danse. Au Brésil de tirer.")]
    [InlineData("French", "Deux joueurs de $teamname.", "Le Havre Remparts", "Deux joueurs du Havre Remparts.")]
    [InlineData("French", "Corner pour $teamname.", "Le Havre Remparts", "Corner pour Le Havre Remparts.")]
    [InlineData("French", "BUT ! $teamname {a|ont} marqué !", "États-Unis", "BUT ! Les États-Unis ont marqué !")]
    [InlineData(
        "French",
        "$teamname {est parti|est partie|sont partis|sont parties}.",
        "France",
        "La France est partie."
    )]
    [InlineData(
        "French",
        "$teamname {est parti|est partie|sont partis|sont parties}.",
        "Comète Lille",
        "Comète Lille est parti."
    )]
    [InlineData(
        "Spanish",
        "$teamname estuvo {magnífico|magnífica|magníficos|magníficas}.",
        "España",
        "España estuvo magnífica."
    )]
    [InlineData(
        "Spanish",
        "$teamname estuvo {magnífico|magnífica|magníficos|magníficas}.",
        "Brasil",
        "Brasil estuvo magnífico."
    )]
    [InlineData(
        "Spanish",
        "$teamname {estuvo|estuvieron} {magnífico|magnífica|magníficos|magníficas}.",
        "Países Bajos",
        "Países Bajos estuvieron magníficos."
    )]
    [InlineData("Spanish", "¡GOL! ¡{Marca|Marcan} $teamname!", "Países Bajos", "¡GOL! ¡Marcan Países Bajos!")]
    [InlineData("Spanish", "Dos jugadores de $teamname.", "Estados Unidos", "Dos jugadores de Estados Unidos.")]
    [InlineData("Spanish", "Dos jugadores de $teamname.", "Aurora Madrid", "Dos jugadores del Aurora Madrid.")]
    [InlineData(
        "Spanish",
        "Dos jugadores de $teamname.",
        "Ferroviaria Bilbao",
        "Dos jugadores de la Ferroviaria Bilbao."
    )]
    [InlineData(
        "Spanish",
        "Dos jugadores de $teamname.",
        "Los Angeles Condors",
        "Dos jugadores de Los Angeles Condors."
    )]
    [InlineData("Spanish", "Dos jugadores de $teamname.", "El Nacional Quito", "Dos jugadores del Nacional Quito.")]
    [InlineData("Spanish", "Gol de $teamname.", "Brasil", "Gol de Brasil.")]
    [InlineData(
        "Spanish",
        "$teamname {ha|han} prohibido el kétchup.",
        "Aurora Madrid",
        "El Aurora Madrid ha prohibido el kétchup."
    )]
    [InlineData("Spanish", "A $teamname {le|les} da igual.", "Aurora Madrid", "Al Aurora Madrid le da igual.")]
    [InlineData(
        "Spanish",
        "A $teamname {le|les} da igual.",
        "Halcones Barcelona",
        "A los Halcones Barcelona les da igual."
    )]
    [InlineData(
        "Spanish",
        "¡GOL! ¡$teamname la {revienta|revientan}!",
        "Aurora Madrid",
        "¡GOL! ¡El Aurora Madrid la revienta!"
    )]
    [InlineData(
        "Spanish",
        "¡GOL! ¡{Marca|Marcan} $teamname!",
        "Halcones Barcelona",
        "¡GOL! ¡Marcan los Halcones Barcelona!"
    )]
    [InlineData(
        "Spanish",
        "Ante $teamname, {tirado|tirada|tirados|tiradas}.",
        "Iguanas Quito",
        "Ante las Iguanas Quito, tiradas."
    )]
    [InlineData(
        "Spanish",
        "$teamname {sale|salen} a la contra.",
        "Los Angeles Condors",
        "Los Angeles Condors salen a la contra."
    )]
    [InlineData("English", "$teamname are on the break.", "USA", "The USA are on the break.")]
    [InlineData("English", "The $teamname coach turns away.", "Netherlands", "The Netherlands coach turns away.")]
    [InlineData("English", "Corner to $teamname.", "Brazil", "Corner to Brazil.")]
    [InlineData("Italian", "Rigore per $teamname!", "Hidalgos Sevilla", "Rigore per gli Hidalgos Sevilla!")]
    [InlineData("Italian", "Rigore per $teamname!", "Ateneo Zaragoza", "Rigore per l'Ateneo Zaragoza!")]
    [InlineData("Italian", "Rigore per $teamname!", "Sydney Kestrels", "Rigore per i Sydney Kestrels!")]
    [InlineData("French", "Deux joueurs de $teamname.", "Aiglons Pau", "Deux joueurs des Aiglons Pau.")]
    [InlineData(
        "French",
        "Le gardien danse. À $teamname de tirer.",
        "Cadets Nice",
        "Le gardien danse. Aux Cadets Nice de tirer."
    )]
    [InlineData(
        "French",
        "$teamname {est parti|est partie|sont partis|sont parties}.",
        "Gazelles Alger",
        "Les Gazelles Alger sont parties."
    )]
    [InlineData(
        "Italian",
        "$teamname {è andato|è andata|sono andati|sono andate}.",
        "Iguanas Quito",
        "Le Iguanas Quito sono andate."
    )]
    [InlineData("German", "Ecke für $teamname.", "Schweiz", "Ecke für die Schweiz.")]
    [InlineData("German", "Zwei Spieler von $teamname.", "Schweiz", "Zwei Spieler von der Schweiz.")]
    [InlineData("German", "Zwei Spieler von $teamname.", "USA", "Zwei Spieler von den USA.")]
    [InlineData("German", "Ich will zu $teamname.", "Türkei", "Ich will zur Türkei.")]
    [InlineData("German", "Der Trainer des $teamname geht.", "Schweiz", "Der Trainer der Schweiz geht.")]
    [InlineData("German", "Der Trainer des $teamname geht.", "USA", "Der Trainer der USA geht.")]
    [InlineData("German", "Der Trainer des $teamname geht.", "Anker Essen", "Der Trainer von Anker Essen geht.")]
    // Iran and Senegal, masculine where German gives them the article, are written bare, as its sports pages do: their
    // "den" would be wanted after every "für", "gegen" and verb.
    [InlineData("German", "Der Trainer des $teamname geht.", "Senegal", "Der Trainer von Senegal geht.")]
    [InlineData("German", "Ecke für $teamname.", "Iran", "Ecke für Iran.")]
    [InlineData("German", "Der Trainer des $teamname geht.", "Brasilien", "Der Trainer von Brasilien geht.")]
    [InlineData("German", "TOR! $teamname {hat|haben} getroffen!", "USA", "TOR! Die USA haben getroffen!")]
    [InlineData("German", "TOR! $teamname {hat|haben} getroffen!", "Brasilien", "TOR! Brasilien hat getroffen!")]
    [InlineData("Italian", "Rigore per $teamname!", "Brasile", "Rigore per il Brasile!")]
    [InlineData("Italian", "Rigore per $teamname!", "Sturmvogel München", "Rigore per lo Sturmvogel München!")]
    [InlineData("Italian", "Rigore per $teamname!", "Argentina", "Rigore per l'Argentina!")]
    [InlineData("Italian", "Due giocatori di $teamname.", "Stella Genova", "Due giocatori della Stella Genova.")]
    [InlineData("Italian", "Due giocatori di $teamname.", "Élan Brest", "Due giocatori dell'Élan Brest.")]
    [InlineData("Italian", "Due giocatori di $teamname.", "USA", "Due giocatori degli USA.")]
    [InlineData("Italian", "Due giocatori di $teamname.", "Paesi Bassi", "Due giocatori dei Paesi Bassi.")]
    [InlineData("Italian", "Non si passa. Tocca a $teamname.", "Italia", "Non si passa. Tocca all'Italia.")]
    [InlineData("Italian", "GOL! {Segna|Segnano} $teamname!", "USA", "GOL! Segnano gli USA!")]
    [InlineData(
        "Italian",
        "$teamname {è andato|è andata|sono andati|sono andate}.",
        "Aquile Torino",
        "Le Aquile Torino sono andate."
    )]
    public void A_team_takes_its_article_and_agreement_in_each_language(
        string language,
        string text,
        string team,
        string expected
    ) => Assert.Equal(expected, Wording.Fill(text, language, ("$teamname", new TeamWord(team))));

    /// <summary>
    /// A Turkish ending after a name follows the name's last sound, whichever form the text wrote: its vowel harmony, an
    /// "n" or "y" after a vowel, and "t" for "d" after a voiceless consonant; a number is said as a word and an
    /// abbreviation by its letters. Other languages keep what follows a name as it is.
    /// </summary>
    [Theory]
    [InlineData("Ali", "in", "Ali'nin")]
    [InlineData("Ahmet", "ın", "Ahmet'in")]
    [InlineData("Burak", "in", "Burak'ın")]
    [InlineData("Onur", "in", "Onur'un")]
    [InlineData("Türk", "ın", "Türk'ün")]
    [InlineData("Ali", "a", "Ali'ye")]
    [InlineData("Burak", "ye", "Burak'a")]
    [InlineData("Ali", "ı", "Ali'yi")]
    [InlineData("Ahmet", "da", "Ahmet'te")]
    [InlineData("Burak", "dan", "Burak'tan")]
    [InlineData("Burak", "deki", "Burak'taki")]
    [InlineData("Ali", "la", "Ali'yle")]
    [InlineData("Ahmet", "yla", "Ahmet'le")]
    [InlineData("Ali 10", "ın", "Ali 10'un")]
    [InlineData("CR7", "a", "CR7'ye")]
    [InlineData("Schalke 04", "in", "Schalke 04'ün")]
    [InlineData("ABD", "ın", "ABD'nin")]
    [InlineData("ABD", "dan", "ABD'den")]
    [InlineData("UEFA", "in", "UEFA'nın")]
    [InlineData("AHMET", "ın", "AHMET'in")]
    [InlineData("José", "in", "José'nin")]
    [InlineData("Müller", "a", "Müller'e")]
    public void A_Turkish_ending_follows_the_sound_of_the_name(string name, string ending, string expected)
    {
        Assert.Equal(
            $"Top {expected} ayağında.",
            Wording.Fill($"Top $playername'{ending} ayağında.", "Turkish", ("$playername", name))
        );
        Assert.Equal(
            $"{expected}.",
            Wording.Fill($"$teamname'{ending}.", "Turkish", ("$teamname", new TeamWord(name)))
        );
    }

    /// <summary>
    /// Other languages keep what follows a name as it is; and Turkish texts write the ending itself, never a noun after
    /// the footballer's name to carry it ("Ali oyuncusunun").
    /// </summary>
    [Fact]
    public void Other_languages_keep_what_follows_a_name_and_Turkish_writes_its_endings()
    {
        Assert.Equal("On Ali's back", Wording.Fill("On $playername's back", "English", ("$playername", "Ali")));
        Assert.DoesNotContain(Localization.Table("Turkish").Values, text => text.Contains("$playername oyuncus"));
        Assert.Contains(Localization.Table("Turkish").Values, text => text.Contains("$playername'"));
    }

    [Fact]
    public void A_choice_follows_the_nearest_team_before_it_and_a_text_without_one_keeps_the_first_form()
    {
        const string Text = "$winningteam {desfez|desfizeram} $losingteam, que {pediu|pediram} desculpa.";
        Assert.Equal(
            "A Caravela Lisboa desfez os EUA, que pediram desculpa.",
            Wording.Fill(
                Text,
                "Portuguese",
                ("$winningteam", new TeamWord("Caravela Lisboa")),
                ("$losingteam", new TeamWord("EUA"))
            )
        );
        Assert.Equal("Ana marcou", Wording.Fill("$playername {marcou|marcaram}", "Portuguese", ("$playername", "Ana")));
        Assert.Equal(
            "{x|y} marcou",
            Wording.Fill("$playername {marcou|marcaram}", "Portuguese", ("$playername", "{x|y}"))
        );
    }

    /// <summary>
    /// The commentary and the paper fill a team's article, so a text that wrote one too would say it twice ("do o
    /// Benfica", "il la Francia"), and a Spanish "su" before it "su el Aurora Madrid". The bare "a" and "à" are left out:
    /// they are also the prepositions that join it.
    /// </summary>
    [Theory]
    [InlineData("Portuguese", "o|os|as|do|da|dos|das|no|na|nos|nas|ao|à|aos|às|pelo|pela|pelos|pelas")]
    [InlineData("French", "le|la|les|l'|du|des|au|aux")]
    [InlineData("Spanish", "el|la|los|las|del|al|su|sus")]
    [InlineData(
        "Italian",
        "il|lo|la|i|gli|le|l'|del|dello|della|dei|degli|delle|dell'|al|allo|alla|ai|agli|alle|all'|dal|dallo|dalla|dai|"
            + "dagli|dalle|dall'|nel|nello|nella|nei|negli|nelle|nell'|sul|sullo|sulla|sui|sugli|sulle|sull'|col"
    )]
    public void Texts_write_a_team_without_its_article(string language, string articles)
    {
        var doubled = $@"(?i)(?<!\w)({articles}) ?{Team}";
        var texts = Localization.Table(language).Values;
        Assert.Contains(texts, text => text.Contains("$teamname") && text.Contains("$clubname") is false);
        Assert.Empty(texts.Where(text => Regex.IsMatch(text, doubled)));
    }

    /// <summary>
    /// German joins a team to the noun before it in the genitive, "der Trainer des $teamname", which the fill makes
    /// "der Trainer der Schweiz", or "von" before a name without an article; a text that wrote "von" there would say
    /// "der Trainer von der Schweiz". A noun is a word with a capital that does not open a sentence ("die U12").
    /// </summary>
    [Fact]
    public void German_joins_a_team_to_a_noun_in_the_genitive()
    {
        var texts = Localization.Table("German").Values;
        var afterNoun = $@"(?<![.!?…:] |[„“]|^)\b\p{{Lu}}[\p{{L}}\d]*\s+von\s+{Team}";
        Assert.Empty(texts.Where(text => Regex.IsMatch(text, afterNoun)));
        Assert.Contains(texts, text => Regex.IsMatch(text, $@"\p{{Lu}}\p{{Ll}}* des {Team}"));
    }

    const string Team = @"\$(?:teamname|clubname|opposingclubname|winningteam|losingteam|offerclubname)\b";

    /// <summary>
    /// Where a team's name opens a clause in a language whose teams agree, it is the subject, and the verb after it
    /// follows the name through a choice ("$teamname {marca|marcam}"), never with one form written by hand.
    /// </summary>
    [Theory]
    [InlineData("Portuguese", "não|já|só|ainda|também|nunca")]
    [InlineData("French", "ne|se|le|n'en|s'en")]
    [InlineData("Italian", "non|si|la|lo|ci|gli|se lo|se ne")]
    [InlineData("German", "sich")]
    [InlineData("Spanish", "no|se|lo|la|le|ya|solo|quizá")]
    public void A_verb_after_a_team_follows_its_number(string language, string clitics)
    {
        var subject = new Regex(
            $@"(?:^|[.!?…:]\s+|[«„¡]\s?|, (?:e|et|y|mas|mais|ma|und|aber) | (?:que|che) ){Team} (?:(?:{clitics}) )*(?:[nl]')?(?<next>\S+)"
        );
        var byHand = Localization
            .Table(language)
            .SelectMany(text => subject.Matches(text.Value).Select(found => (text.Key, found.Groups["next"].Value)))
            .Where(found => !found.Value.StartsWith('{'))
            .ToList();
        Assert.Empty(byHand);
        Assert.NotEmpty(Localization.Table(language).Values.Where(text => subject.IsMatch(text)));
    }

    /// <summary>
    /// A name that a language lists for its article is a club or a nation as that language shows it, so that a typing
    /// slip cannot leave the team it meant with the usual article.
    /// </summary>
    [Theory]
    [InlineData("Portuguese")]
    [InlineData("French")]
    [InlineData("Italian")]
    [InlineData("German")]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void The_names_listed_for_their_articles_are_teams(string language)
    {
        var texts = Localization.Table(language);
        var clubs = Column("world/clubs.csv", 1).Concat(Column("world/challenge-clubs.csv", 1));
        var nations = Column("world/nations.csv", 2);
        HashSet<string> shown =
        [
            .. clubs.Select(club => texts.GetValueOrDefault(club) ?? club),
            .. nations.Select(code => texts[code]),
        ];
        Assert.Empty(Column($"text/{language}/articles.csv", 0).Where(name => !shown.Contains(name)));
    }

    /// <summary>
    /// A club's nickname is the word that it shares with clubs of its nation in other cities ("Aiglons" of Marseille,
    /// Toulouse and Pau; a city's name is shared only by clubs in the same place); clubs with one nickname are all
    /// plural in French, Italian and Spanish or all singular, so that a new club joins its brothers' line. A name that opens
    /// with an article of its own keeps it ("Le Havre Remparts").
    /// </summary>
    [Theory]
    [InlineData("French")]
    [InlineData("Italian")]
    [InlineData("Spanish")]
    public void Clubs_that_share_a_nickname_share_its_number(string language)
    {
        var clubs = Content
            .Text("world/clubs.csv")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1)
            .Select(line => line.Split(','))
            .Select(row =>
                (
                    Name: row[1],
                    Nation: row[12],
                    At: (
                        X: float.Parse(row[4], CultureInfo.InvariantCulture),
                        Y: float.Parse(row[5], CultureInfo.InvariantCulture)
                    )
                )
            )
            .ToList();
        var mixed =
            from club in clubs
            from word in club.Name.Split(' ')
            where word.Length >= 4
            group club by (club.Nation, word) into named
            where named.Count() > 1
            let places = named.Select(club => club.At).ToList()
            where
                !places.Any(at =>
                    places.Count(other => MathF.Abs(other.X - at.X) + MathF.Abs(other.Y - at.Y) < 0.3f) > 1
                )
            let own = named.Where(club => club.Name.Split(' ')[0] is not ("Le" or "La" or "Les"))
            where own.Select(club => Articles.AgreementOf(club.Name, language).Plural).Distinct().Count() > 1
            select named.Key.word;
        Assert.Empty(mixed);
        Assert.True(Articles.AgreementOf("Aiglons Pau", language).Plural);
    }

    /// <summary>A Spanish page names a nation bare, so every nation is listed without the article that a club takes.</summary>
    [Fact]
    public void Spanish_names_every_nation_bare()
    {
        var texts = Localization.Table("Spanish");
        var withArticle = Column("world/nations.csv", 2)
            .Select(code => texts[code])
            .Where(nation => Articles.Of(nation, "Spanish") != "");
        Assert.Empty(withArticle);
        Assert.Equal("el", Articles.Of("Aurora Madrid", "Spanish"));
    }

    static IEnumerable<string> Column(string file, int column) =>
        Content
            .Text(file)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Skip(1)
            .Select(line => line.Split(',')[column]);

    /// <summary>Every choice has the two forms of number or the four of gender and number, and a team to agree with.</summary>
    [Fact]
    public void Every_choice_has_its_forms_and_a_team()
    {
        var choice = new Regex(@"\{([^{}]*)\}");
        var wrong = GameLanguage
            .All.Select(language => language.Texts)
            .Distinct()
            .SelectMany(Localization.Table)
            .Where(text =>
                choice.Matches(text.Value) is { Count: > 0 } choices
                && (
                    !Regex.IsMatch(text.Value, Team)
                    || choices.Any(found => found.Groups[1].Value.Split('|').Length is not (2 or 4))
                )
            )
            .Select(text => text.Key)
            .ToList();
        Assert.Empty(wrong);
    }
}
