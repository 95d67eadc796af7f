namespace Wonderkid.Game.Avatar.Body;

/// <summary>The footballer's bones, in the order that every skinned mesh uses. Each right limb follows its left one.</summary>
public enum Bone
{
    Hips,
    Spine,
    Spine1,
    Spine2,
    Neck,
    Head,
    HeadTop_End,
    LeftShoulder,
    LeftArm,
    LeftForeArm,
    LeftHand,
    RightShoulder,
    RightArm,
    RightForeArm,
    RightHand,
    LeftUpLeg,
    LeftLeg,
    LeftFoot,
    LeftToeBase,
    RightUpLeg,
    RightLeg,
    RightFoot,
    RightToeBase,
}
