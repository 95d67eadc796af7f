namespace Wonderkid.Game.Ui.PopUps;

/// <summary>What a pop-up says and offers, in texts that are already translated. A button without a text is not shown.</summary>
public record PopUpConfig(string? Text = null, string? Title = null)
{
    public string? OkButtonText { get; init; }
    public string? CancelButtonText { get; init; }

    /// <summary>A third choice, such as watching a video.</summary>
    public string? OkExtraButtonText { get; init; }
    public string? CompetitionsButtonText { get; init; }
    public bool HasCloseButton { get; init; }

    /// <summary>A button that answers OK and shows a reward.</summary>
    public SocialAction? SocialButton { get; init; }

    /// <summary>The picture itself, which becomes part of the pop-up.</summary>
    public Widget? Picture { get; init; }

    public Color? BackgroundColor { get; init; }

    /// <summary>OK destroys what cannot be brought back: the button wears the danger colour.</summary>
    public bool Destroys { get; init; }
    public bool HasParticles { get; init; }

    /// <summary>
    /// Cancel is a choice of its own and not the no that keeps things as they are, such as staying at his club when the
    /// transfer window opens: Escape leaves such a question standing.
    /// </summary>
    public bool CancelDecides { get; init; }

    public Action<PopUp.PopUpButtons>? ButtonAction { get; init; }

    /// <summary>The listener of a dialog with a text field: it gets the typed text with OK, and "" otherwise.</summary>
    public Action<PopUp.PopUpButtons, string>? InputButtonAction { get; init; }
}

public enum SocialAction
{
    Like,
    Follow,
    Rate,
    Subscribe,
}
