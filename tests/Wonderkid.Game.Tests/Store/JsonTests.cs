/*
 * Checks the text form of Json values from both sides: what a built object writes, and what the
 * readers make of text by other hands. Scalars are written as quoted strings, so Int, Float, Bool
 * and the rest have to get their values back by parsing that text.
 */
using System.Globalization;

namespace Wonderkid.Game.Tests.Store;

public class JsonTests
{
    [Fact]
    public void Every_scalar_is_written_as_invariant_text_and_reads_back()
    {
        const string name = "Ñu \"7\"\\\n\u0001";
        var date = new DateTime(2026, 11, 5, 18, 30, 9, 250);
        var before = CultureInfo.CurrentCulture;
        // German formatting puts a comma in decimals, so a writer or reader that followed the
        // current culture would give 7,25 here and fail the comparison.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = new Json
            {
                ["Año"] = -3,
                ["F"] = 7.25f,
                ["B"] = true,
                ["C"] = Color.Hex(0x0A5082),
                ["D"] = Json.ExactDate(date),
                ["L"] = Json.Array([1, 2]),
                ["E"] = Json.Array(),
                ["N"] = name,
            }.ToString();
            Assert.Equal(
                """{"Año":"-3", "F":"7.25", "B":"True", "C":"#0A5082", "D":"11/05/2026 18:30:09.250", "L":[ "1", "2" ], "E":[  ], "N":"Ñu \"7\"\\\n\u0001"}""",
                text
            );

            var read = Json.Parse(text);
            Assert.Equal(
                (-3, 7.25f, true, date, name),
                (read["Año"].Int, read["F"].Float, read["B"].Bool, read["D"].ParseDate(), read["N"].Text)
            );
            Assert.Equal(Color.Hex(0x0A5082), read["C"].Color);
            Assert.Equal([1, 2], read["L"].Ints);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("""{"v":12}""", 12, 12f, true)]
    [InlineData("""{"v":"1.5"}""", 0, 1.5f, true)]
    [InlineData("""{"v":"FALSE"}""", 0, 0f, false)]
    [InlineData("""{"v":false}""", 0, 0f, false)]
    [InlineData("""{"v":""}""", 0, 0f, false)]
    [InlineData("""{"v":null}""", 0, 0f, false)]
    [InlineData("[]", 0, 0f, false)]
    public void Lenient_readers_take_a_scalar_by_its_text(string source, int whole, float fraction, bool flag)
    {
        // Indexing an array by key, as with "[]", does not throw but gives a value that reads as
        // 0, 0 and false. "1.5" read as Int gives 0, not 1.
        var value = Json.Parse(source)["v"];
        Assert.Equal((whole, fraction, flag), (value.Int, value.Float, value.Bool));
        Assert.Empty(value["deeper"].Items);
    }
}
