namespace Wonderkid.Game.Avatar.Models;

/// <summary>A footballer's skeleton and its animator. He stands on his node's origin and faces its +z.</summary>
public abstract class Figure : Spatial
{
    readonly Skeleton skeleton;

    protected Figure(string name, AnimatorController animations)
        : base(name)
    {
        skeleton = new Skeleton(this);
        Animator = Attach(new Animator(new FigureRig(this, skeleton), animations));
        Skin = new Skin(this, skeleton.Bones) { Refresh = Animator.Pose };
    }

    public Animator Animator { get; }
    protected Skin Skin { get; }

    /// <summary>A bone, in its place for this frame.</summary>
    public Spatial this[Bone bone]
    {
        get
        {
            Animator.Pose();
            return skeleton[bone];
        }
    }
}
