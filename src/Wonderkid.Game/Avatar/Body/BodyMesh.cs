/*
 * Builds the footballer's skin and gloves by cutting limbs into height ranges and adding rounded
 * shapes for ears, hands and toes. The whole body is cut at fine detail only, while the kit skin
 * and the gloves reuse its head and hand code at the detail that FigureMesh asks for. The mesh
 * builder carries the slot and bones from one call to the next, so both must be set before the
 * shapes that rely on them.
 */
namespace Wonderkid.Game.Avatar.Body;

/// <summary>The material slots of the menu footballer's body. Clothes hide the slots that they cover.</summary>
public enum BodySlot
{
    /// <summary>
    /// The order here gives the slot numbers that AddWhole writes to the mesh.
    /// </summary>
    Head,
    Neck,
    Legs,
    Hands,
    Torso,
    Feet,
    LowerArms,
    Shoulders,
    Pelvis,
}

/// <summary>The bare footballer.</summary>
static class BodyMesh
{
    /// <summary>The whole body, in its nine slots.</summary>
    public static readonly Mesh Whole = new(AddWhole);

    /// <summary>Only the skin that a kit leaves bare, in one slot.</summary>
    public static readonly FigureMesh InKit = new(AddBareSkin);

    /// <summary>
    /// Padding is enlarged along with the hand: a finger of radius 0.052 becomes (0.052 + 0.018) ×
    /// 1.35 = 0.0945.
    /// </summary>
    public static readonly FigureMesh Gloves = new(
        (mesh, detail) => AddHands(mesh, detail, size: 1.35f, padding: 0.018f)
    );

    static void AddWhole(MeshBuilder mesh)
    {
        const MeshDetail Fine = MeshDetail.Fine;
        // Hands back the same builder, so the slot holds for everything added until the next call.
        MeshBuilder In(BodySlot slot)
        {
            mesh.Slot = (int)slot;
            return mesh;
        }

        AddHead(In(BodySlot.Head), Fine);
        Anatomy.Neck.AddSkin(In(BodySlot.Neck), Fine);
        Anatomy.Torso.AddSkin(In(BodySlot.Shoulders), Fine, bottom: Anatomy.Armpit);
        Anatomy.Torso.AddSkin(In(BodySlot.Torso), Fine, Anatomy.Armpit, Anatomy.Waist);
        Anatomy.Pelvis.AddSkin(In(BodySlot.Pelvis), Fine, Anatomy.Waist);
        AddHands(In(BodySlot.Hands), Fine);
        Footwear.AddFeet(In(BodySlot.Feet));
        foreach (var side in Skeleton.Sides)
        {
            Anatomy.Arm(side).AddSkin(In(BodySlot.Shoulders), Fine, bottom: Anatomy.Biceps);
            Anatomy.Arm(side).AddSkin(In(BodySlot.LowerArms), Fine, Anatomy.Biceps);
            Anatomy.Leg(side).AddSkin(In(BodySlot.Legs), Fine, bottom: Anatomy.Ankle);
            Anatomy.Leg(side).AddSkin(In(BodySlot.Feet), Fine, Anatomy.Ankle);
        }
    }

    static void AddBareSkin(MeshBuilder mesh, MeshDetail detail)
    {
        AddHead(mesh, detail);
        Anatomy.Neck.AddSkin(mesh, detail);
        AddHands(mesh, detail);
        foreach (var side in Skeleton.Sides)
        {
            // Clothes must reach past these cuts: the arm has skin only from 5.8 down, and the leg
            // only from 3.2 to 1.64, around the knee joint at 2.25.
            Anatomy.Arm(side).AddSkin(mesh, detail, top: 5.8f);
            Anatomy.Leg(side).AddSkin(mesh, detail, top: 3.2f, bottom: 1.64f);
        }
    }

    static void AddHead(MeshBuilder mesh, MeshDetail detail)
    {
        var sides = detail == MeshDetail.Fine ? 12 : 4;
        Anatomy.Head.AddSkin(mesh, detail);
        if (detail < MeshDetail.Coarse)
            return;
        Anatomy.Nose.AddSkin(mesh, detail);
        // Blobs take the builder's bones, where limbs work out their own weights, so this must
        // precede the ears.
        mesh.Follow(Bone.Head);

        mesh.OnBothSides(_ =>
            mesh.Blob(new(0.425f, 7.36f, -0.03f), new(0.04f, 0.125f, 0.082f), sides, tilt: new(-10, -24, -8))
        );
    }

    // The hand hangs from the wrist with its palm to the thigh and its fingers a little curled.
    static void AddHands(MeshBuilder mesh, MeshDetail detail, float size = 1, float padding = 0) =>
        mesh.OnBothSides(side =>
        {
            mesh.Follow(Skeleton.OnSide(Bone.LeftHand, side));
            // Scaling before moving makes the hand grow about the wrist. The right hand's place
            // serves both sides, since the left is mirrored from it.
            mesh.Within(
                Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(Skeleton.Place(Bone.RightHand)),
                () => AddHand(mesh, detail, padding)
            );
        });

    static void AddHand(MeshBuilder mesh, MeshDetail detail, float padding)
    {
        var fingers = detail == MeshDetail.Fine;
        var sides = fingers ? 7 : 4;
        if (detail >= MeshDetail.Coarse)
            mesh.Strand(
                sides,
                new(-0.02f, -0.1f, 0.07f, 0.07f + padding),
                new(-0.07f, -0.26f, 0.19f, 0.052f + padding),
                new(-0.11f, -0.41f, 0.22f, 0.04f + padding)
            );
        // Below fine detail one blob stands for palm and fingers together.
        if (!fingers)
        {
            mesh.Blob(
                new(-0.03f, -0.3f, 0),
                new(0.11f + padding, 0.42f, 0.19f),
                detail == MeshDetail.Coarse ? 6 : 4,
                tilt: new(0, 0, -8)
            );
            return;
        }
        mesh.Blob(new(0, -0.02f, 0), new(0.103f + padding, 0.2f, 0.13f + padding), 12);
        mesh.Blob(new(0, -0.23f, 0), new(0.085f + padding, 0.27f, 0.185f + padding), 12);
        // Place across the palm, then relative length: the last point lies at -0.3 - 0.41 ×
        // length, so -0.71 for 1 and -0.628 for 0.8.
        foreach (var (z, length) in ((float, float)[])[(0.115f, 0.94f), (0.038f, 1), (-0.04f, 0.95f), (-0.115f, 0.8f)])
            mesh.Strand(
                sides,
                new(0.012f, -0.3f, z * 0.9f, 0.052f + padding),
                new(-0.005f, -0.3f - 0.22f * length, z * 1.05f, 0.046f + padding),
                new(-0.06f, -0.3f - 0.34f * length, z * 1.08f, 0.042f + padding),
                new(-0.13f, -0.3f - 0.41f * length, z * 1.08f, 0.036f + padding)
            );
    }
}
