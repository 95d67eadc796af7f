namespace Wonderkid.Game.Ui.Loading;

/// <summary>A spinning ball and a word over a dimmed screen, which takes no clicks meanwhile.</summary>
public sealed class BusyView : Panel
{
    const float CardDelay = 0.35f;

    readonly Label label = new("Label_Loading", Theme.Heading);

    public BusyView(string name, int depth)
        : base(name, depth)
    {
        (HitArea, Plate) = (true, Theme.ScrimPlate);
        var card = Add(
            new Column("Container_Loading", gap: Theme.WideGap)
            {
                Anchor = Anchor.Center,
                MinWidth = 520,
                Padding = 64,
                Plate = Theme.CardPlate,
                Items =
                {
                    new Ring("Spinner", 220) { Value = 0.3f, Items = { new Sprite("Ball", Icons.Ball) } }.Spins(),
                    label,
                },
            }.PopsIn()
        );
        // A quick save only dims the screen for a moment; the card comes when the wait is worth a word.
        Attach(
            new DelayedDisableGameObject(CardDelay)
            {
                preDelayDeactivationList = [card],
                postDelayActivationList = [card],
            }
        );
    }

    public BusyView Saying(string key)
    {
        label.Key = key;
        return this;
    }
}
