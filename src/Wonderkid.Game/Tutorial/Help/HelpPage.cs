namespace Wonderkid.Game.Tutorial.Help;

/// <summary>Names the things on a screen, each on a frame laid over the real one. A click beside them closes the help.</summary>
sealed class HelpPage : Widget
{
    readonly Veil? veil;

    /// <param name="bar">The bar that the page covers. With none it covers the screen, and dims it.</param>
    public HelpPage(string name, Func<Widget>? bar)
        : base(name)
    {
        Active = false;
        var collider = Add(new Button("Base_Collider", () => HelpMNG.Instance.HideHelp()) { Still = true });
        if (bar is null)
            veil = collider.Add(new Veil("Veil", Holes));
        else
            Cover(collider, bar);
    }

    public HelpPage Mark(string topic, Func<Widget> subject)
    {
        var button = Add(new HelpButtonHelper(topic) { Subject = subject });
        Cover(button, subject);
        return this;
    }

    /// <summary>Topics tied to nothing on the screen: lines on a card in its middle.</summary>
    public HelpPage List(params string[] topics)
    {
        // A card over the page stands as a dialog does, and dims what lies behind it as darkly.
        if (veil is not null)
            veil.Shade = Theme.ScrimPlate.Top;
        // Headed and crowned as a help dialog is, so that it reads as help on whatever screen lies beneath.
        var card = Add(
            new Column("Container_Topics", gap: 16)
            {
                Anchor = Anchor.Center,
                Width = Theme.ContentWidth - 2 * Theme.Margin,
                Padding = new(Theme.Gap, Dialog.EmblemSize / 2 + Theme.Gap, Theme.Gap, Theme.Gap),
                Plate = Theme.CardPlate with { Edge = Theme.Sky.WithAlpha(0.7f), EdgeWidth = 4 },
                Items =
                {
                    Dialog.Medallion(Icons.Help, Theme.Sky),
                    new Label("Label_Title", Theme.Title) { Key = "K_Support_Help", Margin = new(Bottom: 8) },
                },
            }.PopsIn()
        );
        card.AddRange(topics.Select(topic => new HelpButtonHelper(topic, listed: true)));
        return this;
    }

    /// <summary>The frames of every page shown with this one, which stay bright under the veil.</summary>
    IEnumerable<Rect> Holes() =>
        (Parent ?? this)
            .Descendants()
            .OfType<HelpButtonHelper>()
            .Where(frame => !frame.Listed && frame.IsVisible)
            .Select(frame => frame.Bounds);

    void Cover(Widget cover, Func<Widget> subject)
    {
        cover.Anchor = Anchor.Center;
        EveryFrame(() =>
        {
            var real = subject();
            (cover.Active, cover.Size, cover.Offset) = (real.IsVisible, real.Bounds.Size, real.Bounds.Center);
        });
    }
}
