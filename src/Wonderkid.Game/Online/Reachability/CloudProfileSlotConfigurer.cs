/*
 * Shows careers as lines of shirt, name, club, level and matches. ListOf builds the lines and
 * fills them as it goes: SetConfig takes a profile, SetEmptyConfig stands in when there is none,
 * and both write the four texts through Show. A new line has no texts of its own until one of the
 * two is called.
 */
namespace Wonderkid.Game.Online.Reachability;

/// <summary>A career in one line, for setting the careers of a backup beside those of this machine.</summary>
public sealed class CloudProfileSlotConfigurer : ListRow
{
    const int LinesInView = 5;
    const float LineGap = 12;
    /// <summary>
    /// Height allowed for a line when the list scrolls: 5 lines at 140 make a window of 700.
    /// </summary>
    const float LinePitch = 140;

    const float ShirtSize = 104;

    /// <summary>
    /// Hidden at first, so a line without a club shows no shirt.
    /// </summary>
    readonly ShirtIcon shirt = new("Shirt", ShirtSize) { Active = false };
    readonly Label level = new("Label_Level", Theme.Strong) { MaxLines = 1 };
    readonly Label name = new("Label_Name_User", Theme.Strong)
    {
        Align = Align.Left,
        MaxLines = 1,
        Plain = true,
    };
    readonly Label club = new("Label_Club_User", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    readonly Label matches = new("Label_Num_TotalMatch", Theme.Strong) { MaxLines = 1 };

    // As a career's slot reads: his club's shirt, his name over his club, then what he has done.
    public CloudProfileSlotConfigurer() =>
        AddRange(
            new Widget("Container_Shirt") { Size = new(ShirtSize), Items = { shirt } },
            new Column("Container_Name", Spread.Center, 4) { Flex = 1, Items = { name, club } },
            Figure("Container_Level", level, "K_CloudSlot_Level", width: 120),
            Figure("Container_TotalMatch", matches, "K_CloudSlot_Matches", width: 170)
        );

    /// <summary>A line for each career, or one for a machine that has none yet. Past five, the lines scroll.</summary>
    public static Widget ListOf(IReadOnlyCollection<Profile> profiles)
    {
        var list = new Column("Container_CloudSlots", gap: LineGap);
        foreach (var profile in profiles)
            list.Add(new CloudProfileSlotConfigurer()).SetConfig(profile);
        // An empty collection still gets a line, so the list is not left bare.
        if (profiles.Count == 0)
            list.Add(new CloudProfileSlotConfigurer()).SetEmptyConfig();
        // Five careers come back as the bare column; a sixth puts the same column inside the
        // scrolling window.
        return profiles.Count <= LinesInView
            ? list
            : new ScrollView("ScrollView_CloudSlots") { Height = LinesInView * LinePitch, Items = { list } };
    }

    public void SetConfig(Profile profile)
    {
        var world = DataManager.Instance;
        // Equipos is asked first and AllClubs only if it lacks the id. An id in neither leaves the
        // team null, which hides the shirt and blanks the club.
        var team = world.Equipos.GetValueOrDefault(profile.TeamID) ?? world.AllClubs.GetValueOrDefault(profile.TeamID);
        if (team is not null)
            shirt.Show(team);
        // Set in both directions, so a line filled again with a clubless career drops the earlier
        // shirt.
        shirt.Active = team is not null;
        Show($"{profile.Level}", profile.Name, team?.DisplayName ?? "", $"{profile.Matches}");
    }

    /// <summary>
    /// Leaves the shirt as it is, which is hidden on a new line.
    /// </summary>
    public void SetEmptyConfig() => Show("0", Localization.Get("K_NewProfile"), "", "----");

    void Show(string levelText, string nameText, string clubText, string matchesText) =>
        (level.Text, name.Text, club.Text, matches.Text) = (levelText, nameText, clubText, matchesText);

    static Column Figure(string name, Label figure, string captionKey, float width) =>
        new(name, Spread.Center, 0)
        {
            Width = width,
            Items =
            {
                figure,
                new Label("Label_Caption", Theme.Caption) { Key = captionKey, MaxLines = 1 },
            },
        };
}
