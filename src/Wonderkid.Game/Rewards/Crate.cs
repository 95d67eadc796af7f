/*
 * Declares four kinds of crate and a crate whose two methods only call into NotBuilt.
 */
namespace Wonderkid.Game.Rewards;

/// <summary>A box of mixed rewards.</summary>
public sealed class Crate
{
    public enum Type
    {
        BIG,
        ELITE,
        CHAMPION,
        ONLINE,
    }

    public string GetIdItemCrate() => NotBuilt.Answer("");

    public void AddItemToCrate(string item) => NotBuilt.Yet();
}
