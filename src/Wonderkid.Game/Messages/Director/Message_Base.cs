namespace Wonderkid.Game.Messages.Director;

/// <summary>One message: it is scored, prepared if it wins, shown, answered once, and never used again.</summary>
public abstract class Message_Base(MSG_Locations location, MSG_Types type, string text = "")
    : PriorityQueueNode,
        IMessage
{
    /// <summary>The score of a kind that does not apply now.</summary>
    protected const int Unlikely = -100;

    /// <summary>Seconds that a dialog stays up to show a large change on its bar.</summary>
    protected const float LongLook = 2.5f;

    public MSG_Locations Location => location;
    public MSG_Types Type { get; protected set; } = type;
    public string messageText { get; protected set; } = text;
    public bool Finished { get; private set; }

    protected static MessagesMNG Director => MessagesMNG.Instance;
    protected static VTPopUpMNG PopUps => VTPopUpMNG.Instance;
    protected static PlayerMNG Player => PlayerMNG.Instance;
    protected static RelacionesMNG Relations => RelacionesMNG.Instance;
    protected static int CareerMatches => NextFixture.CareerMatches;
    protected static string Ok => Text("K_Ok");
    protected static string Cancel => Text("K_Cancel");

    /// <summary>A kind that calls <see cref="MarkShown"/> stands back while this holds.</summary>
    protected bool WasLastShown => MessagesMNG.LAST_PREMATCH_MESSAGE == Type;

    public virtual int CalculatePriority() => 0;

    public virtual void Generate() { }

    public abstract void Show();

    /// <summary>Unless a kind says otherwise, OK uses up this match's message and closes the dialog.</summary>
    public virtual void OnAccept()
    {
        RecordAnswer();
        Close();
    }

    public virtual void OnCancel()
    {
        RecordAnswer();
        Close();
    }

    public void OnFinish()
    {
        Director.OnMessageFinish(this);
        Finished = true;
    }

    public void OnPopUpButton(PopUp.PopUpButtons button)
    {
        if (button is PopUp.PopUpButtons.BT_OK or PopUp.PopUpButtons.BT_EXTRA)
            OnAccept();
        else
            OnCancel();
    }

    protected static string Text(string key) => Localization.Get(key);

    /// <summary>A linear part of a score. It is not clamped, and is cut towards zero.</summary>
    protected static int Term(float value, float from, float to, float scoreFrom, float scoreTo) =>
        (int)RMath.Remap(value, from, to, scoreFrom, scoreTo);

    protected static int RandomTerm() =>
        Chance.Range(-MessagesPriorities.RANDOM_FACTOR, MessagesPriorities.RANDOM_FACTOR);

    protected static void GiveCoins(int coins)
    {
        Player.AddCoins(coins);
        AnalyticsMNG.Instance.CoinsGain(coins, ResourceItemTypes.Untyped, "Untyped");
    }

    protected void MarkShown() => MessagesMNG.LAST_PREMATCH_MESSAGE = Type;

    /// <summary>What a dialog that only tells of a change has yet to do: it does it as it comes up.</summary>
    Action? toldChange;

    /// <summary>Whether an answer uses up this match's message.</summary>
    protected virtual bool UsesUpMessage => true;

    /// <summary>
    /// A dialog with one answer, that tells of a change already decided, as a gift or a loss: the change is made once
    /// the dialog is up and has shown what stood before, so that its bar, or the counters behind it, count it while the
    /// player reads the words that say it has happened. The message is used up in the same moment, so that a game
    /// closed over the dialog neither loses the change nor makes it twice.
    /// </summary>
    protected void TellAsShown(GenericPopupConfigurer dialog, Action change)
    {
        toldChange = change;
        dialog.Shown += MakeToldChange;
    }

    /// <summary>The answer to such a dialog. Given before the change was shown, it makes it, and the dialog stays to show it.</summary>
    protected void AcceptTold(float seconds = PopUp.DelayedDismissDelay)
    {
        if (toldChange is null)
        {
            Close();
            return;
        }
        MakeToldChange();
        CloseAfter(seconds);
    }

    /// <summary>Makes the change told of now, unless the dialog has made it already as it came up.</summary>
    protected void MakeToldChange()
    {
        var change = toldChange;
        toldChange = null;
        if (change is null)
            return;
        if (UsesUpMessage)
            RecordAnswer();
        change();
    }

    protected void RecordAnswer() => Director.OnMessageAnswered(location);

    protected void Close()
    {
        PopUps.DismissPopUp();
        OnFinish();
    }

    /// <summary>Finishes now, but leaves the dialog up while its bar moves.</summary>
    protected void CloseAfter(float seconds = PopUp.DelayedDismissDelay)
    {
        PopUps.DelayedDismissPopUp(seconds);
        OnFinish();
    }

    /// <summary>A plain dialog that keeps others out until it is answered.</summary>
    protected void ShowNotice(string portrait, string? titleKey = null) =>
        PopUps
            .ShowPopUpOk(messageText, titleKey is null ? null : Text(titleKey), Ok, OnPopUpButton)
            .View.ShowPortrait(portrait);

    /// <summary>The text in a balloon, from the agent or the trainer.</summary>
    protected void ShowSpoken(string? portrait, string? titleKey = "K_Advice") =>
        PopUps.ShowPopUpImageOkAgentType(
            messageText,
            titleKey is null ? null : Text(titleKey),
            Ok,
            ItemPicture.Portrait(portrait ?? Portraits.Coach),
            OnPopUpButton
        );
}
