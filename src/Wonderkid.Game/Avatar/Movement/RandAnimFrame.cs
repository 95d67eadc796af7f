namespace Wonderkid.Game.Avatar.Movement;

/// <summary>Sets a figure with <see cref="SceneAnimations"/> walking, out of step with the others and with a habit of his own.</summary>
public sealed class RandAnimFrame : Component<Figure>
{
    /// <summary>He only walks.</summary>
    public bool MuteExtraAnims { get; init; }

    public void RandomAnims()
    {
        var (animator, habits) = (Node.Animator, SceneAnimations.WalkOverlays);
        var phase = Chance.Cosmetic.NextSingle();
        animator.Play(SceneAnimations.Walk, phase);
        if (!MuteExtraAnims)
            animator.Overlay(animator.Controller[habits[Chance.Cosmetic.Next(habits.Count)]], phase);
    }

    protected override void Start() => RandomAnims();
}
