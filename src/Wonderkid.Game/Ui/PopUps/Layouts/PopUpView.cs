namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>What all queued dialogs share: an emblem or a picture, a title, a text, and the buttons that may be offered.</summary>
public class PopUpView : Dialog
{
    const float ButtonHeight = 136;

    public readonly Label Text = new("Label_Txt", Theme.Body with { Size = 44, Leading = 1.3f });
    public readonly TextButton Accept = Tall(
        new("Button_Accept", null, Theme.MainPlate with { Radius = 32, Lip = 10 })
    );
    public readonly TextButton Cancel = Tall(new QuietButton("Button_Cancel"));
    public readonly TextButton Video = Tall(
        new("Button_AcceptVideo", null, Theme.GoldPlate) { IconName = Icons.Video }
    );
    public readonly TextButton Competitions = Tall(new SecondaryButton("Button_Competitions_02"));
    public readonly Particles Confetti = new("Container_Particles", Motion.Confetti) { AutoPlay = true };

    /// <summary>The lit stage that a picture stands on; off until there is one.</summary>
    public readonly Showcase Showcase = new() { Active = false };

    public PopUpView(string name, int depth = Depths.PopUp)
        : base(name, depth: depth)
    {
        Scrim.Name = "Base_Dark";
        Body.Gap = Theme.WideGap;
        Body.AddRange(Showcase, Text);
        Buttons.Margin = new(Top: 12);
        Buttons.AddRange(Cancel, Competitions, Video, Accept);
        Add(Confetti).SiblingIndex = Frame.SiblingIndex;
    }

    /// <summary>The text field whose content goes to the listener, if the dialog has one.</summary>
    public TextField? Field { get; private set; }

    /// <summary>Sets a medallion into the top edge of the card.</summary>
    public PopUpView WithEmblem(string icon, Color? ring = null)
    {
        SetEmblem(icon, ring);
        return this;
    }

    public PopUpView WithField(string placeholderKey)
    {
        Field = Body.Add(new TextField("Container_Input_Field_Name", placeholderKey));
        return this;
    }

    public void ShowPortrait(string spriteName) => ShowPicture(ItemPicture.Portrait(spriteName));

    /// <summary>A picture takes the place of the emblem.</summary>
    public void ShowPicture(Widget picture)
    {
        if (Frame.Find("Emblem") is { } emblem)
        {
            emblem.Destroy();
            Frame.Padding = Frame.Padding with { Top = Frame.Padding.Bottom };
        }
        Showcase.Active = true;
        Showcase.Show(picture);
    }

    static TextButton Tall(TextButton button)
    {
        (button.Height, button.MaxWidth) = (ButtonHeight, 560);
        button.Label.Style = button.Label.Style with { Size = 46 };
        return button;
    }
}
