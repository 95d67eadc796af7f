/*
 * Keeps the palette as texts of the form #RRGGBBAA, which GetColor turns into a Color when one is
 * needed. The last two digits are the opacity, from 00 for clear to FF for solid. A mistyped text
 * raises no error: the parse fails and GetColor returns a fully clear colour, so check a changed
 * value on the screen. Being constants, the texts are compiled into the code that uses them, and
 * another assembly sees a change only once it is rebuilt.
 */
namespace Wonderkid.Game.Shell;

/// <summary>The named colours of the game, as HTML colour texts.</summary>
public static class Colors
{
    public const string ColorBlue01 = "#0A5082FF";
    public const string ColorBlue01Team = "#00FFFFFF";
    public const string ColorBlue02 = "#0768A8FF";
    public const string ColorBlue03 = "#25AAE7FF";
    public const string ColorBlue04 = "#29BCFFFF";
    public const string ColorBlue05 = "#C2ECFFFF";
    public const string ColorBlue06 = "#E9F6FFFF";
    public const string ColorBlueDark01 = "#05172BFF";
    public const string ColorBlueDark02 = "#031F34FF";
    public const string ColorBlueDark03 = "#033458FF";
    public const string ColorBlueHeader01 = "#79A9D2FF";
    public const string ColorBlueHeader02 = "#A0CDF1FF";
    public const string ColorBlueHeader03 = "#8BBDE8FF";
    public const string ColorBlueHeader04 = "#C4DDF1FF";
    public const string ColorBlueHeader05 = "#CEE7F7FF";
    public const string ColorEnergyGreenBar_Bottom = "#51B608FF";
    public const string ColorEnergyGreenBar_Top = "#66CC1AFF";
    public const string ColorGreen01 = "#11AB18FF";
    public const string ColorGreen02 = "#65FF6CFF";
    public const string ColorGreen03 = "#7AD34DFF";
    public const string ColorGreen04 = "#C1E6AFFF";
    public const string ColorGreen05 = "#C2FF59FF";
    public const string ColorGreen06 = "#A1FF00FF";
    public const string ColorGreen07 = "#A9FF68FF";
    public const string ColorGreen08 = "#16911BFF";
    public const string ColorGreen09 = "#99DB29FF";
    public const string ColorLabel01 = "#313B3DFF";
    public const string ColorLabel02 = "#475254FF";
    public const string ColorLabel03 = "#758085FF";
    public const string ColorLabel04 = "#D3D5D2FF";
    public const string ColorLabel05 = "#E6E6E6FF";
    public const string ColorOrange01Team = "#FF8B01FF";
    public const string ColorOrange02 = "#FDDEBBFF";
    public const string ColorOrange03 = "#FFB429FF";
    public const string ColorOrange04 = "#EC4300FF";
    public const string ColorPurple01 = "#8F6BE6FF";
    public const string ColorPurple02 = "#A474F7FF";
    public const string ColorPurple03 = "#8B48FFFF";
    public const string ColorPurple04 = "#F774F4FF";
    public const string ColorPurple05 = "#9F09FFFF";
    public const string ColorRed01 = "#AB1010FF";
    public const string ColorRed02 = "#E6B0B0FF";
    public const string ColorRed03 = "#F00C0CFF";
    public const string ColorRed04 = "#FF6868FF";
    /// <summary>
    /// The red, green and blue of ColorBlue01 at opacity 52, which is 82 of 255 or about a third.
    /// </summary>
    public const string ColorShadow01 = "#0A508252";
    public const string ColorWhite = "#FFFFFFFF";
    public const string ColorYellow01 = "#FBC63BFF";
    /// <summary>
    /// Slightly see-through, unlike ColorYellow01: F4 is 244 of 255, about 96 percent.
    /// </summary>
    public const string ColorYellow02 = "#FFE93FF4";
    /// <summary>
    /// Opacity 78 is 120 of 255, a little under half.
    /// </summary>
    public const string Base_Train_3D = "#00380278";
    public const string Fog_01 = "#4C5F83FF";
    public const string Fog_02 = "#B6CCDFFF";
    /// <summary>
    /// The red, green and blue of ColorYellow02 at opacity 32, which is 50 of 255 or about a fifth.
    /// </summary>
    public const string border = "#FFE93F32";
    /// <summary>
    /// Black at opacity BE, 190 of 255, so about a quarter of what lies behind shows through.
    /// </summary>
    public const string negro_tuto = "#000000BE";

    /// <summary>A text that is no colour gives transparent black.</summary>
    public static Color GetColor(string hexColor) => Color.TryParse(hexColor, out var color) ? color : default;
}
