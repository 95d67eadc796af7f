namespace Wonderkid.Engine.Animation;

/// <summary>An input of an animator. A controller declares each one once, and every animator keeps its own value.</summary>
public abstract class AnimatorParameter(string name)
{
    public override string ToString() => name;
}

public sealed class FloatParameter(string name) : AnimatorParameter(name);

public sealed class IntParameter(string name) : AnimatorParameter(name);

public sealed class BoolParameter(string name) : AnimatorParameter(name);

/// <summary>Stays set until the controller takes it.</summary>
public sealed class TriggerParameter(string name) : AnimatorParameter(name);
