namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Switches a node, for wiring to a button or to the end of a tween.</summary>
public sealed class ObjectActivator(Node target) : Component
{
    public void ActivateObject() => target.Active = true;

    public void DeactivateObject() => target.Active = false;
}
