/*
 * Describes the footballer's body as limbs, each a stack of slices listed from top to bottom, with
 * the bones that move it and a patch of the texture atlas. The trunk's slices and backbone are
 * shared by torso and pelvis, while arms and legs are built once for each side and looked up by
 * sign. Static fields are initialized in the order they are written, so shared pieces must stand
 * above the limbs that use them. Fairing functions adjust the surface normals where limbs meet.
 */
using SkiaSharp;

namespace Wonderkid.Game.Avatar.Body;

/// <summary>The footballer's measurements.</summary>
static class Anatomy
{
    public const float WristToPalm = 0.35f;
    public const float Waist = 4.62f;

    /// <summary>Where a short sleeve must have begun to cover the skin that is hidden under it.</summary>
    public const float Biceps = 5.7f;

    /// <summary>
    /// The shoulder ramp of both torso and arms starts at this height, so changing it alters the
    /// normals of all three limbs.
    /// </summary>
    public const float Armpit = 5.55f;
    /// <summary>
    /// Equals the height of the leg's last slice but one, but nothing in the code ties them: a
    /// change to one needs the other checked.
    /// </summary>
    public const float Ankle = 0.7f;

    /// <summary>
    /// Must stay above Torso and Pelvis, whose initializers read it. Pelvis picks slices by their
    /// distance from the end, so adding or removing one near the bottom changes the pelvis as well.
    /// </summary>
    static readonly Slice[] TrunkSlices =
    [
        new(6.72f, 0.285f, 0.265f, -0.04f),
        new(6.6f, 0.55f, 0.32f, -0.04f),
        new(6.44f, 0.9f, 0.35f, -0.02f),
        new(6.2f, 0.92f, 0.44f, 0.01f),
        new(5.9f, 0.81f, 0.51f, 0.04f),
        new(5.55f, 0.74f, 0.48f, 0.04f),
        new(5.15f, 0.65f, 0.43f, 0.02f),
        new(4.75f, 0.62f, 0.41f),
        new(4.4f, 0.68f, 0.45f, -0.03f),
        new(4.05f, 0.71f, 0.47f, -0.05f),
    ];

    /// <summary>
    /// Hinges run downwards like the slices. Torso and Pelvis share them and the same first bone,
    /// so the two overlapping surfaces follow the same bones.
    /// </summary>
    static readonly Hinge[] Backbone =
    [
        new(Bone.Spine1, 5.75f, 0.25f),
        new(Bone.Spine, 5.25f, 0.25f),
        new(Bone.Hips, 4.75f, 0.25f),
    ];

    /// <summary>
    /// The atlas patches of head, neck, torso, pelvis, arms, legs and Plain fill the unit square
    /// without overlapping, so enlarging one rectangle means shrinking a neighbour.
    /// </summary>
    public static readonly Limb Head = new(
        [
            new(8, 0, 0, -0.03f),
            new(7.955f, 0.2f, 0.24f, -0.03f),
            new(7.84f, 0.345f, 0.4f, -0.02f),
            new(7.68f, 0.415f, 0.47f, -0.01f),
            new(7.48f, 0.42f, 0.475f),
            new(7.28f, 0.405f, 0.455f, 0.02f),
            new(7.1f, 0.365f, 0.39f, 0.065f),
            new(6.95f, 0.28f, 0.29f, 0.135f),
            new(6.86f, 0.16f, 0.16f, 0.22f),
            new(6.83f, 0, 0, 0.25f),
        ],
        Bone.Head,
        [],
        new(SKRect.Create(0, 0, 0.625f, 0.375f), 0.48f, 8, 6.8f),
        sides: 12
    )
    {
        Flat = true,
        Squareness = 2.2f,
    };

    /// <summary>
    /// Borrows the head's patch, so it takes its colours from the same region of the atlas, and
    /// Head must be initialized first.
    /// </summary>
    public static readonly Limb Nose = new(
        [
            new(7.5f, 0.02f, 0.02f, 0.44f),
            new(7.39f, 0.045f, 0.06f, 0.45f),
            new(7.28f, 0.075f, 0.1f, 0.455f),
            new(7.235f, 0.085f, 0.095f, 0.455f),
            new(7.195f, 0.02f, 0.03f, 0.44f),
        ],
        Bone.Head,
        [],
        Head.Patch,
        sides: 6
    )
    {
        Flat = true,
    };

    /// <summary>
    /// Its heights, 7.2 to 6.5, reach past the head's lowest slice at 6.83 and the trunk's highest
    /// at 6.72, so it overlaps both.
    /// </summary>
    public static readonly Limb Neck = new(
        [
            new(7.2f, 0.27f, 0.29f, -0.06f),
            new(6.88f, 0.26f, 0.26f, -0.04f),
            new(6.68f, 0.285f, 0.262f, -0.04f),
            new(6.5f, 0.36f, 0.28f, -0.03f),
        ],
        Bone.Head,
        [new(Bone.Neck, 7, 0.15f), new(Bone.Spine2, 6.7f, 0.15f)],
        new(SKRect.Create(0.625f, 0.15f, 0.375f, 0.1f), 0.4f, 7.2f, 6.5f),
        sides: 8
    );

    public static readonly Limb Torso = new(
        TrunkSlices,
        Bone.Spine2,
        Backbone,
        new(SKRect.Create(0, 0.375f, 0.55f, 0.375f), 1, 6.74f, 4.1f),
        sides: 14
    )
    {
        // Flattens the sideways part of the normal only where a point is both high and far out.
        // The height ramp runs from 5.55 to 5.95, the sideways one from 0.45 to 0.75 on either
        // side; where both give 1, a tenth of X is left.
        Fairing = (at, normal) =>
            normal with
            {
                X = normal.X * (1 - 0.9f * AtShoulder(at) * Gait.Smooth((MathF.Abs(at.X) - 0.45f) / 0.3f)),
            },
        Flat = true,
        Squareness = 2.4f,
    };

    /// <summary>It has an atlas patch of its own, so that shorts and shirt can overlap in one texture.</summary>
    public static readonly Limb Pelvis = new(
        [.. TrunkSlices[^3..^1], new(4.1f, 0.62f, 0.42f, -0.05f), new(3.82f, 0.42f, 0.3f, -0.03f), new(3.68f, 0, 0)],
        Bone.Spine2,
        Backbone,
        new(SKRect.Create(0.625f, 0, 0.375f, 0.15f), 0.85f, 4.8f, 3.7f),
        sides: 14
    )
    {
        // Applies at every height: the vertical part of the normal is cut to 0.3 of itself, and
        // its length is not restored here.
        Fairing = (_, normal) => normal * new Vector3(1, 0.3f, 1),
        Flat = true,
        Squareness = 2.4f,
    };

    /// <summary>The patch of hands, feet, ears and whatever else takes one plain colour.</summary>
    public static readonly AtlasPatch Plain = new(SKRect.Create(0.625f, 0.25f, 0.375f, 0.125f), 1, 1, -1);

    /// <summary>
    /// Arm and Leg take element 0 for a negative side, so Skeleton.Sides has to give the negative
    /// side first.
    /// </summary>
    static readonly Limb[] Arms = [.. Skeleton.Sides.Select(MakeArm)];
    static readonly Limb[] Legs = [.. Skeleton.Sides.Select(MakeLeg)];

    /// <summary>
    /// A single point of the plain patch, so everything mapped to it gets one colour.
    /// </summary>
    public static Vector2 PlainUv => Plain.Uv(0, 0, front: true);

    /// <summary>
    /// Only the sign matters, and zero counts as positive. The limb returned is the shared one, not
    /// a new copy.
    /// </summary>
    public static Limb Arm(int side) => Arms[side < 0 ? 0 : 1];

    public static Limb Leg(int side) => Legs[side < 0 ? 0 : 1];

    static Limb MakeArm(int side) =>
        new(
            OnSide(
                side,
                new(6.465f, 0, 0, -0.01f, 0.83f),
                new(6.43f, 0.17f, 0.2f, -0.01f, 0.86f),
                new(6.31f, 0.255f, 0.28f, 0, 0.9f),
                new(6.1f, 0.275f, 0.29f, 0, 0.93f),
                new(5.8f, 0.235f, 0.26f, 0, 0.93f),
                new(5.5f, 0.225f, 0.26f, 0.01f, 0.92f),
                new(5.18f, 0.185f, 0.2f, 0, 0.92f),
                new(4.98f, 0.178f, 0.185f, -0.01f, 0.92f),
                new(4.74f, 0.192f, 0.21f, 0, 0.92f),
                new(4.3f, 0.145f, 0.165f, 0, 0.92f),
                new(3.86f, 0.098f, 0.125f, 0, 0.92f)
            ),
            Skeleton.OnSide(Bone.LeftArm, side),
            [new(Skeleton.OnSide(Bone.LeftForeArm, side), 4.98f, 0.17f)],
            new(SKRect.Create(side < 0 ? 0.55f : 0.775f, 0.375f, 0.225f, 0.625f), 0.35f, 6.6f, 3.8f),
            sides: 8
        )
        {
            // The share grows with height above the armpit, so the lower arm keeps its normals.
            Fairing = (at, normal) => Outward(normal, side, AtShoulder(at)),
        };

    /// <summary>
    /// Starts from the hips and passes to upper leg, lower leg and foot at heights 4.15, 2.25 and
    /// 0.45. The sides take adjoining patches, each 0.275 wide.
    /// </summary>
    static Limb MakeLeg(int side) =>
        new(
            OnSide(
                side,
                new(4.42f, 0.33f, 0.37f, -0.03f, 0.3f),
                new(4.1f, 0.375f, 0.425f, -0.04f, 0.335f),
                new(3.7f, 0.38f, 0.42f, -0.01f, 0.375f),
                new(3.2f, 0.335f, 0.38f, 0.03f, 0.4f),
                new(2.7f, 0.27f, 0.295f, 0.02f, 0.4f),
                new(2.44f, 0.24f, 0.255f, 0.02f, 0.4f),
                new(2.25f, 0.232f, 0.255f, 0.03f, 0.4f),
                new(2.04f, 0.222f, 0.235f, 0, 0.4f),
                new(1.64f, 0.25f, 0.28f, -0.06f, 0.4f),
                new(1.2f, 0.19f, 0.215f, -0.04f, 0.4f),
                new(0.7f, 0.135f, 0.155f, -0.01f, 0.4f),
                new(0.3f, 0.13f, 0.17f, 0, 0.4f)
            ),
            Bone.Hips,
            [
                new(Skeleton.OnSide(Bone.LeftUpLeg, side), 4.15f, 0.25f),
                new(Skeleton.OnSide(Bone.LeftLeg, side), 2.25f, 0.22f),
                new(Skeleton.OnSide(Bone.LeftFoot, side), 0.45f, 0.15f),
            ],
            new(SKRect.Create(side < 0 ? 0 : 0.275f, 0.75f, 0.275f, 0.25f), 0.5f, 4.4f, 0.3f),
            sides: 8
        )
        {
            // The ramp's input is 0 at height 3.45 and 1 at 3.9, so only the upper thigh is
            // affected.
            Fairing = (at, normal) => Outward(normal, side, Gait.Smooth((at.Y - 3.45f) / 0.45f)),
        };

    /// <summary>
    /// Feeds the ramp 0 at the armpit and 1 at 0.4 above it, at 5.95.
    /// </summary>
    static float AtShoulder(Vector3 point) => Gait.Smooth((point.Y - Armpit) / 0.4f);

    // Takes away a share of what faces the middle of the body.
    static Vector3 Outward(Vector3 normal, int side, float share) =>
        normal.X * side < 0 ? normal with { X = normal.X * (1 - 0.92f * share) } : normal;

    /// <summary>
    /// The measurements are written for the positive side; -1 mirrors them, turning an X of 0.83
    /// into -0.83. The side is a factor here, so it must be 1 or -1, not just any number of the
    /// right sign.
    /// </summary>
    static Slice[] OnSide(int side, params Slice[] right) =>
        [.. right.Select(slice => slice with { X = slice.X * side })];
}
