/*
 * Holds a version's numbers with the commit and branch it was built from, reads the numbers from
 * text and puts versions in order. Equality, hash and comparison use the same four numbers, so
 * they agree with one another, and the operators below rest on CompareTo. Parse leaves VersionCode
 * at 0.
 */
using System.Globalization;

namespace Wonderkid.Game.DevTools.Build;

/// <summary>A build's version. Two versions compare by their numbers; commit and branch only tell where it came from.</summary>
public readonly record struct Version(int Major, int Minor, int Patch, int VersionCode, string Commit, string Branch)
    : IComparable<Version>,
        IComparable
{
    const int MaxParts = 4;
    static readonly string[] PartNames = ["major", "minor", "patch"];

    /// <summary>
    /// False for 0.0.0, which is also what a failed Parse returns.
    /// </summary>
    public bool IsDefined => Major >= 0 && Minor >= 0 && Patch >= 0 && (Major > 0 || Minor > 0 || Patch > 0);

    public string MajorMinor => $"{Major}.{Minor}";

    public string MajorMinorPatch => $"{Major}.{Minor}.{Patch}";

    /// <summary>Reads "1", "1.2", "1.2.3" or "1.2.3.x"; on an error the answer is 0.0.0 and the error says why.</summary>
    public static Version Parse(string text, out string error)
    {
        var parts = text.Split('.');
        if (parts.Length > MaxParts)
        {
            error = $"Version: Too many components in input '{text}'";
            return default;
        }
        // Parts left out stay 0, so "1.2" gives 1.2.0. A fourth part is allowed but not read.
        var numbers = new int[PartNames.Length];
        for (var i = 0; i < Math.Min(parts.Length, PartNames.Length); i++)
        {
            // The integer style accepts a leading sign, so "-1" parses and needs the second test;
            // 0 passes, and an empty part fails.
            if (
                !int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i])
                || numbers[i] < 0
            )
            {
                error = $"Version: The {PartNames[i]} version part is not a positive number: {parts[i]}";
                return default;
            }
        }
        error = "";
        return new(numbers[0], numbers[1], numbers[2], 0, "", "");
    }

    public static Version Parse(string text) => Parse(text, out _);

    /// <summary>
    /// Tuples compare from left to right as numbers, so 1.10.0 is above 1.9.5; VersionCode counts
    /// only when the first three are equal.
    /// </summary>
    public int CompareTo(Version other) =>
        (Major, Minor, Patch, VersionCode).CompareTo((other.Major, other.Minor, other.Patch, other.VersionCode));

    public int CompareTo(object? obj) =>
        obj is Version other
            ? CompareTo(other)
            : throw new ArgumentException("Argument is not a Version instance.", nameof(obj));

    public bool Equals(Version other) =>
        (Major, Minor, Patch, VersionCode) == (other.Major, other.Minor, other.Patch, other.VersionCode);

    /// <summary>
    /// The masks keep only the low bits, so Minor 0 and 256 hash alike; Equals tells such versions
    /// apart.
    /// </summary>
    public override int GetHashCode() =>
        (Major << 28) | ((Minor & 0xFF) << 20) | ((Patch & 0xFF) << 12) | (VersionCode & 0xFFF);

    public static bool operator <(Version left, Version right) => left.CompareTo(right) < 0;

    public static bool operator >(Version left, Version right) => left.CompareTo(right) > 0;

    public static bool operator <=(Version left, Version right) => left.CompareTo(right) <= 0;

    public static bool operator >=(Version left, Version right) => left.CompareTo(right) >= 0;
}
