namespace Wonderkid.Engine.Animation;

/// <summary>A motion under a name, with the seconds that blending into it takes.</summary>
public sealed class AnimatorState(string name, PoseSource motion, float fade)
{
    public string Name => name;
    public PoseSource Motion => motion;
    public float Fade => fade;
    public float Length => motion.Length;

    public override string ToString() => name;
}

/// <summary>A set of states and the rule that moves between them. It holds nothing of any one figure, so it is shared.</summary>
public abstract class AnimatorController
{
    readonly OrderedDictionary<string, AnimatorState> states = [];

    public IEnumerable<AnimatorState> States => states.Values;

    /// <summary>The state that was added first. A figure starts in it.</summary>
    public AnimatorState Entry => states.GetAt(0).Value;

    public AnimatorState this[string name] => states[name];

    public AnimatorState? Find(string name) => states.GetValueOrDefault(name);

    /// <summary>Asked every frame: the state to blend into, or null to go on with the one that is playing.</summary>
    protected internal abstract AnimatorState? Choose(Animator animator, AnimatorState playing);

    protected AnimatorState Add(string name, PoseSource motion, float fade = 0.15f) =>
        states[name] = new AnimatorState(name, motion, fade);
}
