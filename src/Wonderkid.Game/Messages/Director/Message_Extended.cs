namespace Wonderkid.Game.Messages.Director;

/// <summary>A message about one relation, which its answer moves.</summary>
public abstract class Message_Extended(MSG_Locations location, MSG_Types type, string text = "", string relation = "")
    : Message_Base(location, type, text)
{
    /// <summary>The relation's name.</summary>
    public string concept { get; protected set; } = relation;

    GenericBarPopupConfigurer? barDialog;

    /// <summary>Whoever the message is about, as the dialog shows them.</summary>
    protected virtual string Portrait => Portraits.Of(concept);

    /// <summary>Whoever the message is about, over its text and his bar.</summary>
    protected GenericBarPopupConfigurer ShowBar(string? titleKey, string ok, string? cancel = null)
    {
        var title = titleKey is null ? null : Text(titleKey);
        var dialog = cancel is null
            ? PopUps.ShowBarPopupOk(messageText, title, ok, concept, OnPopUpButton)
            : PopUps.ShowBarPopupOkCancel(messageText, title, ok, cancel, concept, OnPopUpButton);
        dialog.View.ShowPortrait(Portrait);
        return barDialog = dialog;
    }

    /// <summary>A whole answer: the relation moves, and the dialog stays to show it, and tells by how much.</summary>
    protected void Settle(int change, float seconds = PopUp.DelayedDismissDelay)
    {
        RecordAnswer();
        Move(change);
        CloseAfter(seconds);
    }

    /// <summary>
    /// A dialog with only an OK, that tells of a change of the relation: it moves while the dialog is up, and what goes
    /// with the change is done in the same moment, so that a game closed over the dialog keeps both or neither.
    /// </summary>
    protected void ShowToldChange(string titleKey, int change, Action? alongside = null) =>
        TellAsShown(
            ShowBar(titleKey, Ok),
            () =>
            {
                Move(change);
                alongside?.Invoke();
            }
        );

    /// <summary>Moves the relation, and the dialog's bar tells by how much.</summary>
    void Move(int change)
    {
        var before = Relations.BaseOf(concept);
        Relations.IncrementarRelacion(concept, change);
        // Told as the step that the bar's figure makes, which a fraction or the ceiling can set apart from the change.
        var moved = Relations.BaseOf(concept) - before;
        if (barDialog?.View is BarDialog view && RelationScale.StepOf(concept, before, moved) != 0)
            view.TellChange(RelationScale.Step(concept, before, moved), rise: moved > 0);
    }
}
