namespace Wonderkid.Game.Avatar.Movement;

/// <summary>Poses a footballer: the gait is laid over the clip, then legs and arms are bent to reach feet and hands.</summary>
sealed class FigureRig(Spatial root, Skeleton skeleton) : Rig
{
    const float KneeSlack = 0.012f;
    const float GroundClearance = 0.3f;
    const float StanceWidth = 0.07f;
    const float ToeOut = 7;
    const float HandGap = 0.42f;

    static readonly float Thigh = Skeleton.Offset(Bone.LeftLeg).Length();
    static readonly float Shin = Skeleton.Offset(Bone.LeftFoot).Length();
    static readonly float UpperArm = Skeleton.Offset(Bone.LeftForeArm).Length();
    static readonly float ForeArm = Skeleton.Offset(Bone.LeftHand).Length();
    static readonly Vector4 ArmAtRest = new(3, 7, 18, 12);
    static readonly Bone[] Back = [Bone.Spine, Bone.Spine1, Bone.Spine2];

    readonly Gait gait = new();

    public override PoseLayout Layout => Channels.Layout;
    public override int MotionChannels => Channels.MotionCount;

    public override RootStep Advance(ReadOnlySpan<float> motion, float seconds)
    {
        var (run, turn) = (Channels.Run, motion[Channels.Turn]);
        gait.Advance(new Vector3(motion[run], 0, motion[run + 1]), turn, motion[run + 2], seconds);
        var slide = new Vector3(motion[Channels.Slide], 0, motion[Channels.Slide + 1]);
        return new RootStep((gait.Velocity + slide) * seconds, turn * seconds);
    }

    public override void Apply(ReadOnlySpan<float> pose, Animator animator)
    {
        var sway = gait.Swing(1) * (5 + 4 * gait.Vigour);
        var lean = new Vector3(gait.Lean.X, 0, gait.Lean.Y);
        var hips = new Joint(
            Skeleton.Place(Bone.Hips)
                + new Vector3(pose[Channels.Hips..])
                + new Vector3(lean.Z * 0.03f, gait.Bob - KneeSlack, 0),
            Turned(new Vector3(pose[Channels.Pelvis..]) + lean * 0.6f + Vector3.UnitY * (gait.Twist + sway))
        );
        var air = pose[Channels.Air];
        var (left, right) = (PlaceFoot(pose, -1), PlaceFoot(pose, 1));
        hips.Place.Y -= (1 - air) * MathF.Max(Overreach(hips, left, -1), Overreach(hips, right, 1));
        skeleton[Bone.Hips].SetLocal(hips.Place, hips.Rotation);
        BendLeg(hips, left, air, -1);
        BendLeg(hips, right, air, 1);

        var chest = BendBack(
            hips,
            new Vector3(pose[Channels.Spine..]) + lean * 0.4f - Vector3.UnitY * (gait.Twist * 0.75f + sway * 2.2f)
        );
        var steady = new Vector3(-lean.X * 0.7f, sway * 1.2f - gait.Twist * 0.25f, -lean.Z * 0.5f);
        TurnHead(chest, new Vector3(pose[Channels.Head..]) + steady, animator.LookAt);
        BendArm(chest, pose, animator.LeftHand, -1);
        BendArm(chest, pose, animator.RightHand, 1);
    }

    FootPlace PlaceFoot(ReadOnlySpan<float> pose, int side)
    {
        var keyed = pose[Channels.Foot(side)..];
        var (step, heel) = gait.Foot(side);
        var rest = Skeleton.Place(Skeleton.OnSide(Bone.LeftFoot, side));
        rest.X += side * (StanceWidth - 0.2f * gait.Vigour);
        var ankle =
            Vector3.Transform(rest, Rotations.Euler(0, gait.Twist, 0))
            + new Vector3(keyed[0] * side, keyed[1], keyed[2])
            + step;
        var yaw = side * (keyed[4] + ToeOut * (1 - gait.Vigour)) + gait.Twist;
        var lifted = MathF.Max(pose[Channels.Air], Gait.Smooth((keyed[1] + step.Y - 0.1f) / 0.8f));
        var pitch = keyed[3] + heel;

        // A raised heel pivots on the ball of the foot.
        var toe = Skeleton.Offset(Bone.LeftToeBase);
        var pivot =
            Vector3.Transform(toe, Rotations.Euler(0, yaw, 0))
            - Vector3.Transform(toe, Rotations.Euler(MathF.Max(0, pitch), yaw, 0));
        return new FootPlace(ankle + pivot * (1 - lifted), pitch, yaw, lifted);
    }

    // How far the hips must sink for a foot on the ground to stay there.
    static float Overreach(Joint hips, FootPlace foot, int side)
    {
        var toHip = hips.Child(Skeleton.OnSide(Bone.LeftUpLeg, side)) - foot.Ankle;
        var leg = Thigh + Shin - 0.01f;
        var highest = MathF.Sqrt(MathF.Max(1, leg * leg - toHip.X * toHip.X - toHip.Z * toHip.Z));
        return MathF.Max(0, toHip.Y - highest) * (1 - Gait.Smooth((foot.Ankle.Y - 0.55f) / 0.5f));
    }

    void BendLeg(Joint hips, FootPlace foot, float air, int side)
    {
        var thighBone = Skeleton.OnSide(Bone.LeftUpLeg, side);
        var toHips = Quaternion.Conjugate(hips.Rotation);
        var ankle = Vector3.Lerp(
            Vector3.Transform(foot.Ankle - hips.Place, toHips),
            foot.Ankle - Skeleton.Place(Bone.Hips),
            air
        );
        var heading = Quaternion.Slerp(toHips, Quaternion.Identity, air) * Rotations.Euler(0, foot.Yaw, 0);
        if (air > 0 && hips.ToFigure(ankle) is { Y: < GroundClearance } sunk)
            ankle = hips.ToLocal(sunk with { Y = GroundClearance });
        var reach = ankle - Skeleton.Offset(thighBone);
        var (thigh, knee) = TwoBoneIk.Solve(
            reach,
            Vector3.Cross(reach, Vector3.Transform(Vector3.UnitX, heading)),
            Thigh,
            Shin,
            knee: true
        );
        var planted = Quaternion.Conjugate(thigh * knee) * heading * Rotations.Euler(foot.Pitch, 0, 0);
        skeleton[thighBone].LocalRotation = thigh;
        skeleton[thighBone + 1].LocalRotation = knee;
        skeleton[thighBone + 2].LocalRotation = Quaternion.Slerp(
            planted,
            Rotations.Euler(14 + foot.Pitch * 0.7f, 0, 0),
            foot.Lifted
        );
        skeleton[thighBone + 3].LocalRotation = Rotations.Euler(-MathF.Max(0, foot.Pitch) * (1 - foot.Lifted), 0, 0);
    }

    Joint BendBack(Joint hips, Vector3 angles)
    {
        var (joint, share) = (hips, Turned(angles / Back.Length));
        foreach (var bone in Back)
        {
            skeleton[bone].LocalRotation = share;
            joint = new Joint(joint.Child(bone), joint.Rotation * share);
        }
        return joint;
    }

    void TurnHead(Joint chest, Vector3 angles, IkGoal lookAt)
    {
        if (lookAt.Weight > 0)
        {
            var eyes = Skeleton.Place(Bone.Head) - Skeleton.Place(Bone.Spine2) + Vector3.UnitY * 0.4f;
            var way = chest.ToLocal(root.ToLocal(lookAt.Point)) - eyes;
            var yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
            var pitch = float.RadiansToDegrees(MathF.Atan2(-way.Y, float.Hypot(way.X, way.Z)));
            // He gives up on what passes behind him, so that his head does not whip round.
            var weight = lookAt.Weight * Gait.Smooth((170 - MathF.Abs(yaw)) / 60);
            angles = Vector3.Lerp(angles, new Vector3(Math.Clamp(pitch, -45, 40), Math.Clamp(yaw, -70, 70), 0), weight);
        }
        skeleton[Bone.Neck].LocalRotation = Turned(angles * 0.4f);
        skeleton[Bone.Head].LocalRotation = Turned(angles * 0.6f);
    }

    void BendArm(Joint chest, ReadOnlySpan<float> pose, IkGoal goal, int side)
    {
        var keyed = new Vector4(pose[Channels.Arm(side)..]);
        var (swing, vigour) = (gait.Swing(side), gait.Vigour);
        var pumping = new Vector4(
            swing * float.Lerp(20, 48, vigour) + 24 * vigour,
            vigour * (5 - 7 * swing),
            (8 + 8 * swing) * gait.Amount + (70 + 8 * swing) * vigour,
            8 * vigour
        );
        // An arm that the clip uses is left to it.
        var free = 1 - MathF.Min(1, Vector4.Sum(Vector4.Abs(keyed)) / 50);
        var angles = keyed + (ArmAtRest + pumping) * free;
        var aim =
            Rotations.Euler(-angles.X, 0, 0)
            * Rotations.Euler(0, 0, side * angles.Y)
            * Rotations.Euler(0, -side * angles.W, 0);
        var arm = (Upper: aim * Rotations.Euler(angles.Z / 2, 0, 0), Lower: Rotations.Euler(-angles.Z, 0, 0));

        var shoulderBone = Skeleton.OnSide(Bone.LeftShoulder, side);
        var raised = Math.Clamp(Vector3.Transform(-Vector3.UnitY, arm.Upper).Y + 0.5f, 0, 1.5f);
        var shrug = Rotations.Euler(0, 0, side * raised * 14);
        var shoulder = Skeleton.Offset(shoulderBone) + Vector3.Transform(Skeleton.Offset(shoulderBone + 1), shrug);
        var elbow = Vector3.Transform(-Vector3.UnitZ, aim);
        if (pose[Channels.Hold] is > 0 and var hold)
            Reach(chest.ToLocal(new Vector3(pose[Channels.Grip..])) + Vector3.UnitX * side * HandGap, hold);
        if (goal.Weight > 0)
            Reach(chest.ToLocal(root.ToLocal(goal.Point)), goal.Weight);
        var forearm = Vector3.Transform(-Vector3.UnitY * (ForeArm + Anatomy.WristToPalm), arm.Lower);
        var palm = chest.ToFigure(shoulder + Vector3.Transform(forearm - Vector3.UnitY * UpperArm, arm.Upper));
        if (palm.Y < GroundClearance)
            Reach(chest.ToLocal(palm with { Y = GroundClearance }), 1);
        skeleton[shoulderBone].LocalRotation = shrug;
        skeleton[shoulderBone + 1].LocalRotation = Quaternion.Conjugate(shrug) * arm.Upper;
        skeleton[shoulderBone + 2].LocalRotation = arm.Lower;

        void Reach(Vector3 target, float weight)
        {
            var (upper, lower) = TwoBoneIk.Solve(
                target - shoulder,
                elbow,
                UpperArm,
                ForeArm + Anatomy.WristToPalm,
                knee: false
            );
            arm = (Quaternion.Slerp(arm.Upper, upper, weight), Quaternion.Slerp(arm.Lower, lower, weight));
        }
    }

    // Degrees: bowing forward, turning to his right, leaning to his right.
    static Quaternion Turned(Vector3 angles) => Rotations.Euler(angles.X, angles.Y, -angles.Z);

    /// <summary>A bone's place and rotation in the figure's own space.</summary>
    record struct Joint(Vector3 Place, Quaternion Rotation)
    {
        public Vector3 Place = Place;

        public readonly Vector3 Child(Bone bone) => ToFigure(Skeleton.Offset(bone));

        public readonly Vector3 ToFigure(Vector3 point) => Place + Vector3.Transform(point, Rotation);

        public readonly Vector3 ToLocal(Vector3 point) =>
            Vector3.Transform(point - Place, Quaternion.Conjugate(Rotation));
    }

    /// <summary>A foot that is wholly <paramref name="Lifted"/> hangs from its shin; one that is not lies level.</summary>
    readonly record struct FootPlace(Vector3 Ankle, float Pitch, float Yaw, float Lifted);
}
