/*
 * Runs a two-stage switch as a task started on enabling, with the delay in seconds between the
 * stages; lists left unset are empty and change nothing.
 */
namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Each time it is enabled, switches some nodes at once and others after a delay.</summary>
public sealed class DelayedDisableGameObject(float delay) : Component
{
    public Node[] preDelayDeactivationList { get; init; } = [];
    public Node[] preDelayActivationList { get; init; } = [];
    public Node[] postDelayDeactivationList { get; init; } = [];
    public Node[] postDelayActivationList { get; init; } = [];

    protected override void OnEnable() => StartTask(Sequence());

    /// <summary>
    /// Switching off comes first, so a node that stands in both lists ends up active.
    /// </summary>
    static void Switch(Node[] off, Node[] on)
    {
        Array.ForEach(off, node => node.Active = false);
        Array.ForEach(on, node => node.Active = true);
    }

    IEnumerable<Wait> Sequence()
    {
        Switch(preDelayDeactivationList, preDelayActivationList);
        yield return Wait.Seconds(delay);
        Switch(postDelayDeactivationList, postDelayActivationList);
    }
}
