/*
 * Checks the build tools' version type and keystore validation through direct calls, without
 * starting a game. The alias makes Version mean the build type and not System.Version. Parsing
 * reports its error through an out parameter instead of throwing.
 */
using Wonderkid.Game.DevTools.Build;
using Version = Wonderkid.Game.DevTools.Build.Version;

namespace Wonderkid.Game.Tests.DevTools;

public class VersionTests
{
    /// <summary>
    /// Missing parts become 0 and a fourth part is accepted but dropped, so the version code stays
    /// 0. On an error every number is 0, even those already read: 1.x does not keep its major 1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1, 2, 3, "")]
    [InlineData("1.2.3.4", 1, 2, 3, "")]
    [InlineData(" 7 ", 7, 0, 0, "")]
    [InlineData("1.2.3.4.5", 0, 0, 0, "Version: Too many components in input '1.2.3.4.5'")]
    [InlineData("1.-2", 0, 0, 0, "Version: The minor version part is not a positive number: -2")]
    [InlineData("1.x", 0, 0, 0, "Version: The minor version part is not a positive number: x")]
    [InlineData("", 0, 0, 0, "Version: The major version part is not a positive number: ")]
    [InlineData("3.1.p", 0, 0, 0, "Version: The patch version part is not a positive number: p")]
    public void Parsing_reads_up_to_three_numbers_and_names_the_part_at_fault(
        string text,
        int major,
        int minor,
        int patch,
        string error
    )
    {
        var version = Version.Parse(text, out var why);
        Assert.Equal(
            (major, minor, patch, 0, error),
            (version.Major, version.Minor, version.Patch, version.VersionCode, why)
        );
    }

    [Fact]
    public void Versions_compare_by_their_numbers_and_ignore_where_they_came_from()
    {
        Assert.Equal("1.2.3", Version.Parse("1.2.3").MajorMinorPatch);
        Assert.Equal("1.2", Version.Parse("1.2.3").MajorMinor);
        Assert.False(Version.Parse("0.0.0").IsDefined);
        Assert.True(Version.Parse("0.0.1").IsDefined);
        // The larger major wins although its version code is smaller; the code decides only when
        // the three numbers are equal, as in the next line.
        Assert.True(new Version(2, 0, 0, 5, "", "") > new Version(1, 9, 9, 9, "", ""));
        Assert.True(new Version(1, 2, 3, 4, "", "") < new Version(1, 2, 3, 5, "", ""));
        var (one, other) = (new Version(1, 2, 3, 4, "abc", "main"), new Version(1, 2, 3, 4, "def", "dev"));
        Assert.Equal(one, other);
        Assert.Equal(one.GetHashCode(), other.GetHashCode());
        // Each number has its own bits: 1.2.3 with code 4 gives 0x10203004.
        Assert.Equal((1 << 28) | (2 << 20) | (3 << 12) | 4, one.GetHashCode());
        // The cast selects the overload that takes an object, which must refuse a string even if
        // it reads like a version.
        var refused = Assert.Throws<ArgumentException>(() => one.CompareTo((object?)"1.2.3"));
        Assert.Equal("obj", refused.ParamName);
    }

    /// <summary>
    /// Parts are checked in the order path, password, alias, alias password. The second row lacks
    /// three of them and reports only the first.
    /// </summary>
    [Theory]
    [InlineData("", "p", "a", "q", OptionKeystore.Error.NoKeystore)]
    [InlineData("k", "", "", "", OptionKeystore.Error.NoKeystorePassword)]
    [InlineData("k", "p", "", "q", OptionKeystore.Error.NoAlias)]
    [InlineData("k", "p", "a", "", OptionKeystore.Error.NoAliasPassword)]
    [InlineData("k", "p", "a", "q", OptionKeystore.Error.None)]
    public void A_keystore_names_its_first_missing_part_and_never_prints_a_password(
        string path,
        string password,
        string alias,
        string aliasPassword,
        OptionKeystore.Error expected
    )
    {
        var keystore = new Keystore(path, password, alias, aliasPassword);
        Assert.Equal(expected, new OptionKeystore(keystore).Validate());
        Assert.DoesNotContain("secret", new Keystore("k", "secret", "a", "secret").ToString());
    }
}
