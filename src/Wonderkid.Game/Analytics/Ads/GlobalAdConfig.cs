/*
 * Builds the placement ids of a store channel by appending a two-digit slot number to the prefix
 * that the channel's subclass hands to the base constructor.
 */
namespace Wonderkid.Game.Analytics.Ads;

/// <summary>The twelve video placement ids of a store channel. They are placeholders: no advertising account exists.</summary>
public abstract class GlobalAdConfig(string prefix)
{
    public string ID_1_BACK => Slot(1);
    public string ID_2_ENERGY => Slot(2);
    public string ID_3_SKILL => Slot(3);
    public string ID_4_TRANING => Slot(4);
    public string ID_5_SPONSOR => Slot(5);
    public string ID_6_SHOP_BOX => Slot(6);
    public string ID_7_SHOP_ENERGY_SKILL_RELATION => Slot(7);
    public string ID_8_SHOP_EXP => Slot(8);
    public string ID_9_TRAINER => Slot(9);
    public string ID_10_MANAGER => Slot(10);
    public string ID_11_SHOP_GOLD => Slot(11);
    public string ID_12_PACK => Slot(12);

    /// <summary>
    /// Padding to two digits gives a channel's ids one length: under the prefix "1000000", slot 7
    /// becomes "100000007" and slot 12 becomes "100000012".
    /// </summary>
    string Slot(int number) => $"{prefix}{number:00}";
}

public sealed class TAPTAPAdConfig() : GlobalAdConfig("1000000");

public sealed class XiaoMiAdConfig() : GlobalAdConfig("a00000000000000000000000000000");

public sealed class TencentAdConfig() : GlobalAdConfig("10000000000000");
