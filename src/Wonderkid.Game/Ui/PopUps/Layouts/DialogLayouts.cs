/*
 * Builds the pop-up views that need no class of their own, a fresh one on each call. Each method
 * starts from a named PopUpView and adds an emblem, a picture, a text field or colours. Titles,
 * texts and button captions are not set here: the configurer fills them in from the config
 * afterwards, so what a layout sets must survive that step.
 */
namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>The dialogs that differ from one another only in their dress.</summary>
static class DialogLayouts
{
    public static PopUpView Generic(string emblem = Icons.Ball, int depth = Depths.PopUp) =>
        new PopUpView("Generic_Popup", depth).WithEmblem(emblem);

    public static PopUpView Warning()
    {
        var view = new PopUpView("Generic_Popup_Warning").WithEmblem(Icons.Warning, Theme.Gold);
        view.Title.Color = Theme.Gold;
        return view;
    }

    /// <summary>For news worth a moment: a gold star and a gold edge, with the rays of a reward behind the star.</summary>
    public static PopUpView Decorated()
    {
        var view = new PopUpView("Generic_Popup_Decorated").WithEmblem(Icons.Star, Theme.Gold);
        // Copies the frame's plate and changes just its edge, so its other values stay; this
        // relies on the frame already having a plate.
        view.Frame.Plate = view.Frame.Plate! with { Edge = Theme.Gold, EdgeWidth = 5 };
        // Add appends the rays after the frame's other children, so they are moved to index 0 to
        // lie behind them. Floating and the top anchor, with an offset of half the emblem's size,
        // place them around the star instead of in the column.
        view
            .Frame.Add(
                new Sprite("Rays", Icons.Rays, 420)
                {
                    Floating = true,
                    Anchor = Anchor.Top,
                    Offset = new(0, PopUpView.EmblemSize / 2),
                    Color = Theme.Gold,
                    Alpha = 0.35f,
                }.Spins(20)
            )
            .SiblingIndex = 0;
        return view;
    }

    public static PopUpView Image() => new("Generic_Image_Popup");

    /// <summary>
    /// The nested initializer sets the height on the Showcase that the view already has; it does
    /// not replace it.
    /// </summary>
    public static PopUpView BigImage() => new("Generic_Big_Image_Popup") { Showcase = { Height = 620 } };

    /// <summary>Someone's portrait, over what they say.</summary>
    public static PopUpView Speaker(string name = "Generic_Image_Popup_Speaker")
    {
        var view = new PopUpView(name);
        // The bubble and its tail share this colour, so that the two look like one shape.
        var paper = Color.Hex(0xE9F6FF);
        (view.Text.Plate, view.Text.Color, view.Text.Padding) = (new(paper, Theme.Radius), Theme.Ink, (44, 40));
        // A square of 48 turned by 45 degrees, about 68 from corner to corner, so that one corner
        // serves as the bubble's pointer.
        view.Text.Add(
            new Widget("Tail")
            {
                Floating = true,
                Anchor = Anchor.Top,
                Size = new(48),
                Offset = new(0, 22),
                Rotation = 45,
                Plate = new(paper, 6),
            }
        );
        return view;
    }

    /// <summary>A word from the club's secretary.</summary>
    public static PopUpView Girl()
    {
        var view = Speaker("Generic_Girl_Popup");
        // The picture is set here because SetConfig calls ShowPicture just for a config that
        // brings one; without it, this one stays.
        view.ShowPicture(new Sprite("Girl", "Popup_Girl", 420) { Anchor = Anchor.Bottom, Margin = new(Bottom: 3) });
        return view;
    }

    /// <summary>
    /// With a field in the view, the configurer reports through InputButtonAction, and a click on
    /// the scrim no longer closes the dialog.
    /// </summary>
    public static PopUpView Input() =>
        new PopUpView("Generic_Input_Popup").WithEmblem(Icons.Edit).WithField("K_PopUp_TypeHere");

    public static PopUpView Coupon() =>
        new PopUpView("Coupon_Input_Popup").WithEmblem(Icons.Gift, Theme.Gold).WithField("K_Coupon_Placeholder");

    /// <param name="coins">Wears the coins' emblem, for a dialog about too few coins.</param>
    public static PopUpView PayGems(bool coins = false)
    {
        // The flag changes the emblem and its colour and nothing else. The button's own icon and
        // price come later, from SetGemsPrice.
        var view = new PopUpView("Pay_Gems_Popup").WithEmblem(
            coins ? Icons.Coins : Icons.Gems,
            coins ? Theme.Gold : Theme.Gem
        );
        (view.Accept.Name, view.Accept.Icon.Size) = ("Button_Buy_Gems", new(76));
        return view;
    }
}
