/*
 * Hooks a handler to the trigger's exit on waking, which plays the particles at the trigger's
 * place on the screen.
 */
namespace Wonderkid.Game.Shell.Effects;

/// <summary>Throws particles and sounds an alert when something leaves a trigger.</summary>
public sealed class ParticlesOnTrigger(Collider trigger, Particles particles) : Component
{
    /// <summary>
    /// True makes it fire once, by turning the trigger off after the first exit.
    /// </summary>
    public bool disableColliderAfterTriggering { get; init; } = true;

    protected override void Awake() =>
        trigger.Exited += _ =>
        {
            // With no main camera the particles play where they already are.
            if (Camera.Main?.WorldToScreenPoint(trigger.Node.Position) is { } point)
                particles.Position = point;
            particles.Play();
            SoundMNG.Instance.SoundAlerta1();
            trigger.Enabled = !disableColliderAfterTriggering;
        };
}
