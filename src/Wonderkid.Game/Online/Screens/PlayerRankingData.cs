/*
 * Turns a leaderboard entry into a clickable line with place, flag, name, club and goals. The
 * constructor is private, so lines come from For, which first reads the name and gives null if it
 * cannot. Nation and club are then worked out from the avatar's address or the name, and the
 * player's own line gets a different plate.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Screens;

/// <summary>One player's line on a board. A click opens his profile. Whatever he sent is drawn as plain text.</summary>
public sealed class PlayerRankingData : Button
{
    /// <summary>
    /// Indexed by the entry's position, which counts from zero.
    /// </summary>
    static readonly Color[] Medals = [Theme.Gold, Color.Hex(0xD5E1EA), Color.Hex(0xE39A5B)];

    PlayerRankingData(LeaderboardEntry entry, BoardName name)
        : base($"Row_{entry.PlayerId}")
    {
        var isOwn = entry.PlayerId == PlayFabManager.Instance.m_playFabId;
        (Plate, Height, Padding, Gap) = (isOwn ? Theme.SelectedPlate : Theme.RowPlate, 128, (24, 0), Theme.Gap);

        // The nation and the club ride on the avatar's address or, for older accounts, on the name.
        var (nation, club) = (entry.AvatarUrl?.Split('#'), name) switch
        {
            ([var first, var second, ..], _) => (first, second),
            (_, { Nation: { } third, Club: { } fourth }) => (third, fourth),
            _ => ("", ""),
        };
        // An address of "34#1201" gives nation 34 and club 1201; one without "#" splits into a
        // single part and falls back to the name. Text that is no number, or a number without a
        // flag image, leaves the flag empty.
        var flag = int.TryParse(nation, out var nationId) && Art.Exists($"Flag_{nationId}") ? $"Flag_{nationId}" : "";
        // A club that is no number or is not known leaves the caption blank.
        var clubName = int.TryParse(club, out var clubId)
            ? DataManager.Instance.AllEquiposNames.GetValueOrDefault(clubId)
            : null;
        // Position 0 takes the first medal and reads "1"; position 3 has no medal, takes the faint
        // ink and reads "4".
        var medal = entry.Position is >= 0 and < 3 ? Medals[entry.Position] : Theme.Ink.WithAlpha(0.5f);
        AddRange(
            new Pill("Label_NumRanking", medal, $"{entry.Position + 1}") { Width = 110, Padding = 0 },
            new Sprite("Flag", flag) { Size = new(84, 56) },
            new Column
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Name", Theme.Strong, name.Name)
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                        Plain = true,
                    },
                    new Label("Label_Team", Theme.Caption with { Color = Color.White.WithAlpha(0.8f) }, clubName ?? "")
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                },
            },
            new Amount("Label_NumGoals", Icons.Ball, Theme.Heading) { Value = entry.StatValue }
        );
        OnClick.Add(() =>
        {
            // A click that does not get the lock is dropped, so the profile is not opened.
            if (LockScreen.TryLock())
                UserProfileRankingGUI.ShowUserProfileGUI(entry.PlayerId);
        });
    }

    protected override Axis? FlowAxis => Axis.Horizontal;

    /// <summary>Null for an entry whose owner has no proper name yet.</summary>
    public static PlayerRankingData? For(LeaderboardEntry entry) =>
        BoardName.Read(entry.DisplayName) is { } name ? new(entry, name) : null;
}
