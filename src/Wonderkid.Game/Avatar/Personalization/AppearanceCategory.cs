/*
 * Describes the tabs of the wardrobe as data, so that a panel can treat them alike. For each tab,
 * Worn reads the current choice from the player's records, TryOn changes only the model it is
 * handed, and PutOn makes the choice the player's own. Clothes and hair go through Avatar3DMNG for
 * both steps, while the shirt number and the skin colour are stored by methods here. Some tabs
 * also carry a palette, a second choice with its own reader and setter.
 */
using static Wonderkid.Game.Avatar.Personalization.PersonalizationPanelGUI;

namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>One tab of the wardrobe: where its choice is kept, and how it is tried on and put on.</summary>
public sealed record AppearanceCategory(
    AppearanceElement Element,
    string Tab,
    string Icon,
    Framing Framing,
    Func<string> Worn,
    Action<AvatarModel, string> TryOn,
    Action<string> PutOn
)
{
    // The mirror is tall and narrow, so a close view is aimed below what it is about.
    static readonly Framing Bust = new(6.8f, 4, 2);
    static readonly Framing Back = new(5.2f, 7, 3.4f);

    /// <summary>
    /// Static fields are initialised in the order of the text, and the entries read Bust and Back
    /// while they are built, so those two must stay above. Worn and the actions are delegates, and
    /// look up the player and the dresser only when called.
    /// </summary>
    public static readonly AppearanceCategory[] All =
    [
        new(
            AppearanceElement.HairStyle,
            "Hair",
            "Item_C_Pelo02",
            Bust,
            () => Own.HairStyle,
            TryOnHair,
            id => Dresser.ChangeUserHair(id)
        )
        {
            Default = UserProfileData.DefaultHairStyle,
            Palette = new(Wardrobe.HairColorValues, () => Own.HairColor, name => Dresser.ChageUserHairColor(name)),
        },
        new(
            AppearanceElement.FacialFeatures,
            "FacialFeatures",
            "Item_C_Barba02",
            Bust,
            () => Own.FacialHairStyle,
            TryOnBeard,
            id => Dresser.ChangeUserFacialHair(id)
        )
        {
            Palette = new(Wardrobe.HairColorValues, () => Own.FacialHairColor, DyeBeard) { IsFixed = WearsLuckyBeard },
        },
        new(
            AppearanceElement.Tattoo,
            "Body",
            "Item_C_Tattoo_01",
            Framing.Whole,
            () => Own.Tattoo,
            TryOnTattoo,
            id => Dresser.ChangeUserTattoo(id)
        )
        {
            Palette = new(Wardrobe.SkinColorValues, () => Own.SkinColor, StoreSkin),
        },
        new(
            AppearanceElement.Number,
            "Dorsal",
            "Icon_Shirt_Number",
            Back,
            () => $"{PlayerMNG.Instance.TShirtNumber}",
            TryOnNumber,
            StoreNumber
        )
        {
            CanBeBare = false,
        },
        new(
            AppearanceElement.Shirt,
            "Tshirt",
            "Item_C_Chaqueta01",
            Framing.Whole,
            () => Own.Shirt,
            (model, id) => Dresser.ChangeShirt(model, id),
            id => Dresser.ChangeUserShirt(id)
        )
        {
            Default = "CamisetaTirantes02",
        },
        new(
            AppearanceElement.Trousers,
            "Trousers",
            "Item_C_PantalonLargo01",
            Framing.Whole,
            () => Own.Pants,
            (model, id) => Dresser.ChangePants(model, id),
            id => Dresser.ChangeUserPants(id)
        )
        {
            Default = "PantalonCorto01",
            CanBeBare = false,
        },
        new(
            AppearanceElement.Shoes,
            "Shoes",
            "Item_C_Zapatillas01",
            Framing.Legs,
            () => Own.Shoes,
            (model, id) => Dresser.ChangeShoes(model, id),
            id => Dresser.ChangeUserShoes(id)
        ),
        new(
            AppearanceElement.Accesories,
            "Accesories",
            "Item_C_Gorra02",
            Bust,
            () => Own.Hat,
            (model, id) => Dresser.ChangeHat(model, id),
            id => Dresser.ChangeUserHat(id)
        ),
    ];

    /// <summary>
    /// Wardrobe turns "color7" into index 7 - 1 = 6 of the hair colours, the near-white 0xF2F2F0.
    /// Reordering that table would change this beard.
    /// </summary>
    const string LuckyBeardColor = "color7";

    /// <summary>Free colours, named "color1" and upwards.</summary>
    public sealed record Colors(IReadOnlyList<Color> Values, Func<string> Chosen, Action<string> Choose)
    {
        /// <summary>What is worn now keeps a colour of its own whatever is chosen, so the colours are not offered.</summary>
        public Func<bool> IsFixed { get; init; } = () => false;
    }

    /// <summary>The item that is listed first.</summary>
    public string? Default { get; init; }
    /// <summary>
    /// False for the number and the trousers. For the number an empty id could not work, as both of
    /// its methods parse the id as an integer.
    /// </summary>
    public bool CanBeBare { get; init; } = true;
    /// <summary>
    /// Null for a tab that offers no free colours.
    /// </summary>
    public Colors? Palette { get; init; }

    /// <summary>
    /// Looked up at each use, as the list of tabs is static and keeps no instance of its own.
    /// </summary>
    static Avatar3DMNG Dresser => Avatar3DMNG.Instance;
    static UserProfileData Own => PlayerMNG.Instance.UserProfileData;

    // A hat or a mask would hide what is being tried on.
    static void TryOnHair(AvatarModel model, string id)
    {
        Dresser.ChangeHat(model, AvatarPart.None);
        Dresser.ChangeHair(model, id);
    }

    static void TryOnBeard(AvatarModel model, string id)
    {
        Dresser.ChangeHat(model, AvatarPart.None);
        Dresser.ChangeFacialHair(model, id);
    }

    static void TryOnTattoo(AvatarModel model, string id)
    {
        // The clothes come off first, since tattoos are painted on the arms, legs and torso that
        // they would cover.
        Dresser.UpdateAvatarNoClothes(model);
        Dresser.ChangeTattoo(model, id);
    }

    // The kit is printed from the record, which holds the tried number only for that moment.
    static void TryOnNumber(AvatarModel model, string id)
    {
        var worn = Own.Number;
        // Parsing comes before the assignment, so an id that is no integer throws with the record
        // unchanged. Initialize must have read the number by the time it returns, because the next
        // line puts the old one back.
        Own.Number = int.Parse(id);
        Dresser.Initialize(model, soccer: true);
        Own.Number = worn;
    }

    /// <summary>
    /// With the lucky beard the chosen colour is ignored and its fixed one is stored. The test is
    /// the same one that marks the palette as fixed, so the two agree.
    /// </summary>
    static void DyeBeard(string color) => Dresser.ChageUserFacialHairColor(WearsLuckyBeard() ? LuckyBeardColor : color);

    /// <summary>
    /// With no facial hair the comparison is null == true, which is false.
    /// </summary>
    static bool WearsLuckyBeard() => Dresser.CurrentFacialHair?.Name.Contains("Patricio") == true;

    static void StoreSkin(string color)
    {
        // The assignment runs before the call and yields the colour, so the record already holds
        // it when it is sent and when the next line saves the record's values.
        PlayFabManager.Instance.SaveData("SkinColor", Own.SkinColor = color);
        Own.SavePlayerPrefHairTattoo();
    }

    static void StoreNumber(string id)
    {
        // Both copies of the number are set together: the tab shows the one in PlayerMNG, and the
        // kit is printed from the record. This comes before the profile is updated, so that the
        // update sees the new number.
        PlayerMNG.Instance.TShirtNumber = Own.Number = int.Parse(id);
        ProfileManager.Instance.UpdateSelectedProfile();
        PlayFabManager.Instance.SaveData("Number", id);
    }
}
