/*
 * Gives each common sprite name one compile-time spelling, which widgets pass on to Sprite or
 * IconButton. Because the names are const, they can stand as default arguments, as in EmptyNote
 * and Stars, but another assembly that uses one keeps the old text until it is rebuilt.
 */
namespace Wonderkid.Game.Ui.Kit;

/// <summary>The sprite names of the common icons.</summary>
public static class Icons
{
    // In colour.
    public const string Coin = "Icon_Coin";
    public const string Coins = "Icon_Coins";
    public const string Gem = "Icon_Gem";
    public const string Gems = "Icon_Gems";
    public const string Heart = "Icon_Heart";
    public const string HeartBase = "Icon_Heart_Base";
    /// <summary>
    /// EmptyNote falls back on this when its caller names no icon, as ListView does.
    /// </summary>
    public const string Ball = "Icon_Ball";
    public const string Star = "Icon_Star";
    /// <summary>
    /// Stars lays a lit Star over each of these and fills it by the value less its index, held to
    /// 0..1: at 3.5 the fourth star (index 3) is half lit.
    /// </summary>
    public const string StarBase = "Icon_Star_Base";
    public const string Energy = "Icon_Energy";
    public const string Cup = "Icon_Cup";
    public const string Medal = "Icon_Medal";
    public const string Gift = "Icon_Gift";
    public const string Warning = "Icon_Warning";
    public const string Xp = "Icon_Xp";

    // White glyphs, to tint.
    public const string Close = "Icon_Close";
    public const string Back = "Icon_Back";
    public const string Next = "Icon_Next";
    public const string Arrow = "Icon_Arrow";
    public const string Up = "Icon_Up";
    public const string Down = "Icon_Down";
    public const string Tick = "Icon_Tick";
    public const string Plus = "Icon_Plus";
    public const string Minus = "Icon_Minus";
    public const string Info = "Icon_Info";
    public const string Help = "Icon_Help";
    public const string Settings = "Icon_Settings";
    public const string Lock = "Icon_Lock";
    public const string Video = "Icon_Video";
    public const string Clock = "Icon_Clock";
    public const string Play = "Icon_Play";
    public const string Pause = "Icon_Pause";
    public const string Forward = "Icon_Forward";
    public const string Rewind = "Icon_Rewind";
    public const string Retry = "Icon_Retry";
    public const string Home = "Icon_Home";
    public const string Training = "Icon_Training";
    public const string Social = "Icon_Social";
    public const string Shop = "Icon_Shop";
    public const string Profile = "Icon_Profile";
    public const string Calendar = "Icon_Calendar";
    public const string Ranking = "Icon_Ranking";
    public const string List = "Icon_List";
    public const string Mail = "Icon_Mail";
    public const string Share = "Icon_Share";
    public const string Trash = "Icon_Trash";
    public const string Edit = "Icon_Edit";
    public const string Sound = "Icon_Sound";
    public const string Music = "Icon_Music";
    public const string Globe = "Icon_Globe";
    public const string Search = "Icon_Search";
    public const string Repair = "Icon_Repair";
    public const string Dice = "Icon_Dice";
    /// <summary>
    /// Motion.Sparks colours its particles gold and white from this one picture.
    /// </summary>
    public const string Sparkle = "Icon_Sparkle";
    public const string Glow = "Glow";
    /// <summary>
    /// Showcase adds this between the glow and the picture, so it turns behind the picture; at 900
    /// it outgrows the 440-high stage, which clips it.
    /// </summary>
    public const string Rays = "Rays";
}
