namespace Wonderkid.Game.Tutorial.Help;

/// <summary>Names the things on a screen, each on a frame laid over the real one. A click beside them closes the help.</summary>
sealed class HelpPage : Widget
{
    /// <param name="bar">The bar that the page covers. With none it covers the screen, and dims it.</param>
    public HelpPage(string name, Func<Widget>? bar)
        : base(name)
    {
        Active = false;
        var collider = Add(new Button("Base_Collider", () => HelpMNG.Instance.HideHelp()) { Still = true });
        if (bar is null)
            collider.Plate = new(Theme.Ink.WithAlpha(0.5f));
        else
            Cover(collider, bar);
    }

    public HelpPage Mark(string topic, Func<Widget> subject)
    {
        var button = Add(new HelpButtonHelper(topic));
        Cover(button, subject);
        EveryFrame(button.FitText);
        return this;
    }

    /// <summary>Topics tied to nothing on the screen: lines on a card in its middle.</summary>
    public HelpPage List(params string[] topics)
    {
        var card = Add(
            new Column("Container_Topics", gap: 16)
            {
                Anchor = Anchor.Center,
                Width = Theme.ContentWidth - 2 * Theme.Margin,
                Padding = Theme.Gap,
                Plate = Theme.CardPlate,
            }.PopsIn()
        );
        card.AddRange(topics.Select(topic => new HelpButtonHelper(topic, listed: true)));
        return this;
    }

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
