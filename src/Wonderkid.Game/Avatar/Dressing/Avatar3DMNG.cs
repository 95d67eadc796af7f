/*
 * Changes what a model wears one kind of part at a time, and builds whole outfits by chaining
 * those changes. The dressing methods note their model through Changing, and the hair and beard
 * colour methods and stored choices then act on that noted model. Order matters: the hat goes on
 * before hair and beard, which depend on it, and textures are laid before the skin is tinted. Kit
 * colours pass through the shared materials of MaterialsMNG, so they are set before WearNamedKit
 * reads them. The ChangeUser methods update the profile, save the value, and redress the noted
 * model if it still exists.
 */
namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>Dresses the footballer of the menus, part by part or in a whole outfit, and stores the player's choices.</summary>
public sealed class Avatar3DMNG : Singleton<Avatar3DMNG>
{
    /// <summary>
    /// Stands in for trousers whose id the wardrobe doesn't know. Its id contains "Corto", so
    /// BodyMasks keeps the legs shown with it.
    /// </summary>
    const string DefaultPants = "PantalonCorto01";

    /// <summary>Held weakly, so that a model keeps nothing of its screen alive once that is gone.</summary>
    readonly WeakReference<AvatarModel?> lastChanged = new(null);

    /// <summary>The model that was changed last, while it exists. Stored choices and colours apply to it.</summary>
    public AvatarModel? Model => lastChanged.TryGetTarget(out var model) && !model!.IsDestroyed ? model : null;

    public Spatial? CurrentHat => Model?.Worn(PartKind.Hat);
    public Spatial? CurrentHair => Model?.Worn(PartKind.Hair);
    public Spatial? CurrentFacialHair => Model?.Worn(PartKind.FacialHair);
    public Spatial? CurrentShirt => Model?.Worn(PartKind.Shirt);
    public Spatial? CurrentPants => Model?.Worn(PartKind.Pants);
    public Spatial? CurrentShoes => Model?.Worn(PartKind.Shoes);

    static UserProfileData Own => PlayerMNG.Instance.UserProfileData;

    public static bool IsATatooHalloween(string itemName) => Wardrobe.CostumeOf(itemName) is not null;

    /// <summary>Puts a hat on or takes it off. The player's own hair and beard come back as far as it leaves room for them.</summary>
    public void ChangeHat(AvatarModel model, string hatName)
    {
        // The hat must go on first: HairShows and SetBeard both look at the id of the hat being
        // worn.
        Grooming.SetHat(Changing(model), hatName);
        // Calls SetHair and not ChangeHair, which would return early under a hiding hat and leave
        // the old hair in place.
        SetHair(model, Grooming.HairShows(model) ? Looks.Stored.Hair : AvatarPart.None);
        ChangeFacialHair(model, Own.FacialHairStyle);
    }

    /// <summary>Does nothing under a hat that hides the hair.</summary>
    public void ChangeHair(AvatarModel model, string hairName)
    {
        if (Grooming.HairShows(Changing(model)))
            SetHair(model, hairName);
    }

    /// <summary>
    /// Skips the hat check that ChangeHair makes. The colour comes from the player's own profile
    /// even when another record is being dressed; WearLooks recolours afterwards.
    /// </summary>
    public void SetHair(AvatarModel model, string hairName) =>
        Grooming.SetHair(Changing(model), hairName, Wardrobe.HairColorValues.Named(Own.HairColor));

    public void ChangeFacialHair(AvatarModel model, string facialHairName) =>
        Grooming.SetBeard(Changing(model), facialHairName, Looks.BeardTintOf(facialHairName, Own.FacialHairColor));

    public void ChangeShirt(AvatarModel model, string shirtName)
    {
        // An unknown id gives null, for which ForShirt answers SHOW_TORSO. A known shirt that
        // matches no rule leaves the mask of the previous one.
        var shirt = Wardrobe.Shirts.Named(shirtName);
        if (BodyMasks.ForShirt(shirt) is { } mask)
            BodyMasks.Apply(model, mask);
        Changing(model).Wear(PartKind.Shirt, shirt);
    }

    public void ChangePants(AvatarModel model, string pantsName)
    {
        // A known id is used as it is. An empty id or None means bare legs, while any other
        // unknown id falls back to the default shorts.
        var pants =
            Wardrobe.Pants.Named(pantsName)
            ?? (pantsName is "" or AvatarPart.None ? null : Wardrobe.Pants.Named(DefaultPants));
        BodyMasks.Apply(model, BodyMasks.ForTrousers(pants));
        Changing(model).Wear(PartKind.Pants, pants);
    }

    public void ChangeShoes(AvatarModel model, string shoesName) =>
        Changing(model).Wear(PartKind.Shoes, ShoeDesigns.Street(shoesName));

    /// <summary>
    /// Takes no model, so a method that goes through Changing has to run first. Without a living
    /// model, or without hair on it, nothing happens.
    /// </summary>
    public void ChangeHairColor(string name) =>
        Model?.RendererOf(PartKind.Hair)?.Material.Color = Wardrobe.HairColorValues.Named(name);

    public void ChangeFacialHairColor(string name, string facialHairName = "") =>
        Model?.RendererOf(PartKind.FacialHair)?.Material.Color = Looks.BeardTintOf(facialHairName, name);

    /// <summary>
    /// Tint keeps materials that show a costume texture white, so this can follow a costume without
    /// discolouring it.
    /// </summary>
    public void ChangeSkinColor(AvatarModel model, string name) =>
        Complexion.Tint(Changing(model), Wardrobe.SkinColorValues.Named(name));

    /// <summary>Lays a tattoo over the player's own skin colour, or puts on the costume that it stands for.</summary>
    public void ChangeTattoo(AvatarModel model, string tattooName)
    {
        if (Wardrobe.CostumeOf(tattooName) is { } costume)
        {
            // A costume covers head and body and sets its own white tint, so the tattoo steps
            // below are skipped.
            Complexion.WearCostume(Changing(model), costume);
            return;
        }
        Complexion.Lay(model, Wardrobe.PartidoTattoos[0], Wardrobe.GetTattooTexture(tattooName, partido: false));
        // Must follow Lay, because Tint picks white or the skin colour by the texture that is on
        // the material at that moment. It also clears the white left by an earlier costume.
        ChangeSkinColor(model, Own.SkinColor);
    }

    /// <summary>Strips a model and dresses it as the player, in his kit or in his own clothes.</summary>
    public void Initialize(AvatarModel model, bool soccer)
    {
        ResetAvatar(model);
        if (soccer)
            UpdateAvatarSoccer(model);
        else
            UpdateAvatarAppearance(model);
    }

    /// <summary>
    /// Destroys the worn parts only; body masks, skin textures and the animation controller stay as
    /// they were.
    /// </summary>
    public void ResetAvatar(AvatarModel model) => TakeOff(model, Enum.GetValues<PartKind>());

    /// <summary>The street outfit of a record, or of the player's own.</summary>
    public void UpdateAvatarAppearance(AvatarModel model, UserProfileData? data = null)
    {
        data ??= Own;
        // Brings back the player's own hair and beard for now; WearLooks below replaces them with
        // those of the record.
        ChangeHat(model, data.Hat);
        ChangeShirt(model, data.Shirt);
        ChangePants(model, data.Pants);
        ChangeShoes(model, data.Shoes);
        WearLooks(model, data);
        model.Animator.Controller = SceneAnimations.Street;
    }

    /// <summary>The kit of a record's club, or the one given, with the record's name, number and boots.</summary>
    public void UpdateAvatarSoccer(AvatarModel model, UserProfileData? data = null, KitColors? kit = null)
    {
        data ??= Own;
        var materials = MaterialsMNG.Instance;
        // A kit passed in wins over the record's. With neither, the shared material keeps the
        // colours it had and only a warning is logged.
        if ((kit ?? KitOf(data)) is { } colors)
            materials.matAmigo.Colors = colors;
        else
            Debugger.LogWarning("PLAYFAB", "Mostrando avatar de soccer sin datos de color de camiseta");
        ChangeHat(model, AvatarPart.None);
        WearLooks(model, data);
        WearNamedKit(model, data.Name, data.Number);
        // Must come after WearNamedKit, which puts on the boots whose renderer is used here. The
        // copy gives this model a material of its own.
        model.RendererOf(PartKind.Shoes)!.Material = materials.GetBootsByName(data.Boots).Copy();
    }

    /// <summary>A footballer who has no career yet, in a nation's kit.</summary>
    public void DressNewcomer(AvatarModel model, KitColors kit, string name, int number)
    {
        // Set before WearNamedKit, which takes both the shirt material and the number's colour
        // from matAmigo.
        MaterialsMNG.Instance.matAmigo.Colors = kit;
        MaterialsMNG.Instance.playerMainColor = kit.Shirt;
        WearLooks(model, Own);
        WearNamedKit(model, name, number);
    }

    /// <summary>
    /// Expects matAmigo to hold the right colours already, and the number to be an entry of
    /// NumerosAmigo.
    /// </summary>
    void WearNamedKit(AvatarModel model, string name, int number)
    {
        var materials = MaterialsMNG.Instance;
        // The name is set, then rendered, and only then used for the shirt; another order would
        // print the previous name.
        NameGen_LS.Current?.NameGen_Player.Name = name;
        NameGen_LS.Current?.RenderPlayerName();
        WearKit(model, materials.matAmigo.WithName(NameGen_LS.PlayerName, closeUp: true));
        // The back number occupies the Pants slot, which WearKit leaves unfilled, so putting on
        // trousers later replaces the number.
        model.Wear(
            PartKind.Pants,
            new AvatarPart("NumeroTrasero", Tailoring.BackNumber, materials.NumerosAmigo[number]),
            materials.matAmigo.Colors.NumberColor
        );
        if (model.Animator.Controller != SceneAnimations.Football)
            model.Animator.Controller = SceneAnimations.Football;
    }

    /// <summary>Takes the kit off, so that tattoos can be seen.</summary>
    public void UpdateAvatarNoClothes(AvatarModel model)
    {
        TakeOff(model, PartKind.Shirt, PartKind.Pants, PartKind.Shoes);
        // Both calls are needed, as each mode shows only its own slots and the clothes may have
        // hidden torso and legs alike.
        BodyMasks.Apply(model, TransparencyMode.SHOW_TORSO);
        BodyMasks.Apply(model, TransparencyMode.SHOW_LEGS);
        WearLooks(model, Own);
    }

    /// <summary>Stands the player on a stand in some items of a pack, and in his own clothes for the rest.</summary>
    public AvatarModel PlaceAvatarAppearancePreview(Node parent, IReadOnlyList<string> itemsNames)
    {
        // The last item of a kind wins: with two hats in the pack the second is worn. A kind that
        // the pack lacks falls back to the player's own.
        string Offered(IReadOnlyList<AvatarPart> kind, string own) =>
            itemsNames.LastOrDefault(id => kind.Named(id) is not null) ?? own;

        var model = Place(parent, SceneAnimations.Street, SceneAnimations.StandingIdle, Chance.Cosmetic.NextSingle());
        ChangeHat(model, Offered(Wardrobe.Hats, Own.Hat));
        ChangeShirt(model, Offered(Wardrobe.Shirts, Own.Shirt));
        ChangePants(model, Offered(Wardrobe.Pants, Own.Pants));
        ChangeShoes(model, Offered(Wardrobe.Shoes, Own.Shoes));
        WearLooks(model, Own);
        return model;
    }

    /// <summary>
    /// Stands the player or a rival on a stand, in the kits of the fixture. Pass one <paramref name="elapsedTime"/>, at
    /// first below 0, for both figures, and they idle half a cycle apart.
    /// </summary>
    public AvatarModel PlaceSoccerAvatarPrematch(
        Node parent,
        AnimatorController animController,
        int opponentID,
        bool isOpponent,
        ref float elapsedTime
    )
    {
        // The first call draws a phase, say 0.7, and hands it back through the ref; the second
        // turns it into 0.2, half a cycle away. A phase of 0.3 becomes 0.8.
        elapsedTime =
            elapsedTime < 0 ? Chance.Cosmetic.NextSingle() : elapsedTime + (elapsedTime > 0.5f ? -0.5f : 0.5f);
        var model = Place(parent, animController, SceneAnimations.Idle, elapsedTime);
        if (isOpponent)
        {
            // Hair and beard index the same colours by the same team id, so a rival's match and
            // stay the same whenever he is shown.
            Grooming.SetRandomHair(model, opponentID, Wardrobe.EnemyHairColorValues);
            Grooming.SetRandomFacialHair(model, opponentID, Wardrobe.EnemyHairColorValues);
        }
        else
            WearLooks(model, Own);
        WearKit(model, (isOpponent ? MaterialsMNG.Instance.matEnemigo : MaterialsMNG.Instance.matAmigo).BesideMaterial);
        if (Halloween.CostumeOf(isOpponent) is { } costume)
            Complexion.WearCostume(model, costume);
        // Comes last because it swaps the textures now on the skin for their beside versions; a
        // costume or tattoo laid afterwards would undo that.
        Complexion.StandBeside(model);
        return model;
    }

    /// <summary>
    /// The assignment runs while the arguments are evaluated, so the profile holds the new id
    /// before Store saves it and redresses the model. The methods below rely on this too.
    /// </summary>
    public void ChangeUserHat(string id) => Store("Hat", Own.Hat = id, ChangeHat);

    public void ChangeUserShirt(string id) => Store("TShirt", Own.Shirt = id, ChangeShirt);

    public void ChangeUserPants(string id) => Store("Pants", Own.Pants = id, ChangePants);

    public void ChangeUserShoes(string id) => Store("Shoes", Own.Shoes = id, ChangeShoes);

    /// <summary>
    /// Under a hat that hides the hair the choice is still stored, but ChangeHair leaves the model
    /// as it is.
    /// </summary>
    public void ChangeUserHair(string id) => StoreLook("HairStyle", Own.HairStyle = id, ChangeHair);

    public void ChangeUserFacialHair(string id) =>
        StoreLook("FacialHairStyle", Own.FacialHairStyle = id, ChangeFacialHair);

    public void ChangeUserTattoo(string id) => StoreLook("Tattoo", Own.Tattoo = id, ChangeTattoo);

    public void ChageUserHairColor(string name) =>
        StoreLook("HairColor", Own.HairColor = name, (_, _) => ChangeHairColor(name));

    public void ChageUserFacialHairColor(string name) =>
        StoreLook("FacialHairColor", Own.FacialHairColor = name, (_, _) => ChangeFacialHairColor(name));

    /// <summary>
    /// Looks are also saved through the profile itself, which already holds the new value by the
    /// time this runs.
    /// </summary>
    void StoreLook(string key, string value, Action<AvatarModel, string> redress)
    {
        Own.SavePlayerPrefHairTattoo();
        Store(key, value, redress);
    }

    void Store(string key, string value, Action<AvatarModel, string> redress)
    {
        PlayFabManager.Instance.SaveData(new Dictionary<string, string> { [key] = value });
        if (Model is { } model)
            redress(model, value);
    }

    /// <summary>
    /// Returns the same model, so that noting it fits inside the call that changes it.
    /// </summary>
    AvatarModel Changing(AvatarModel model)
    {
        lastChanged.SetTarget(model);
        return model;
    }

    void TakeOff(AvatarModel model, params PartKind[] kinds)
    {
        foreach (var kind in kinds)
            Changing(model).Worn(kind)?.Destroy();
    }

    void WearLooks(AvatarModel model, UserProfileData data)
    {
        // Notes the model even when a hat hides the hair, so the colour call below reaches this
        // model and not an earlier one.
        ChangeHair(model, data.HairStyle);
        ChangeHairColor(data.HairColor);
        ChangeFacialHair(model, data.FacialHairStyle);
        ChangeFacialHairColor(data.FacialHairColor, data.FacialHairStyle);
        ChangeTattoo(model, data.Tattoo == "" ? AvatarPart.None : data.Tattoo);
        // ChangeTattoo has just tinted with the player's own skin colour; this puts the record's
        // in its place.
        ChangeSkinColor(model, data.SkinColor);
    }

    void WearKit(AvatarModel model, Material kit)
    {
        // Showing everything first clears what earlier clothes or a mask hid. In the reverse order
        // the torso would stay visible under the kit.
        BodyMasks.Apply(model, TransparencyMode.SHOW_ALL);
        BodyMasks.Apply(model, TransparencyMode.HIDE_TORSO);
        ChangeShoes(model, ShoeDesigns.FootballBoots);
        model.Wear(PartKind.Shirt, new AvatarPart("Equipacion", Tailoring.Kit, kit));
        model.RendererOf(PartKind.Shirt)!.Material = kit;
    }

    /// <summary>
    /// Colours stored in the record come first, then the club's home kit with ColorLocal2 for the
    /// trousers. Null when the colours don't parse and the club is unknown.
    /// </summary>
    static KitColors? KitOf(UserProfileData data) =>
        TeamKits.Parse(data.ShirtColorData)
        ?? (
            DataManager.Instance.Equipos.TryGetValue(data.Club, out var club)
                ? club.HomeKit with
                {
                    Trousers = club.ColorLocal2,
                }
                : null
        );

    static AvatarModel Place(Node parent, AnimatorController animations, string state, float phase)
    {
        // Removes a model placed here earlier, so that a stand doesn't gather several.
        parent.Find(AvatarModel.TemplateName)?.Destroy();
        var model = parent.Add(new AvatarModel());
        model.Animator.Controller = animations;
        model.Animator.Play(state, phase);
        // Speeds between 0.9 and 1.1 let neighbouring figures drift out of step.
        model.Animator.Speed = float.Lerp(0.9f, 1.1f, Chance.Cosmetic.NextSingle());
        return model;
    }
}
