/*
 * Holds the widgets of the first screen of a career and arranges them in layers, without deciding
 * anything itself. NewProfileGUI attaches the handlers, fills the flags and switches between two
 * forms that share one column: the nations, shown first, and the shirt. The intro's stage, the
 * confetti and the white cover are made along with the rest, so that accepting only has to start
 * them. The one rule kept here is which characters a name may hold.
 */
using System.Globalization;
using System.Text;

namespace Wonderkid.Game.Avatar.Wizard;

public sealed class NewProfileView : Panel
{
    public readonly Label Title = new("Label_Title", Theme.Title with { Size = 76 }) { Height = 130, MaxLines = 1 };
    /// <summary>
    /// Takes the height that the title and the active form leave over.
    /// </summary>
    public readonly FigureView Figure = new("Player3D") { Flex = 1, HitArea = true };

    public readonly Column Nations = new("Container_Nation", gap: Theme.Gap);
    /// <summary>
    /// The text is set by its controller for the page in view; between the arrows it takes the
    /// remaining width.
    /// </summary>
    public readonly Label Continent = new("Label_Continent", Theme.Heading) { Flex = 1, MaxLines = 1 };
    public readonly IconButton PreviousContinent = new("Button_Prev", Icons.Back);
    public readonly IconButton NextContinent = new("Button_Next", Icons.Next);
    /// <summary>
    /// A fixed height instead of a share of the column, so the figure above keeps its size whether
    /// a continent has few nations or many.
    /// </summary>
    public readonly ListView Flags = new("ScrollView_Nations")
    {
        Flex = 0,
        Height = 720,
        FitsRows = false,
    };
    public readonly MainButton AcceptNation = new("Button_AcceptNation", "K_Continue") { Flex = 1 };
    public readonly IconButton Cancel = new("Button_Cancel", Icons.Close)
    {
        Size = new(150),
        Padding = 40,
        LeadsBack = true,
    };

    /// <summary>
    /// Starts hidden, as the counterpart of Nations; the two are switched together, and showing
    /// both would crowd the figure out.
    /// </summary>
    public readonly Column Shirt = new("Container_Tshirt", gap: Theme.Gap) { Active = false };
    /// <summary>
    /// At most 14 characters, each of which must also pass IsNameCharacter.
    /// </summary>
    public readonly TextField NameInput = new("InputName", "K_Wizard_NameHint") { MaxLength = 14 };
    /// <summary>
    /// The fixed width keeps the arrows in place when the number goes from 9 to 10.
    /// </summary>
    public readonly Label Number = new("Label_Number", Theme.Giant) { Width = 240, MaxLines = 1 };
    public readonly IconButton PreviousNumber = new("Button_Prev_Num", Icons.Minus);
    public readonly IconButton NextNumber = new("Button_Next_Num", Icons.Plus);
    public readonly IconButton BackToNations = new("Button_Back", Icons.Back)
    {
        Size = new(150),
        Padding = 40,
        LeadsBack = true,
    };
    /// <summary>
    /// Enabled by the controller only while the name is not empty.
    /// </summary>
    public readonly MainButton Accept = new("Button_Accept", "K_Wizard_Start") { Flex = 1 };

    /// <summary>
    /// Inactive from its own constructor on, until Play builds the scene, so it costs this screen
    /// no drawing before that.
    /// </summary>
    public readonly IntroStage Stage = new();
    public readonly Particles Confetti = new("Confetti", Motion.Confetti);
    /// <summary>
    /// Transparent at first; the controller fades it in at the end of the intro.
    /// </summary>
    public readonly Widget Whiteout = new("Fade") { Plate = new(Color.White), Alpha = 0 };

    /// <summary>
    /// Letters and digits of any script, the underscore and its kin, and the marks set over or under a letter (the vowels of
    /// a Thai name among them); spaces, punctuation and symbols are left out.
    /// </summary>
    static bool IsNameCharacter(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.DecimalDigitNumber
                or UnicodeCategory.ConnectorPunctuation;

    public NewProfileView()
        : base("Panel_NewProfile")
    {
        // Set before any typing can happen. "Ana_7" passes whole, while the space in "Ana 7" is
        // refused.
        NameInput.Accepts = IsNameCharacter;
        // The figure is not part of either form, so it stays in view when they are switched.
        Nations.AddRange(
            new Card("Card_Nations")
            {
                new Column(gap: Theme.Gap)
                {
                    new Row("Container_Continent") { PreviousContinent, Continent, NextContinent },
                    Flags,
                },
            },
            new Row(gap: Theme.Gap) { Cancel, AcceptNation }
        );
        // Built the same way as the nations, with a card above and a row of two buttons below, the
        // way back first.
        Shirt.AddRange(
            new Card("Card_Shirt")
            {
                new Column(gap: Theme.Gap)
                {
                    new SectionTitle("Label_Name", "K_Wizard_Name"),
                    NameInput,
                    new SectionTitle("Label_Shirt", "K_Wizard_Number"),
                    new Row("Container_Number", Spread.Center) { PreviousNumber, Number, NextNumber },
                },
            },
            new Row(gap: Theme.Gap) { BackToNations, Accept }
        );
        // The order is the order of the layers: the stage lies over the backdrop but under the
        // column, so the title can be read over the scene. The white cover comes last because it
        // has to hide everything before it, the confetti included.
        AddRange(
            new Backdrop(),
            Stage,
            new Column("Container_NewProfile", gap: 8)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = Theme.Margin,
                Items = { Title, Figure, Nations.SlidesIn(), Shirt.SlidesIn() },
            },
            Confetti,
            Whiteout
        );
    }
}
