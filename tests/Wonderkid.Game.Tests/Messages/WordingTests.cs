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
        Assert.Equal(text.Replace("$teamname", team), Wording.Fill(text, "Spanish", ("$teamname", new TeamWord(team))));
        Assert.Equal("Passe de Ana.", Wording.Fill("Passe de $playername.", "Portuguese", ("$playername", "Ana")));
    }

    /// <summary>
    /// The commentary and the paper fill a team's article in Portuguese, so a text that wrote one too would say it twice
    /// ("do o Benfica"). The bare "a" is left out: it is also the preposition that joins the article ("ao Benfica").
    /// </summary>
    [Fact]
    public void Portuguese_texts_write_a_team_without_its_article()
    {
        const string Doubled =
            @"(?i)\b(o|os|as|do|da|dos|das|no|na|nos|nas|ao|à|aos|às|pelo|pela|pelos|pelas) "
            + @"\$(teamname|clubname|opposingclubname|winningteam|losingteam|offerclubname)\b";
        var texts = Localization.Table("Portuguese").Values;
        Assert.Contains(texts, text => text.Contains("$teamname") && text.Contains("$clubname") is false);
        Assert.Empty(texts.Where(text => System.Text.RegularExpressions.Regex.IsMatch(text, Doubled)));
    }
}
