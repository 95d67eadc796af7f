namespace Wonderkid.Game.Ui.Options;

/// <summary>Rates the machine, and sets how finely the 3D is drawn. Widgets are always drawn at full resolution.</summary>
public sealed class QualityMNG(Hardware hardware) : Singleton<QualityMNG>
{
    public enum DeviceQuality
    {
        Low,
        Medium,
        High,
        Best,
    }

    public const int NativeLevel = 3;
    public const int UnsetLevel = -1;

    const string Tag = "QUALITY";
    const float HighDefinitionBonus = 4;
    const int TallScreen = 1280;

    /// <summary>The score of this start, from 0 to 8.</summary>
    public float quality { get; private set; }

    public DeviceQuality deviceQuality =>
        quality switch
        {
            < 5 => DeviceQuality.Low,
            < 8 => DeviceQuality.Medium,
            < 10 => DeviceQuality.High,
            _ => DeviceQuality.Best,
        };

    /// <summary>1 low, 2 medium or 3 native; 0 until <see cref="InitResolucion"/> has run.</summary>
    public int resolutionLevel { get; private set; }

    public static float CalcMultiplier(int level) =>
        level switch
        {
            < 2 => 0.6f,
            2 => 0.8f,
            _ => 1,
        };

    /// <summary>The size in pixels that the game first ran at.</summary>
    public static (int Width, int Height) RecoverSizeScreen() =>
        (
            FirstSeen(PlayerPrefKeys.QUALITY_WIDTH_SCREEN, Viewport.PixelSize.X),
            FirstSeen(PlayerPrefKeys.QUALITY_HEIGHT_SCREEN, Viewport.PixelSize.Y)
        );

    public float EvaluateDevice() =>
        hardware.Score + (StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_QUALITY) ? HighDefinitionBonus : 0);

    /// <summary>Applies the stored level. With none stored, a weak machine is given a lower one.</summary>
    public void InitResolucion()
    {
        var level = Prefs.GetInt(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER, UnsetLevel);
        if (level < 0 && (level = SuggestedLevel) != NativeLevel)
        {
            Prefs.SetInt(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER, level);
            Debugger.Log(Tag, $"Chose level {level} for {hardware}");
        }
        SetResolutionLevel(level);
    }

    public void SetResolutionLevel(int level)
    {
        resolutionLevel = level;
        Viewport.RenderScale = CalcMultiplier(level);
        Debugger.Log(Tag, $"Level {level}: {Viewport.RenderScale} of the window, first seen at {RecoverSizeScreen()}");
    }

    protected override void Awake() => quality = EvaluateDevice();

    int SuggestedLevel =>
        hardware.Memory switch
        {
            _ when Viewport.PixelSize.Y >= TallScreen && quality < 7 => 2,
            <= 512 => 1,
            <= 1024 => 2,
            _ => NativeLevel,
        };

    static int FirstSeen(string key, float pixels)
    {
        if (Prefs.GetInt(key, -1) == -1)
            Prefs.SetInt(key, (int)pixels);
        return Prefs.GetInt(key);
    }
}
