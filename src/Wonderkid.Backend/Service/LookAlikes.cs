using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Tags compared as a reader sees them on the boards: two that look the same are the same, whatever letters they are
/// written in. A tag is Latin capitals and digits, so each look-alike is folded onto the Latin letter or digit that it
/// passes for.
/// </summary>
static class LookAlikes
{
    // The letters of the other scripts that the game's fonts draw (Cyrillic, Greek, Armenian, Cherokee) and of Latin's
    // own small capitals and barred letters, which look like the Latin letter or digit after them. Case does not
    // matter: the key is in capitals. Full-width, circled, mathematical and the like fold by compatibility beforehand.
    static readonly (string Letters, char Latin)[] Table =
    [
        ("АаΑαᴀɑᎪ", 'A'),
        ("ВвΒβʙЬьᏴ", 'B'),
        ("СсϹϲᴄᏟ", 'C'),
        ("ԀԁᴅᎠĐđ", 'D'),
        ("ЕеΕᴇᎬ", 'E'),
        ("Ϝϝꜰ", 'F'),
        ("ɢɡԌԍᏀ", 'G'),
        ("НнҺһΗʜᎻĦħհ", 'H'),
        ("ІіӀΙιɪıƗɩᏆ", 'I'),
        ("ЈјͿϳᴊȷᎫ", 'J'),
        ("КкΚκᴋᏦ", 'K'),
        ("ӏʟᏞŁłƚ", 'L'),
        ("МмΜᴍᎷ", 'M'),
        ("ΝηпɴՈո", 'N'),
        ("ОоΟοᴏՕօØø", 'O'),
        ("РрΡρᴘᏢ", 'P'),
        ("Ԛԛ", 'Q'),
        ("гʀᎡᏒ", 'R'),
        ("ЅѕꜱᏚՏ", 'S'),
        ("ТтΤτᴛᎢŦŧ", 'T'),
        ("υᴜՍս", 'U'),
        ("Ѵѵνᴠ", 'V'),
        ("ԜԝѠѡωᴡᎳ", 'W'),
        ("ХхΧχ", 'X'),
        ("УуҮүΥγʏ", 'Y'),
        ("ΖᴢᏃƵƶ", 'Z'),
        ("ЗзƷ", '3'),
        ("б", '6'),
    ];

    static readonly FrozenDictionary<char, char> Latin = Table
        .SelectMany(row => row.Letters.Select(letter => (letter, row.Latin)))
        .ToFrozenDictionary(pair => pair.letter, pair => pair.Latin);

    // Raised when the key changes in a way that the table does not show.
    const int Rules = 1;

    /// <summary>Changes with the table and the rules, so that keys made under others are made again.</summary>
    public static readonly string Fingerprint = Convert.ToHexString(
        SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('|', Table.Select(row => row.Letters + row.Latin)) + Rules))
    );

    // Signs that pass for the "#" before a tag: the sharp, the mathematical and the square hash signs, the slanted one
    // and those of three bars, which the fonts of a player's machine may draw; the full-width and the small "#" fold
    // onto it by compatibility.
    static readonly char[] TagMarks = ['#', '\u266F', '\u22D5', '\u2317', '\u29E3', '\u2A68', '\u2A69'];

    /// <summary>What follows each "#" of a name, or each sign that passes for one, up to the next.</summary>
    public static IEnumerable<string> AfterTagMarks(string name) =>
        name.Normalize(NormalizationForm.FormKD).Split(TagMarks).Skip(1);

    /// <summary>
    /// The tag as it looks: by compatibility (full-width and such as their plain letters), without accents, spaces and
    /// letters that draw nothing, each look-alike as its Latin letter or digit, in capitals, and O and I as the digits
    /// 0 and 1 that they pass for. Two tags that look alike have the same key.
    /// </summary>
    public static string Key(string tag)
    {
        // Decomposed by compatibility, which folds as NFKC does and leaves each accent apart from its letter.
        var plain = UpdateUserTitleDisplayNameRequest.Seen(
            UpdateUserTitleDisplayNameRequest.Seen(tag).Normalize(NormalizationForm.FormKD)
        );
        var key = new StringBuilder(plain.Length);
        foreach (var letter in plain)
            key.Append(char.ToUpperInvariant(Latin.GetValueOrDefault(letter, letter)));
        return key.Replace('O', '0').Replace('I', '1').ToString();
    }
}
