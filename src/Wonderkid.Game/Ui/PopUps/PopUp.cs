namespace Wonderkid.Game.Ui.PopUps;

/// <summary>
/// Shows pop-ups one at a time; of those that wait, the newest comes first. A dialog never closes itself: whoever
/// listens to its buttons dismisses it.
/// </summary>
public abstract class PopUp : Component
{
    public enum PopUpPriority
    {
        MAX,
        MIN,
        MANUAL,
    }

    public enum PopUpButtons
    {
        BT_OK,
        BT_CANCEL,
        BT_CLOSE,
        BT_EXTRA,
    }

    public const int MAX_QUEUE_SIZE = 10;
    public const float DelayedDismissDelay = 1.5f;

    /// <summary>Real seconds in which a second locking show counts as a double tap.</summary>
    const double DoubleTapTime = 0.3;

    readonly MaxPriorityQueue<Entry> waiting = new(MAX_QUEUE_SIZE);
    int? highestPriority;
    int? lowestPriority;
    bool locked;
    double lockTime = double.NegativeInfinity;

    /// <summary>Holds the shown and the waiting pop-ups, after one fixed child named "Camera".</summary>
    public Node rootPopup => Node;

    /// <summary>The pop-up on screen.</summary>
    public Node? currentPopup { get; private set; }

    /// <summary>A pop-up is on screen or about to be.</summary>
    public bool IsActivePopUp() => currentPopup is not null || waiting.Count > 0;

    /// <summary>A queue on its root, for the persistent scene.</summary>
    public static Node Create(string name, PopUp queue) => new(name) { queue, new Node("Camera") };

    public void ShowPopUp(Node popup)
    {
        if (locked)
            popup.Destroy();
        else
            ShowPopUp(popup, PopUpPriority.MAX, 0);
    }

    /// <summary>Refuses a double tap. With <paramref name="plock"/>, every other pop-up is refused until a dismiss.</summary>
    public void ShowPopUp(Node popup, bool plock)
    {
        if (locked || Time.RealElapsed - lockTime <= DoubleTapTime)
        {
            popup.Destroy();
            return;
        }
        (lockTime, locked) = (Time.RealElapsed, plock);
        ShowPopUp(popup, PopUpPriority.MAX, 0);
    }

    public void ShowPopUp(Node popup, PopUpPriority priorityType, int priority)
    {
        Debugger.Log("POPUP", $"Encolando: {popup}");
        if (CheckIfGameObjectIsEnqueued(popup))
            return;
        if (waiting.Count >= MAX_QUEUE_SIZE)
        {
            Debugger.Log("TMP", "No se encola PopUp, máximo tamaño de cola alcanzado.");
            popup.Destroy();
            return;
        }
        var wasIdle = !IsActivePopUp();
        popup.Active = false;
        rootPopup.Add(popup);
        waiting.Enqueue(new Entry(popup), Rank(priorityType, priority));
        if (wasIdle)
            StartTask(CheckQueue());
    }

    public bool CheckIfGameObjectIsEnqueued(Node popup) => waiting.Any(entry => entry.Popup == popup);

    /// <summary>Closes the pop-up on screen and brings up the next at once.</summary>
    public void DismissPopUp()
    {
        locked = false;
        ShowNext();
    }

    /// <summary>
    /// Takes one pop-up away, on screen or still waiting, and leaves the others alone. A dialog on screen that is taken
    /// away unanswered, as the no-connection notice when the login comes back, goes by itself: the click that comes as
    /// it goes was meant for its button, not for what it uncovers. One that comes up next takes that click. Whoever
    /// answers a dialog closes it with <see cref="DismissPopUp"/>.
    /// </summary>
    public void Withdraw(Node popup)
    {
        if (popup == currentPopup)
        {
            var asked = popup.GetComponent<GenericPopupConfigurer>() is not null;
            DismissPopUp();
            if (asked && currentPopup is null)
                Input.GoneByItself();
        }
        else if (waiting.FirstOrDefault(entry => entry.Popup == popup) is { } entry)
        {
            waiting.Remove(entry);
            popup.Destroy();
        }
    }

    /// <summary>
    /// Dismisses the pop-up on screen when the delay is over, telling the listener just before. One that something else
    /// has closed meanwhile is not made up for by closing the next, which has only just come up. A pop-up that stays
    /// after its answer goes by itself: a click that comes as it goes, from a player who clicked again to be done with
    /// it, was meant for it and not for the page that it uncovers. One that comes up next takes that click.
    /// </summary>
    public void DelayedDismissPopUp(float delay = DelayedDismissDelay, Action? listener = null)
    {
        var shown = currentPopup;
        After(
            delay,
            () =>
            {
                listener?.Invoke();
                if (shown is not null && currentPopup != shown)
                    return;
                locked = false;
                ShowNext();
                if (currentPopup is null)
                    Input.GoneByItself();
            }
        );
    }

    /// <summary>Closes the pop-up on screen and drops those that wait.</summary>
    public void DismissAndClear()
    {
        foreach (var entry in waiting)
            entry.Popup.Destroy();
        waiting.Clear();
        DismissPopUp();
    }

    // A pop-up that someone else destroyed must not hold the queue up for ever.
    protected override void LateUpdate()
    {
        if (currentPopup is { IsDestroyed: true })
            DismissPopUp();
    }

    int Rank(PopUpPriority type, int priority) =>
        type switch
        {
            PopUpPriority.MAX => (highestPriority = highestPriority + 1 ?? priority).Value,
            PopUpPriority.MIN => (lowestPriority = lowestPriority - 1 ?? priority).Value,
            _ => priority,
        };

    // Waiting a frame lets the caller restyle its dialog, and works while the time scale is 0.
    IEnumerable<Wait> CheckQueue()
    {
        yield return Wait.Frame;
        if (currentPopup is null)
            ShowNext();
    }

    void ShowNext()
    {
        currentPopup?.Destroy();
        currentPopup = waiting.Count > 0 ? waiting.Dequeue().Popup : null;
        if (!currentPopup.IsAlive())
            return;
        currentPopup.Active = true;
        if (currentPopup.GetComponent<GenericPopupConfigurer>() is { AnnouncesItself: true })
            SoundMNG.Instance.SoundSfxPopUp();
    }

    sealed class Entry(Node popup) : PriorityQueueNode
    {
        public Node Popup => popup;
    }
}
