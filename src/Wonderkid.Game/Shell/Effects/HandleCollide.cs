namespace Wonderkid.Game.Shell.Effects;

/// <summary>Freezes game time and shows a node when something enters a trigger. Its owner lets time run again.</summary>
public sealed class HandleCollide(Collider trigger, Node bang) : Component
{
    protected override void Awake() => trigger.Entered += _ => (Time.Scale, bang.Active) = (0, true);
}
