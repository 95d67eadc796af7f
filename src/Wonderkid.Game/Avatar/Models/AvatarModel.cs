namespace Wonderkid.Game.Avatar.Models;

/// <summary>The footballer of the menus: a bare body that <see cref="Avatar3DMNG"/> hangs parts on.</summary>
public sealed class AvatarModel : Figure
{
    public const string TemplateName = "PlayerModel";

    /// <summary>Where the glitter of special and epic boots hangs; #FOOT# is "Left" or "Right".</summary>
    public const string ParticlesPath =
        "Player:Hips/Player:#FOOT#UpLeg/Player:#FOOT#Leg/Player:#FOOT#Foot/Player:#FOOT#ToeBase/Particle_#RARITY#";

    static readonly Material MaterialTransparencia = new("Hidden")
    {
        Color = Color.Clear,
        Transparency = Transparency.Cutout,
    };

    readonly Material[] skin =
    [
        .. Enum.GetValues<BodySlot>().Select(_ => Wardrobe.NewSkin(Wardrobe.Tattoos[0], Wardrobe.SkinColorValues[0])),
    ];
    readonly Dictionary<PartKind, Spatial> worn = [];
    readonly List<(Spatial Special, Spatial Epic)> glitter = [];

    public AvatarModel()
        : base(TemplateName, SceneAnimations.Street)
    {
        Body = Add(new Spatial("Body")).Attach(new MeshRenderer(BodyMesh.Whole, skin) { Skin = Skin });
        foreach (var toe in Skeleton.Sides.Select(side => this[Skeleton.OnSide(Bone.LeftToeBase, side)]))
            glitter.Add(
                (toe.Add(Glitter("Special", Color.Hex(0x29BCFF))), toe.Add(Glitter("Epic", Color.Hex(0xFBC63B))))
            );
    }

    public MeshRenderer Body { get; }

    /// <summary>The material of each <see cref="BodySlot"/>, whether it is shown or not.</summary>
    public IReadOnlyList<Material> SkinMaterials => skin;

    public Spatial? Worn(PartKind kind) => worn.GetValueOrDefault(kind) is { IsDestroyed: false } part ? part : null;

    /// <summary>The id of the part of a kind, or <see cref="AvatarPart.None"/>.</summary>
    public string WornId(PartKind kind) => Worn(kind)?.Name.Replace(AvatarPart.NodePrefix, "") ?? AvatarPart.None;

    public MeshRenderer? RendererOf(PartKind kind) => Worn(kind)?.GetComponent<MeshRenderer>();

    public bool Shows(BodySlot slot) => Body.Materials[(int)slot] != MaterialTransparencia;

    /// <summary>The components that keep the glitter drawn beside a widget of the screen that shows him.</summary>
    public IEnumerable<RenderQueueModifier> GlitterOrder =>
        glitter.SelectMany(foot =>
            foot.Special.GetComponentsBelow<RenderQueueModifier>()
                .Concat(foot.Epic.GetComponentsBelow<RenderQueueModifier>())
        );

    public void ShowBootsParticles(bool special, bool epic)
    {
        foreach (var foot in glitter)
            (foot.Special.Active, foot.Epic.Active) = (special, epic && !special);
    }

    internal void Show(bool shown, params ReadOnlySpan<BodySlot> slots)
    {
        foreach (var slot in slots)
            Body.Materials[(int)slot] = shown ? skin[(int)slot] : MaterialTransparencia;
    }

    /// <summary>A part bound to his skeleton, with a material of its own.</summary>
    internal Spatial Bind(AvatarPart part) =>
        new(AvatarPart.NodePrefix + part.Id)
        {
            new MeshRenderer(part.Shape.Fine, part.Material.Copy()) { Skin = Skin },
        };

    /// <summary>Takes off the part of a kind, and puts another on if there is one.</summary>
    internal void Wear(PartKind kind, AvatarPart? part, Color? color = null)
    {
        Wear(kind, part is null ? null : Bind(part));
        if (color is { } tint)
            RendererOf(kind)?.Material.Color = tint;
    }

    internal void Wear(PartKind kind, Spatial? part)
    {
        Worn(kind)?.Destroy();
        if (part is not null)
            worn[kind] = Add(part);
    }

    static Spatial Glitter(string rarity, Color color)
    {
        var node = new Spatial($"Particle_{rarity}") { Active = false };
        node.Attach(
            new ParticleEmitter(SoftShapes.Tinted(SoftShapes.Dot, Color.White))
            {
                PlaysWhenEnabled = true,
                Rate = 22,
                Lifetime = 0.9f,
                Size = 0.17f,
                Colors = [color, color.Lighter(0.6f)],
                Volume = new(0.6f, 0.2f, 1),
                Velocity = Vector3.UnitY * 1.1f,
                Scatter = 0.4f,
            }
        );
        node.Attach(new RenderQueueModifier());
        return node;
    }
}

/// <summary>A footballer wears one part of each kind at most.</summary>
public enum PartKind
{
    Hat,
    Hair,
    FacialHair,
    Shirt,
    Pants,
    Shoes,
}
