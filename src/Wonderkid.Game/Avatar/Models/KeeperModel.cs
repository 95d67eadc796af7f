namespace Wonderkid.Game.Avatar.Models;

/// <summary>The goalkeeper, in gloves and long sleeves. His bones are placed in every frame, since his hands stop the ball.</summary>
public sealed class KeeperModel : MatchModel
{
    static readonly Material GloveLatex = new("Gloves") { Color = Color.Hex(0xF4F6F9) };

    public KeeperModel(string name, KitMaterial kit)
        : base(name, KeeperAnimations.Set)
    {
        (Kit.Mesh, Kit.FarMeshes, Kit.Material) = (Tailoring.KeeperKit.Fine, Tailoring.KeeperKit.Coarser, kit.Material);
        AddPart("Guantes", BodyMesh.Gloves, GloveLatex);
        (LeftPalm, RigPelotaLeft) = AddPalm(-1);
        (RightPalm, RigPelotaRight) = AddPalm(1);
        Animator.AlwaysPose = true;
    }

    /// <summary>The middle of a hand, for its collider. The fingers run along its -y.</summary>
    public Spatial LeftPalm { get; }
    public Spatial RightPalm { get; }

    /// <summary>Where a caught ball lies, between the hands.</summary>
    public Spatial RigPelotaLeft { get; }
    public Spatial RigPelotaRight { get; }

    (Spatial Palm, Spatial Ball) AddPalm(int side)
    {
        var hand = this[Skeleton.OnSide(Bone.LeftHand, side)];
        var palm = -Vector3.UnitY * Anatomy.WristToPalm;
        return (
            hand.Add(new Spatial("Palm") { LocalPosition = palm }),
            hand.Add(new Spatial("RigPelota") { LocalPosition = palm - Vector3.UnitX * side * 0.42f })
        );
    }
}
