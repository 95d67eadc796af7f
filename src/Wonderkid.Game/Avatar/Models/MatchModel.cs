namespace Wonderkid.Game.Avatar.Models;

/// <summary>A footballer in his kit, for the pitch. <see cref="MaterialsMNG.SetupEquipacion"/> dresses him for his side.</summary>
public class MatchModel : Figure
{
    public const string PartPrefix = "Player:Geometria:";

    static readonly Material PaleSkin = Wardrobe.NewSkin(Wardrobe.PartidoTattoos[0], Wardrobe.SkinColorValues[0]);
    static readonly KitMaterial RefereeKit = new(
        new(Color.Hex(0x1D212B), Color.Hex(0xFFE133), Color.Hex(0x1D212B), KitPattern.Plain)
    );

    readonly Spatial geometry;
    readonly Dictionary<string, MeshRenderer> hair = [];

    /// <param name="animations">Those of an outfield player, unless he only performs.</param>
    public MatchModel(string name, AnimatorController? animations = null)
        : base(name, animations ?? OutfieldAnimations.Set)
    {
        geometry = Add(new Spatial(PartPrefix + "Geometria"));
        Body = AddPart("Player", BodyMesh.InKit, PaleSkin, castsShadow: true);
        Kit = AddPart("PlayerEquipacion", Tailoring.Kit, RefereeKit.Material, castsShadow: true);
        Boots = AddPart("Botas", ShoeDesigns.Boots, Wardrobe.Shoes.Named(ShoeDesigns.FootballBoots)!.Material);
        StockHair = AddPart("LowMesh", HairStyles.Stock.Shape, HairStyles.Stock.Material.Copy());
        StockHair.Material.Color = Wardrobe.EnemyHairColorValues[0];
        BackNumber = AddHidden("NumeroTrasero", Tailoring.BackNumber, new Material());
        ShortsNumber = AddHidden("NumeroPantalon", Tailoring.ShortsNumber, new Material());
        foreach (var part in Wardrobe.Hairs.Concat(Wardrobe.FacialHairs))
            hair[part.Id] = AddHidden(part.Id, part.Shape, part.Material);
        this[Bone.Hips].Add(new Spatial("Shadow") { new BlobShadow(1.5f, 0.38f) });
        Animator.Play(Animator.Controller.Entry, Chance.Cosmetic.NextSingle());
    }

    public MeshRenderer Body { get; }
    public MeshRenderer Kit { get; }
    public MeshRenderer Boots { get; }
    public MeshRenderer BackNumber { get; }
    public MeshRenderer ShortsNumber { get; }

    /// <summary>The haircut of everyone but the player's own footballer.</summary>
    public MeshRenderer StockHair { get; }

    /// <summary>Shows a number on his back; on his shorts too, for one who is seen from close by.</summary>
    public void WearNumber(Material number, bool onShorts = false)
    {
        BackNumber.Material = ShortsNumber.Material = number;
        (BackNumber.Node.Active, ShortsNumber.Node.Active) = (true, onShorts);
    }

    public void WearStockHair(Color color)
    {
        foreach (var part in hair.Values)
            part.Node.Active = false;
        StockHair.Node.Active = true;
        StockHair.Material.Color = color;
    }

    /// <summary>Gives him someone's own hair, beard, tattoo and skin.</summary>
    public void WearLooks(Looks looks)
    {
        foreach (var (id, part) in hair)
        {
            part.Node.Active = id == looks.Hair || id == looks.Beard;
            if (part.Node.Active)
                part.OwnMaterial().Color = id == looks.Hair ? looks.HairTint : looks.BeardTint;
        }
        StockHair.Node.Active = false;
        Body.Material = Wardrobe.NewSkin(
            Wardrobe.GetTattooTexture(looks.Tattoo, partido: true) ?? Wardrobe.PartidoTattoos[0],
            looks.SkinTint
        );
    }

    public void WearCostume(Costume costume) =>
        Body.Material = Wardrobe.NewSkin(Wardrobe.GetCostumeTexture(costume, partido: true), Color.White);

    protected MeshRenderer AddPart(string name, FigureMesh shape, Material material, bool castsShadow = false) =>
        geometry
            .Add(new Spatial(PartPrefix + name))
            .Attach(
                new MeshRenderer(shape.Fine, material)
                {
                    FarMeshes = shape.Coarser,
                    Skin = Skin,
                    CastsShadow = castsShadow,
                }
            );

    MeshRenderer AddHidden(string name, FigureMesh shape, Material material)
    {
        var part = AddPart(name, shape, material);
        part.Node.Active = false;
        return part;
    }
}
