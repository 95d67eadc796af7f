namespace Wonderkid.Game.Shell;

/// <summary>What this build is: its version, its store channel and that channel's video placements.</summary>
public static class Global
{
    public enum Platform
    {
        LOCAL,
        VIVO,
        XIAOMI,
        TAPTAP,
        TENCENT,
        OPPO,
        QUICK,
        OHAYOO,
    }

    public const int BUNDLE_VERSION_CODE = 4;
    public const string BUNDLE_VERSION = "1.0.8";

    public static Platform platform => Platform.TENCENT;
    public static GlobalAdConfig adConfig { get; } = AdConfigOf(platform);

    /// <summary>The video placements of a store channel; a channel without placements of its own uses Tencent's.</summary>
    public static GlobalAdConfig AdConfigOf(Platform channel) =>
        channel switch
        {
            Platform.TAPTAP => new TAPTAPAdConfig(),
            Platform.XIAOMI => new XiaoMiAdConfig(),
            _ => new TencentAdConfig(),
        };
}
