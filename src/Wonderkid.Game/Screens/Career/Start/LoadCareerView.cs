/*
 * Puts the logo above the list of slots, with help and settings among the tools; LoadCareerGUI
 * fills the list and attaches the clicks.
 */
namespace Wonderkid.Game.Screens.Career.Start;

public sealed class LoadCareerView : ScreenFrame
{
    /// <summary>
    /// Flex 0 leaves the spare height to the logo.
    /// </summary>
    public readonly ListView Slots = new("TableProfiles")
    {
        Flex = 0,
        MaxHeight = 1300,
        FitsRows = false,
    };
    public readonly IconButton Help = new("Button_Info", Icons.Help);
    public readonly IconButton Settings = new("Button_CareersSettings", Icons.Settings);

    public LoadCareerView()
        : base("Panel_LoadCareer", "K_Careers", Depths.Overlay)
    {
        Back.Active = false;
        Tools.AddRange(Help, Settings);
        Body.AddRange(new Sprite("Logo", "Logo_Wonderkid") { Flex = 1, MinHeight = 420 }, Slots);
    }
}
