/*
 * Shows the on or off state by swapping the plate and moving a round knob to one side.
 */
namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>An on-off switch.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// Leaves the knob 10 from the end, (148 - 64) / 2 - 32, as much as above and below it.
    /// </summary>
    const float Travel = 32;

    readonly Widget knob = new("Knob") { Size = new(64), Plate = Theme.Pill(Color.White) with { Drop = 4 } };

    public Switch(string name)
        : base(name)
    {
        (Size, HitMargin) = (new(148, 84), 12);
        Add(knob);
        ShowState();
    }

    protected override void ShowState()
    {
        Plate = (IsOn ? Theme.MainPlate with { Lip = 0, Gloss = 0 } : Theme.WellPlate) with { Radius = Plate.Round };
        var place = new Vector2(IsOn ? Travel : -Travel, 0);
        if (ActiveInHierarchy)
            knob.MoveTo(place, 0.12f);
        else
        {
            // A slide still running would overwrite the offset set next.
            knob.StopTweens();
            knob.Offset = place;
        }
    }
}
