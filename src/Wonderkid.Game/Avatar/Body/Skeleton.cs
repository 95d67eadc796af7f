namespace Wonderkid.Game.Avatar.Body;

/// <summary>The bones of one figure, 8 units tall, facing +z with his right at +x. A side is -1 for left and 1 for right.</summary>
public sealed class Skeleton
{
    public const string Prefix = "Player:";
    public const float Height = 8;

    public static readonly int[] Sides = [-1, 1];

    const int BonesPerLimb = 4;

    // Where each joint is in the pose that the meshes are modelled in: upright, with arms and legs straight down.
    static readonly (Bone? Parent, Vector3 Place)[] Joints =
    [
        (null, new(0, 4.35f, 0)),
        (Bone.Hips, new(0, 4.75f, 0)),
        (Bone.Spine, new(0, 5.25f, 0)),
        (Bone.Spine1, new(0, 5.75f, 0)),
        (Bone.Spine2, new(0, 6.6f, -0.04f)),
        (Bone.Neck, new(0, 7, -0.02f)),
        (Bone.Head, new(0, Height, 0)),
        .. Sides.SelectMany(ArmJoints),
        .. Sides.SelectMany(LegJoints),
    ];

    readonly Spatial[] bones = new Spatial[Joints.Length];

    public Skeleton(Spatial root)
    {
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = Joints[(int)bone].Parent is { } above ? this[above] : root;
            bones[(int)bone] = parent.Add(new Spatial(Prefix + bone) { LocalPosition = Offset(bone) });
        }
    }

    public IReadOnlyList<Spatial> Bones => bones;

    public Spatial this[Bone bone] => bones[(int)bone];

    public static Bone OnSide(Bone left, int side) => side < 0 ? left : left + BonesPerLimb;

    public static Vector3 Place(Bone bone) => Joints[(int)bone].Place;

    /// <summary>From the parent's joint to the bone's own.</summary>
    public static Vector3 Offset(Bone bone) =>
        Place(bone) - (Joints[(int)bone].Parent is { } parent ? Place(parent) : Vector3.Zero);

    static (Bone?, Vector3)[] ArmJoints(int side) =>
        [
            (Bone.Spine2, new(0.2f * side, 6.35f, 0)),
            (OnSide(Bone.LeftShoulder, side), new(0.92f * side, 6.26f, 0)),
            (OnSide(Bone.LeftArm, side), new(0.92f * side, 4.98f, 0)),
            (OnSide(Bone.LeftForeArm, side), new(0.92f * side, 3.86f, 0)),
        ];

    static (Bone?, Vector3)[] LegJoints(int side) =>
        [
            (Bone.Hips, new(0.4f * side, 4.12f, 0)),
            (OnSide(Bone.LeftUpLeg, side), new(0.4f * side, 2.25f, 0)),
            (OnSide(Bone.LeftLeg, side), new(0.4f * side, 0.38f, 0)),
            (OnSide(Bone.LeftFoot, side), new(0.4f * side, 0.1f, 0.58f)),
        ];
}
