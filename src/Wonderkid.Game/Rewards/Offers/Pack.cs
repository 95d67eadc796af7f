/*
 * Holds a pack's contents and its progress through a career, built either from a row of the
 * content table or from a row of an online offer. OffersMNG moves the progress flags on, while the
 * pack itself only sets its window. A content line becomes prizes by splitting its value at the
 * commas and mapping each part by the type word; a word without a case of its own is recased, as
 * ABC to Abc, and parts that give no prize are dropped.
 */
namespace Wonderkid.Game.Rewards.Offers;

/// <summary>One line of a pack: a type word in capitals, and an amount or an id.</summary>
public sealed record PackContent(string ItemType, string ItemValue)
{
    /// <summary>How it looks. A bundle's appearance line lists several ids.</summary>
    public IEnumerable<Prize> Prizes =>
        ItemValue
            .Split(',')
            .Select(value =>
                ItemType switch
                {
                    Comprable.REGULAR_ITEM => Prize.Of("Item", OfferContent.BootsId(value)),
                    Comprable.DRINK => Prize.Of("Xpbooster", value),
                    Comprable.ENERGYBUFF => Prize.Of("Energy24", value),
                    Comprable.TRAINER or Comprable.AGENT when Prize.Of("Helper", value) is { } staff => staff with
                    {
                        Figure = $"x{OfferContent.StaffFixtures}",
                    },
                    [var first, .. var rest] => Prize.Of(first + rest.ToLowerInvariant(), value),
                    _ => null,
                }
            )
            .OfType<Prize>();
}

/// <summary>An offer pack, and how far it has got with this career.</summary>
public sealed class Pack
{
    const string DefaultPercent = "80";

    public required string Id { get; init; }

    /// <summary>What purchases of an online pack are counted under.</summary>
    public string? OnlineId { get; init; }
    public bool Premium { get; init; }
    public int Level { get; init; }

    /// <summary>Hours from its start to its end.</summary>
    public int Duration { get; init; }
    public string? TitleKey { get; init; }
    public string Percent { get; init; } = DefaultPercent;
    public List<PackContent> Content { get; init; } = [];

    public DateTime Start { get; private set; }
    /// <summary>
    /// Normally set with the start, but OffersMNG also moves it to the present when the pack is
    /// displaced.
    /// </summary>
    public DateTime ExpirationDate { get; set; }

    /// <summary>Its window has been set.</summary>
    public bool Initialized { get; set; }

    /// <summary>Another pack has taken its place.</summary>
    public bool Expired { get; set; }
    public bool Owned { get; set; }

    /// <summary>On offer whatever the level.</summary>
    public bool Forced { get; set; }

    /// <summary>
    /// The kind of a pack is read from its id alone, case-sensitively, so renaming an id can change
    /// how the pack is counted, saved and shown.
    /// </summary>
    public bool IsOnlineBundle => Id.Contains("BUNDLE");
    public bool IsStarter => Id.Contains("STARTER_PACK");
    public bool IsDeprecated => Id.Contains("HALLOWEEN") || Id.Contains("CHRISTMAS");

    /// <summary>
    /// The pack's own title wins, then the premium name; only a level pack without a title shows
    /// its number.
    /// </summary>
    public string LocalizedName =>
        !string.IsNullOrEmpty(TitleKey) ? Localization.Get(TitleKey)
        : Premium ? Localization.Get("K_SpecialOffer")
        : $"{Localization.Get("K_LevelPack")} {Level}";

    public static Pack FromTable(Json row)
    {
        var pack = new Pack
        {
            Id = row["Id"].Text,
            Premium = row["Premium"].Bool,
            Level = row["Level"].Int,
            Duration = row["Duration"].Int,
            TitleKey = row["TitleKey"].TextOrNull,
            Percent = row["Percent"].Text is { Length: > 0 } percent ? percent : DefaultPercent,
            Content = Lines(row),
        };
        // A row with a start date has fixed dates and counts as initialized at once, so being
        // chosen does not start a window of its own.
        if (row["Start"].Text != "")
            pack.SetWindow(row["Start"].ParseDate(), row["End"].ParseDate());
        return pack;
    }

    /// <summary>
    /// Level stays 0 and Duration unused, since the offer's dates bound the pack.
    /// </summary>
    public static Pack FromOffer(Json row, DateTime start, DateTime end)
    {
        var pack = new Pack
        {
            Id = row["ID"].Text,
            OnlineId = row["OnlineID"].Text,
            Percent = row["Percent"].Text,
            Content = Lines(row),
        };
        pack.SetWindow(start, end);
        return pack;
    }

    /// <summary>
    /// The clock starts when the pack is chosen, not when it is loaded: with a Duration of 48 it
    /// ends two days from this call.
    /// </summary>
    public void Initialize() => SetWindow(Clock.UtcNow, Clock.UtcNow.AddHours(Duration));

    public void SetWindow(DateTime start, DateTime end) => (Start, ExpirationDate, Initialized) = (start, end, true);

    public override string ToString() => $"Pack ID: {Id} - Expired: {Expired} - Initialized: {Initialized}";

    static List<PackContent> Lines(Json row) =>
        row["Content"].ToList(line => new PackContent(line["ItemType"].Text, line["ItemValue"].Text));
}
