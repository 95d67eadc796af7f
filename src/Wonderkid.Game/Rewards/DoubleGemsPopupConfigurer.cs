namespace Wonderkid.Game.Rewards;

/// <summary>Announces doubled gem packs.</summary>
public sealed class DoubleGemsPopupConfigurer
{
    public static void Open(DateTime end) => NotBuilt.Yet();
}
