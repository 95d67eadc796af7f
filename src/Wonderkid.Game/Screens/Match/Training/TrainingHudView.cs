/*
 * Holds the widgets laid over the training scene and arranges them in one panel. The aim,
 * attempts, help, try-out button and try-out boots all start inactive, and the scene's script,
 * Entrenamiento3D_LS, switches them on and fills them through the public fields.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>What lies over the training ground: the attempts left, the drill's aim, and the guide's first-time advice.</summary>
public sealed class TrainingHudView : Panel
{
    static readonly Plate Chip = Theme.BarPlate with { Radius = Theme.Radius };

    /// <summary>
    /// The same constant sets how many balls there are and how many are full, so the row starts
    /// with all attempts unused.
    /// </summary>
    public readonly Stars Attempts = new("Container_Attempts", EntrenamientoMNG.Attempts, 76, Icons.Ball, emptyIcon: "")
    {
        Active = false,
        Value = EntrenamientoMNG.Attempts,
        Plate = Chip,
        Padding = (28, 20),
        Anchor = Anchor.TopRight,
    };
    public readonly Sprite ObjectiveIcon = new("Icon_Objective", size: 96);
    public readonly Label Objective = new("Label_Objective", Theme.Strong with { Size = 36 })
    {
        Align = Align.Left,
        MaxLines = 2,
    };
    public readonly Row Objectives = new("Container_Training_Icons", gap: 18)
    {
        Active = false,
        Plate = Chip,
        Padding = new(14, 10, 32, 10),
        MaxWidth = 740,
        Anchor = Anchor.TopLeft,
    };
    /// <summary>
    /// Kept as a field of its own so that the script can change the words without searching the
    /// balloon; the constructor puts it into Help.
    /// </summary>
    public readonly Label Advice = SpeechBalloon.Words("Label_Help");
    public readonly SpeechBalloon Help = new("Container_Help", "Guide")
    {
        Active = false,
        Anchor = Anchor.FillTop,
        Margin = new(Top: 150),
    };
    public readonly SecondaryButton LeaveTryOut = new("Button_Prev", "K_BackToShop")
    {
        IconName = Icons.Back,
        LeadsBack = true,
    };
    public readonly Widget TryOut = new("Container_TryIt") { Active = false, Anchor = Anchor.TopLeft };

    /// <summary>The pair on trial, at the foot of the ground under a word on how the trial goes.</summary>
    public readonly Column TryOutBoots = new("Container_TryOutBoots", gap: Theme.Gap)
    {
        Active = false,
        Anchor = Anchor.FillBottom,
        Items =
        {
            new Label("Label_TryOut", Theme.Strong with { Size = 36 })
            {
                Key = "K_TryOut_Note",
                Plate = Chip,
                Padding = (32, 16),
                Anchor = Anchor.Center,
            },
        },
    };

    public TrainingHudView()
        : base("Container_Training", Depths.Hud)
    {
        (MaxWidth, Padding) = (Theme.ContentWidth, Theme.Margin);
        // Field initializers cannot refer to other instance fields, so the parts are joined here,
        // before the finished groups are added to the panel.
        Objectives.AddRange(ObjectiveIcon, Objective);
        Help.Lines.Add(Advice);
        TryOut.Add(LeaveTryOut);
        AddRange(new LineRenderC(), Objectives, Attempts, Help.SlidesIn(), TryOut, TryOutBoots.SlidesIn());
    }
}
