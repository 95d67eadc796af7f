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
}
