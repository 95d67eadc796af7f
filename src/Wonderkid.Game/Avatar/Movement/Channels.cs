namespace Wonderkid.Game.Avatar.Movement;

/// <summary>Where each part of a footballer's pose begins. docs/figures.md says what the numbers mean.</summary>
static class Channels
{
    public static readonly PoseLayout Layout = new();

    public static readonly int Run = Layout.Add("run", [-1, 1, 1]);
    public static readonly int Slide = Layout.Add("slide", [-1, 1], ChannelKind.Travel);
    public static readonly int Turn = Layout.Add("turn", [-1], ChannelKind.Travel);

    /// <summary>The channels above move the figure; those below only shape him.</summary>
    public static readonly int MotionCount = Layout.Size;

    public static readonly int Hips = Layout.Add("hips", [-1, 1, 1]);
    public static readonly int Pelvis = Layout.Add("pelvis", [1, -1, -1], ChannelKind.Angle);
    public static readonly int Spine = Layout.Add("spine", [1, -1, -1]);
    public static readonly int Head = Layout.Add("head", [1, -1, -1]);
    public static readonly int Air = Layout.Add("air", [1]);
    public static readonly int Grip = Layout.Add("grip", [-1, 1, 1]);
    public static readonly int Hold = Layout.Add("hold", [1]);

    static readonly int[] Feet = [Layout.Add("footL", [1, 1, 1, 1, 1]), Layout.Add("footR", [1, 1, 1, 1, 1])];
    static readonly int[] Arms = [Layout.Add("armL", [1, 1, 1, 1]), Layout.Add("armR", [1, 1, 1, 1])];

    public static int Foot(int side) => Feet[side < 0 ? 0 : 1];

    public static int Arm(int side) => Arms[side < 0 ? 0 : 1];
}
