/*
 * Builds the pieces drawn flat over a play and drives them. PlayOverlayView makes them once, with
 * the play name, pop-up and replay pill inactive, and PlayOverlay then reaches them through Node,
 * changing text, style and Active. The only state it keeps between calls is the pending hide of
 * the pop-up, which each new note replaces.
 */
namespace Wonderkid.Game.Play.Feedback;

/// <summary>What lies flat over a play.</summary>
public sealed class PlayOverlayView : Panel
{
    public readonly Particles Confetti = new("ParticulasPapeletas", Motion.Confetti)
    {
        Anchor = Anchor.FillTop,
        Height = 500,
    };

    /// <summary>The stars of a drill's hoop that the ball has gone through.</summary>
    public readonly Particles Threaded = new(
        "ParticulasAro",
        Motion.Sparks with
        {
            Burst = 40,
            Speed = (300, 1100),
            Size = (30, 80),
        }
    );
    public readonly Label PlayName = new("PlaysInfoGUI", Theme.Small)
    {
        Anchor = Anchor.Bottom,
        Margin = Theme.Margin,
        Active = false,
    };
    public readonly Label Message = new("Label_JuegoInfo", Theme.Shout);
    public readonly Label Distance = new("LabelDistancia", Theme.Shout with { Size = 56 });
    public readonly Widget PopUpWindow = new Widget("PopUpWindow") { Anchor = Anchor.Center, Active = false }.PopsIn();

    /// <summary>Tells that the picture is a replay.</summary>
    public readonly Pill Replay = new("Label_Repeticion", Theme.Danger)
    {
        Key = "K_Replay",
        Anchor = Anchor.TopLeft,
        Margin = new(Left: Theme.Margin, Top: 190),
        Active = false,
    };

    public PlayOverlayView()
        : base("PlayOverlay", Depths.Screen - 1)
    {
        PopUpWindow.Add(new Column(gap: 8) { Message, Distance });
        AddRange(Confetti, Threaded, PlayName, PopUpWindow, Replay);
    }
}

/// <summary>Throws a goal's confetti, and shows short notes over a play.</summary>
public sealed class PlayOverlay : Component<PlayOverlayView>
{
    const float InfoSeconds = 1.5f;
    const float YardsPerMetre = 1.0936f;

    DelayedCall? hideInfo;

    public static PlayOverlay Current => Scenes.Require<PlayOverlay>();

    /// <summary>
    /// The style is rebuilt at each throw, so it takes the kit colour of that moment, with alpha
    /// forced to 1.
    /// </summary>
    public void ThrowConfetti()
    {
        var kit = MaterialsMNG.Instance.playerMainColor.WithAlpha(1);
        Node.Confetti.Style = Motion.Confetti with
        {
            Burst = 90,
            Rate = 45,
            Colors = [kit, kit, kit.Lighter(0.4f), Color.White],
        };
        Node.Confetti.Play();
    }

    public void ClearConfetti()
    {
        Node.Confetti.Stop();
        Node.Confetti.Clear();
    }

    public void ShowReplay(bool isShown) => Node.Replay.Active = isShown;

    /// <summary>
    /// Null hides the label and blanks it; an empty name would leave it active.
    /// </summary>
    public void ShowPlayName(string? name) =>
        (Node.PlayName.Active, Node.PlayName.Text) = (name is not null, name ?? "");

    /// <summary>
    /// Null metres mean a note without a distance: the text is still written, from 0, but its label
    /// is inactive. In yards, 20 metres become 21.872 and show as 22.
    /// </summary>
    public void ShowInfo(string message, float? metres)
    {
        (Node.PopUpWindow.Active, Node.Message.Text, Node.Distance.Active) = (false, message, metres is not null);
        Node.Distance.Text = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT)
            ? $"{Localization.Number(metres.GetValueOrDefault(), "G")} {Localization.Get("K_Meters")}"
            : $"{Localization.Number(metres.GetValueOrDefault() * YardsPerMetre, "F0")} {Localization.Get("K_Yards")}";
        // Switched off above and on again here, so a note that replaces another also goes from
        // hidden to shown.
        Node.PopUpWindow.Active = true;
        // Otherwise a note shown 1 second after another would be closed by the older timer after
        // 0.5 seconds.
        hideInfo?.Cancel();
        hideInfo = After(InfoSeconds, () => Node.PopUpWindow.Active = false);
    }
}
