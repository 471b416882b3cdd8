namespace QuorVale.Screens.Models;

/// <summary>The joints of a figure, each after its parent; a limb's three joints follow one another.</summary>
public enum Bone
{
    Hips,
    Chest,
    Head,
    LeftArm,
    LeftForearm,
    LeftHand,
    RightArm,
    RightForearm,
    RightHand,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,
    Bat,
}
