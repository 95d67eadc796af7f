/*
 * Looks up how an item id is shown, from one fixed table that holds sprite names and text keys
 * rather than finished texts. The sprite name is returned as it stands, while names and
 * descriptions go through Localization at each call, so they follow a change of language without
 * any refresh here. An unknown id and an entry without the key asked for both give null, so a
 * caller cannot tell the two apart from the text alone.
 */
namespace Wonderkid.Game.Ui;

/// <summary>The picture, name and description of each item id, in the current language; null where there is none.</summary>
public static class NameToSpritesAndLocatizationDB
{
    /// <summary>
    /// Only the sprite is required. A key left out stays null, and that null is what later becomes
    /// a missing name or description.
    /// </summary>
    sealed record Entry(string Sprite, string? NameKey = null, string? DescriptionKey = null);

    /// <summary>
    /// Reads the table when called, so it may stand above the field that it uses. It includes ids
    /// that have a picture but no name, such as "Coins".
    /// </summary>
    public static IEnumerable<string> Ids => items.Keys;

    /// <summary>
    /// Ids are matched exactly, case included. Writing an id twice raises no error with this
    /// initializer: the later entry silently replaces the earlier one. Entries may share sprites
    /// and keys, so neither leads back to a single id: "BootsL7", "BootsL11" and "BootsL12" have
    /// the same sprite and name, and the buildings have one description between them.
    /// </summary>
    static readonly Dictionary<string, Entry> items = new()
    {
        ["Coins"] = new("15Monedas"),
        ["EngMax"] = new("Item_Drink_01", "K_DrinkNrg"),
        ["EngHab"] = new("Item_Drink_03", "K_DrinkNrgSkills"),
        ["EngRel"] = new("Item_Drink_04", "K_DrinkNrgMotivation"),
        ["Lightning"] = new("Item_Drink_02", "K_DrinkNrgBolt"),
        ["EngHabRel"] = new("Item_Drink_05", "K_DrinkNrgComplete"),
        ["TrainAmateur"] = new("Item_Trainer_01", "K_AmateurTrainer"),
        ["TrainPro"] = new("Item_Trainer_02", "K_ProfessionalTrainer"),
        ["TrainExp"] = new("Item_Trainer_03", "K_SuperstarTrainer"),
        ["TrainOff"] = new("Item_Trainer_Off"),
        ["AgentAmateur"] = new("Item_Agent_01", "K_AmateurAgent"),
        ["AgentPro"] = new("Item_Agent_02", "K_ProfessionalAgent"),
        ["AgentExp"] = new("Item_Agent_03", "K_SuperstarAgent"),
        ["AgentOff"] = new("Item_Agent_Off"),
        ["Pack1"] = new("PackPago01"),
        ["Pack2"] = new("PackPago02"),
        ["Pack3"] = new("PackPago03"),
        ["LightningPack"] = new("Item_Drink_06", "K_DrinkNrgBoltx4"),
        ["E"] = new("BalonLogo"),
        ["BootsL1"] = new("Item_Boots_01", "K_BasicBoots"),
        ["BootsL2"] = new("Item_Boots_02", "K_BeginnerBoots"),
        ["BootsL3"] = new("Item_Boots_03", "K_AdvancedBoots"),
        ["BootsL4"] = new("Item_Boots_04", "K_MasterBoots"),
        ["BootsL5"] = new("Item_Boots_05", "K_ProfessionalBoots"),
        ["BootsL6"] = new("Item_Boots_06", "K_ExpertBoots"),
        ["BootsL7"] = new("Item_Boots_07", "K_SuperstarBoots"),
        ["BootsL8"] = new("Item_Boots_08", "K_SuperstarBoots"),
        ["BootsL9"] = new("Item_Boots_09", "K_SuperstarBoots"),
        ["BootsL10"] = new("Item_Boots_10", "K_SuperstarBoots"),
        ["BootsL11"] = new("Item_Boots_07", "K_SuperstarBoots"),
        ["BootsL12"] = new("Item_Boots_07", "K_SuperstarBoots"),
        ["BootsOff"] = new("Item_Boots_Off"),
        ["Phone"] = new("Item_01_Mobile", "K_Item_Smartphone", "K_Item_Smartphone_Info"),
        ["ArcadeFight"] = new("Item_03_Arcade", "K_Item_FightGame", "K_Item_FightGame_Info"),
        ["ArcadeFut"] = new("Item_04_SoccerMachine", "K_Item_FootballGame", "K_Item_FootballGame_Info"),
        ["Billar"] = new("Item_06_BilliarTable", "K_Item_Pool", "K_Item_Pool_Info"),
        ["Jukebox"] = new("Item_07_JukeBox", "K_Item_Jukebox", "K_Item_Jukebox_Info"),
        ["Gym_Weight"] = new("Item_Gym_Weight", "K_Gym_Weight"),
        ["Gym_Boxing"] = new("Item_Gym_Boxing", "K_Gym_Boxing"),
        ["Gym_Bicycle"] = new("Item_Gym_Bicycle", "K_Gym_Bicycle"),
        ["Gym_StrengthMachine"] = new("Item_Gym_StrengthMachine", "K_Gym_StrengthMachine"),
        ["Gym_Treadmill"] = new("Item_Gym_Treadmill", "K_Gym_Treadmill"),
        ["Harley"] = new("Item_33_MotorbikeHarley", "K_Item_Harley", "K_Item_Harley_Info"),
        ["Hummer"] = new("Item_34_Hummer", "K_Item_StationWagon", "K_Item_StationWagon_Info"),
        ["SportsCar"] = new("Item_35_Car", "K_Item_SportsCar", "K_Item_SportsCar_Info"),
        ["Yatch"] = new("Item_40_Yacht", "K_Item_Yacht", "K_Item_Yacht_Info"),
        ["Jet"] = new("Item_42_Jet", "K_Item_Jet", "K_Item_Jet_Info"),
        ["Bungalow"] = new("Item_60_Bungalow", "K_Item_Bungalow", "K_Item_Building_Info"),
        ["ChaletSki"] = new("Item_62_ChaletSki", "K_Item_SkiChalet", "K_Item_Building_Info"),
        ["Stable"] = new("Item_61_Stable", "K_Item_HorseStable", "K_Item_Building_Info"),
        ["Chalet01"] = new("Item_64_ChaletBeach", "K_Item_VillaBeach", "K_Item_Building_Info"),
        ["Chalet02"] = new("Item_63_ChaletPool", "K_Item_VillaPool", "K_Item_Building_Info"),
        ["Chalet03"] = new("Item_65_Mansion", "K_Item_Mansion", "K_Item_Building_Info"),
        ["30Coins"] = new("Item_Coin_01", "K_Shop_Coins_01", "K_Shop_Coins_01_Info"),
        ["75Coins"] = new("Item_Coin_02", "K_Shop_Coins_02", "K_Shop_Coins_02_Info"),
        ["125Coins"] = new("Item_Coin_03", "K_Shop_Coins_03", "K_Shop_Coins_03_Info"),
        ["250Coins"] = new("Item_Coin_04", "K_Shop_Coins_04", "K_Shop_Coins_04_Info"),
        ["500Coins"] = new("Item_Coin_05", "K_Shop_Coins_05", "K_Shop_Coins_05_Info"),
        ["1000Coins"] = new("Item_Coin_06", "K_Shop_Coins_06", "K_Shop_Coins_06_Info"),
        ["2500Coins"] = new("Item_Coin_07", "K_Shop_Coins_07", "K_Shop_Coins_07_Info"),
        ["5000Coins"] = new("Item_Coin_08", "K_Shop_Coins_08", "K_Shop_Coins_08_Info"),
    };

    /// <summary>
    /// "BootsL11" gives "Item_Boots_07"; an id outside the table gives null, not an exception.
    /// </summary>
    public static string? getSpriteName(string id) => items.GetValueOrDefault(id)?.Sprite;

    /// <summary>
    /// Null passes through both steps: "Phone" gives the text of K_Item_Smartphone, "TrainOff" is
    /// found but has no name key, and an unknown id has no entry at all.
    /// </summary>
    public static string? getItemLocalization(string id) => Text(items.GetValueOrDefault(id)?.NameKey);

    /// <summary>
    /// Null is common here, even for items with a name: the drinks, trainers, agents, boots and gym
    /// machines have no description key.
    /// </summary>
    public static string? getItemDescription(string id) => Text(items.GetValueOrDefault(id)?.DescriptionKey);

    /// <summary>
    /// Keeps a null key from reaching Localization, so that a missing text stays null for the
    /// caller to test.
    /// </summary>
    static string? Text(string? key) => key is null ? null : Localization.Get(key);
}
