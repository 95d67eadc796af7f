namespace Wonderkid.Game.Online.Reachability;

/// <summary>A career in one line, for setting the careers of a backup beside those of this machine.</summary>
public sealed class CloudProfileSlotConfigurer : ListRow
{
    const int LinesInView = 5;
    const float LineGap = 12;
    const float LinePitch = 132;

    readonly Label level = new("Label_Level", Theme.Strong);
    readonly Label name = new("Label_Name_User", Theme.Strong)
    {
        Align = Align.Left,
        MaxLines = 1,
        Plain = true,
    };
    readonly Label club = new("Label_Club_User", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    readonly Label matches = new("Label_Num_TotalMatch", Theme.Strong);

    public CloudProfileSlotConfigurer() =>
        AddRange(
            new Column(gap: 0) { Width = 140, Items = { level, Caption("K_CloudSlot_Level") } },
            new Column(gap: 4) { Flex = 1, Items = { name, club } },
            new Column(gap: 0) { Width = 200, Items = { matches, Caption("K_CloudSlot_Matches") } }
        );

    /// <summary>A line for each career, or one for a machine that has none yet. Past five, the lines scroll.</summary>
    public static Widget ListOf(IReadOnlyCollection<Profile> profiles)
    {
        var list = new Column("Container_CloudSlots", gap: LineGap);
        foreach (var profile in profiles)
            list.Add(new CloudProfileSlotConfigurer()).SetConfig(profile);
        if (profiles.Count == 0)
            list.Add(new CloudProfileSlotConfigurer()).SetEmptyConfig();
        return profiles.Count <= LinesInView
            ? list
            : new ScrollView("ScrollView_CloudSlots") { Height = LinesInView * LinePitch, Items = { list } };
    }

    public void SetConfig(Profile profile) =>
        Show(
            $"{profile.Level}",
            profile.Name,
            DataManager.Instance.AllEquiposNames.GetValueOrDefault(profile.TeamID, ""),
            $"{profile.Matches}"
        );

    public void SetEmptyConfig() => Show("0", Localization.Get("K_NewProfile"), "", "----");

    void Show(string levelText, string nameText, string clubText, string matchesText) =>
        (level.Text, name.Text, club.Text, matches.Text) = (levelText, nameText, clubText, matchesText);

    static Label Caption(string key) => new("Label_Caption", Theme.Caption) { Key = key };
}
