using System.Globalization;

namespace Wonderkid.Game.Messages;

/// <summary>
/// Turkish writes a case ending after a name, behind an apostrophe, and the ending follows the sound the name ends
/// with: "Ali'nin", "Ahmet'in", "Burak'ın", "Onur'un"; "Ali'ye", "Ahmet'e"; "Ahmet'ten", "Ali'den". A text cannot know
/// the name, so it writes any one form ("$playername'in", "$clubname'dan") and <see cref="After"/> says it as it
/// stands after the name. A number is said as a word ("10'un", "7'ye"), an abbreviation that cannot be said as a word
/// letter by letter ("ABD'nin", "PSG'ye") and one that can as a word ("UEFA'nın").
/// </summary>
public static class Suffixes
{
    const string Vowels = "aıoueiöü";
    const string Back = "aıou";
    const string Rounded = "ouöü";
    const string Voiceless = "fstkçşhp";

    static readonly CultureInfo Turkish = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>The ending, written in any of its forms, as it stands after the name.</summary>
    public static string After(string name, string ending)
    {
        var spoken = Spoken(name);
        var last = spoken.LastOrDefault(Vowels.Contains);
        if (last == default)
            last = 'e';
        var endsInVowel = spoken.Length > 0 && Vowels.Contains(spoken[^1]);
        var voiceless = spoken.Length > 0 && Voiceless.Contains(spoken[^1]);
        var letters = ending.ToLower(Turkish);

        // After a vowel, the genitive takes an "n", the dative, the accusative and "ile" a "y"; after a consonant
        // neither. A "d" begins "de" and "den" as "t" after a voiceless sound.
        var bare = letters.TrimStart('n', 'y');
        var buffer =
            !endsInVowel || bare.Length == 0 || !Vowels.Contains(bare[0]) && bare[0] != 'l' ? ""
            : IsGenitive(letters) ? "n"
            : "y";
        if (bare.Length > 0 && bare[0] is 'd' or 't')
            bare = (voiceless ? 't' : 'd') + bare[1..];

        var said = new System.Text.StringBuilder(buffer);
        var before = last;
        for (var at = 0; at < bare.Length; at++)
        {
            var letter = bare[at];
            // "ki" keeps its vowel: "Ali'deki", "Burak'taki".
            if (letter == 'i' && at > 0 && bare[at - 1] == 'k')
                before = 'i';
            else if (Vowels.Contains(letter))
            {
                letter =
                    "ae".Contains(letter) ? (Back.Contains(before) ? 'a' : 'e')
                    : Back.Contains(before) ? (Rounded.Contains(before) ? 'u' : 'ı')
                    : Rounded.Contains(before) ? 'ü'
                    : 'i';
                before = letter;
            }
            said.Append(letter);
        }
        return said.ToString();
    }

    // "ın", "in", "un", "ün", with or without the "n" that follows a vowel.
    static bool IsGenitive(string letters) => letters.TrimStart('n') is [var vowel, 'n', ..] && "ıiuü".Contains(vowel);

    // The name's last word as it is said: a number in words, an abbreviation by its letters' names.
    static string Spoken(string name)
    {
        var word = name.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        var digits = new string(word.Reverse().TakeWhile(char.IsAsciiDigit).Reverse().ToArray());
        if (digits.Length > 0)
            return Number(digits);
        var letters = new string(word.Where(char.IsLetter).ToArray());
        var plain = Plain(letters.ToLower(Turkish));
        // Capitals that end in two consonants are said letter by letter ("ABD", "PSG"); others as a word ("UEFA",
        // "AHMET").
        if (letters.Length > 1 && letters.All(char.IsUpper) && !plain[^2..].Any(Vowels.Contains))
            return LetterName(letters[^1]);
        return plain;
    }

    // The word that a number ends with when it is said: 10 "on", 25 "beş", 300 "yüz", 2000 "bin".
    static string Number(string digits)
    {
        var tail = digits.TrimStart('0');
        if (tail.Length == 0)
            return "sıfır";
        var zeros = tail.Length - tail.TrimEnd('0').Length;
        var last = tail.TrimEnd('0')[^1] - '0';
        return zeros switch
        {
            0 => new[] { "", "bir", "iki", "üç", "dört", "beş", "altı", "yedi", "sekiz", "dokuz" }[last],
            1 => new[] { "", "on", "yirmi", "otuz", "kırk", "elli", "altmış", "yetmiş", "seksen", "doksan" }[last],
            2 => "yüz",
            < 6 => "bin",
            < 9 => "milyon",
            _ => "milyar",
        };
    }

    static string LetterName(char letter) =>
        char.ToUpper(letter, Turkish) switch
        {
            'A' or 'E' or 'I' or 'İ' or 'O' or 'Ö' or 'U' or 'Ü' => char.ToLower(letter, Turkish).ToString(),
            'Ğ' => "yumuşak ge",
            'Q' => "kü",
            'W' => "çift ve",
            'X' => "iks",
            var other => char.ToLower(other, Turkish) + "e",
        };

    // A name from another language by the vowels Turkish hears in it: "José" as "jose", "Müller" as it is.
    static string Plain(string word)
    {
        var plain = new System.Text.StringBuilder();
        foreach (var letter in word)
            plain.Append(
                Vowels.Contains(letter) ? letter
                : letter == 'ä' ? 'e'
                : letter.ToString().Normalize(System.Text.NormalizationForm.FormD)[0] is var root
                && "aeiou".Contains(root)
                    ? root
                : letter
            );
        // A final "y" after a consonant is said as an "i": "Kenny'nin".
        if (plain.Length > 1 && plain[^1] == 'y' && !Vowels.Contains(plain[^2]))
            plain[^1] = 'i';
        return plain.ToString();
    }
}
