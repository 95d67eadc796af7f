using static Wonderkid.Game.Match.Arbiter.VTGameEvents;

namespace Wonderkid.Game.Match.Arbiter;

/// <summary>The arbiter: it collects a play's events, lets the weightiest settle the play, and announces one outcome.</summary>
public sealed class VTGameEventsMNG : Singleton<VTGameEventsMNG>
{
    /// <summary>An event of a lower priority never settles a play.</summary>
    public const double MIN_FINISH_PRIORITY = 5;
    const int SIZE = 16;

    /// <summary>A pass waits this much longer for what comes of a rebound.</summary>
    const float ReboundDelay = 4;
    const float TrainingGoalDelay = 0.5f;

    readonly MaxPriorityQueue<VTGameEvent> queue = new(SIZE);

    // The ball rolls on while the outcome is shown, and nothing that it meets then counts.
    bool announced;

    /// <summary>Gives the type of the event that heads the queue. The outcome is <see cref="Result"/>.</summary>
    public event Action<int>? OnResult;
    public event Action? OnGoalEventInserted;

    /// <summary>The ball went out, was caught, or reached a player who is offside.</summary>
    public event Action<VTGameEvent>? OnFailEventInserted;

    public ResultTypes Result { get; private set; }
    public bool swGeneratingResult { get; private set; }

    static VTGameManager Game => VTGameManager.Instance;
    bool IsClosed => queue.Any(queued => queued.Kind is Gol or Fuera or TimeOut or OutSide);

    public VTGameEvent? GetFirstOfType(VTGameEvents type) => queue.FirstOrDefault(queued => queued.Kind == type);

    public bool IsQueued(VTGameEvents type) => GetFirstOfType(type) is not null;

    public void InsertEvent(VTGameEvent e)
    {
        if (e.Kind == Terminate || !announced && (!IsClosed || Game.IsTraining()))
        {
            if (queue.Count == queue.MaxSize)
                queue.Resize(queue.MaxSize * 2);
            queue.Enqueue(e, e.Priority);
            OnInsertEvent(e);
        }
        if (Game.IsMatch())
            KeepRecords(e, PartidoMNG.Instance);
    }

    /// <summary>Forgets the play, so that no outcome is announced for it.</summary>
    public void ClearQueue()
    {
        Forget();
        announced = false;
    }

    /// <summary>
    /// Forgets the play and keeps the queue shut, so that nothing its ball meets while a retry is offered settles it a
    /// second time; the next play, or the retry, opens it again.
    /// </summary>
    public void ShutQueue()
    {
        Forget();
        announced = true;
    }

    public bool EvaluateGameEvents() => queue.First is { Priority: >= MIN_FINISH_PRIORITY };

    static void KeepRecords(VTGameEvent e, PartidoMNG match)
    {
        if (e.Kind == Pase)
            match.longestPass = Math.Max(match.longestPass, e.DistanceBall);
        else if (e.Kind == Gol)
            match.longestGoal = Math.Max(match.longestGoal, e.DistanceToTarget);
    }

    void Forget()
    {
        StopAllTasks();
        queue.Clear();
        swGeneratingResult = false;
    }

    void OnInsertEvent(VTGameEvent e)
    {
        Debugger.Log("EVENT", $"New Event {e.Kind}");
        switch (e.Kind)
        {
            case Poste or PorteroDespeje:
                GetFirstOfType(Pase)?.Delay += ReboundDelay;
                break;
            case Gol:
                OnGoalEventInserted?.Invoke();
                if (Game.IsTraining())
                    e.Delay = TrainingGoalDelay;
                break;
            case Fuera or PorteroParada or OutSide:
                OnFailEventInserted?.Invoke(e);
                break;
        }
        StartTask(GenerateResult());
    }

    // Several of these may wait at once. The latest has classified the play, and the first to be due announces it.
    IEnumerable<Wait> GenerateResult()
    {
        yield return Wait.Frame;
        if (!EvaluateGameEvents())
            yield break;
        var head = queue.First!;
        var since = Time.RealElapsed;
        (Result, swGeneratingResult) = (Classify(head.Kind), true);
        yield return Wait.Until(() => Time.RealElapsed >= since + head.Delay);
        announced = true;
        OnResult?.Invoke(queue.First!.Type);
        if (announced)
            Forget();
    }

    ResultTypes Classify(VTGameEvents head) =>
        Game.IsMatch() ? PlayOutcomes.OfMatch(head, IsQueued)
        : Game.IsTraining() ? PlayOutcomes.OfDrill(EntrenamientoMNG.Instance.playMiniJuego, head, IsQueued)
        : ResultTypes.Pendiente;
}
