using Wonderkid.Backend.Api;
using Wonderkid.Backend.Transport;

namespace Wonderkid.Game.Online.Client;

/// <summary>The settings of everything online. With no address among them, the game opens no connection at all.</summary>
public static class OnlineSettings
{
    /// <summary>The in-process backend's folder in the data folder. Its files are open while the game runs.</summary>
    public const string BackendFolder = BackupArchive.BackendFolder;

    const float SharedLoginInterval = 10;

    public static Uri? BackendAddress => WebAddress(Settings.Text("backend-address"));

    /// <summary>Serves the version text.</summary>
    public static Uri? ContentServer => WebAddress(Settings.Text("content-server")) ?? BackendAddress;

    public static string ProductionTitleId => Settings.Text("backend-title", "wonderkid");
    public static string TestingTitleId => Settings.Text("backend-testing-title", "wonderkid-testing");

    /// <summary>Of the account that all installations share, and that serves only to fetch a user tag.</summary>
    public static string BootstrapCustomId =>
        Settings.Text("backend-bootstrap-id", LoginWithCustomIDRequest.SharedBootstrapId);
    public static string AccountEmailDomain => Settings.Text("backend-email-domain", "players.invalid");

    public static TimeSpan LoginInterval =>
        TimeSpan.FromSeconds(Settings.Number("login-interval", BackendAddress is null ? 0 : SharedLoginInterval));

    public static IReadOnlyList<Uri> ProbeAddresses =>
        [.. Enumerable.Range(1, 3).Select(n => WebAddress(Settings.Text($"probe-address-{n}"))).OfType<Uri>()];

    public static string PingAddress => Settings.Text("ping-address");

    /// <summary>Redeeming this gift code is reported to the backend.</summary>
    public static string LeaguePromotionCode => Settings.Text("league-promotion-code", "TOPLEAGUE");

    /// <summary>
    /// The title-data gift that grants nothing, and leaves <see cref="DebugMarker"/> instead. The game ships none:
    /// without the setting no gift is taken for it.
    /// </summary>
    public static string DebugGift => Settings.Text("debug-gift");

    public static string DebugMarker => Settings.Text("debug-marker", $"{BackendFolder}/QuietMapleRiverStone7Lamp");

    /// <summary>The text as an absolute http or https address; null for anything else.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>What the in-process backend publishes: its title data, catalogues, gifts and coupons.</summary>
    public static string BackendContent => Settings.Text("backend-content", Content.FullPath("backend"));

    internal static IBackend OpenBackend() =>
        BackendAddress is { } address
            ? new HttpBackend(address)
            : new LocalBackend(
                Storage.FullPath($"{BackendFolder}/backend.db"),
                BackendContent,
                Clock.Provider,
                BootstrapCustomId
            );
}
