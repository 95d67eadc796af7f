namespace Wonderkid.Game.Rewards.Opening;

/// <summary>The two drawings of a box or a crate, and the light that comes out of it.</summary>
public sealed record BoxArt(string Name, Color Light)
{
    public static readonly BoxArt Red = new("Box_Red", Theme.Danger);
    public static readonly BoxArt Gold = new("Box_Gold", Theme.Gold);
    public static readonly BoxArt Event = new("Box_Event", Theme.Lime);
    static readonly BoxArt Big = new("Crate_Big", Theme.Sky);
    static readonly BoxArt Champion = new("Crate_Champion", Theme.Rival);
    static readonly BoxArt Elite = new("Crate_Elite", Theme.Gem);

    public string Closed => $"{Name}_Close";
    public string Open => $"{Name}_Open";

    public static BoxArt Of(Crate.Type type) =>
        type switch
        {
            Crate.Type.BIG => Big,
            Crate.Type.CHAMPION => Champion,
            _ => Elite,
        };
}
