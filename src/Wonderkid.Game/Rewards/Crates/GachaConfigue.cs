namespace Wonderkid.Game.Rewards.Crates;

/// <summary>A crate's drop table. Its price is in videos.</summary>
public sealed record GachaData(int Price, List<string> Items);

/// <summary>The drop tables of the three fixed crates.</summary>
public static class GachaConfigue
{
    static Json Tables => field ??= Content.Read("data/Data_Gacha.json", Json.Parse);

    public static GachaData? Get(Crate.Type type) =>
        type switch
        {
            Crate.Type.BIG => Read(Tables["Gacha_Box_S"]),
            Crate.Type.CHAMPION => Read(Tables["Gacha_Box_M"]),
            Crate.Type.ELITE => Read(Tables["Gacha_Box_L"]),
            _ => null,
        };

    static GachaData Read(Json table) => new(table["Price"].Int, table["Items"].Texts);
}
