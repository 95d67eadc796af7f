using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Client;

/// <summary>Holds the session ticket, and brings the answers into the frame: on a later one, in the order asked.</summary>
sealed class BackendClient(IBackend backend) : IDisposable
{
    static readonly Reply NotLoggedIn = Reply.Failed(ErrorCode.NotLoggedIn, "Must be logged in to call this method");
    static readonly Reply Unreachable = Reply.Failed(ErrorCode.ServiceUnavailable, "The service cannot be reached.");

    readonly Queue<(Task<Reply> Reply, long Frame, Action<Reply> Deliver, bool OutlivesAccount)> underWay = [];
    List<Action>? heldForLogin;

    /// <summary>
    /// While a login renews a ticket that has run out: the requests that it refused, to go again with the new one, or
    /// to fail with the refusal if none comes.
    /// </summary>
    List<(Action Again, Action Fail, bool OutlivesAccount)>? renewing;

    /// <summary>This account's tickets that a renewal has replaced: a request still under way with one goes again.</summary>
    readonly HashSet<string> renewed = [];

    /// <summary>The service no longer accepts the ticket, and no new one has come in its place.</summary>
    public event Action<BackendError>? SessionLost;

    /// <summary>
    /// The service has let the session's ticket run out, as it does a day after the login: the same account logs in
    /// again, and <see cref="SettleLogin"/> sends once more what it refused meanwhile.
    /// </summary>
    public event Action? TicketRanOut;

    public string? Ticket { get; private set; }

    /// <summary>The last answer said that the service could not write to its disk.</summary>
    public bool CannotStore { get; private set; }

    /// <summary>
    /// For tests and the tour: the operations that it names fail as if the service could not be reached. A cloud script
    /// goes by its function's name.
    /// </summary>
    internal Func<string, bool>? Outage { get; set; }

    /// <summary>
    /// For tests: the operations that it names are answered with that refusal, as the service may answer. A cloud
    /// script goes by its function's name.
    /// </summary>
    internal Func<string, BackendError?>? Refusal { get; set; }

    /// <summary>
    /// For tests: the operations that it names get that answer without reaching the service, as a service in another
    /// state may answer. A cloud script goes by its function's name.
    /// </summary>
    internal Func<string, Reply?>? StandIn { get; set; }

    /// <summary>
    /// For tests: the operations that it names reach the service, which does them, and their answers are lost on the
    /// way back, as when the connection is cut then. A cloud script goes by its function's name.
    /// </summary>
    internal Func<string, bool>? AnswerLost { get; set; }

    // A run on a simulated clock must play the same however fast the disk is, so there the frame waits.
    static bool WaitsForAnswers => Clock.Provider != TimeProvider.System;

    /// <param name="outlivesAccount">Its answer is delivered even after <see cref="LeaveAccount"/>.</param>
    public void Send<T>(
        Request<T> request,
        Action<T>? onAnswer = null,
        Action<BackendError>? onError = null,
        bool outlivesAccount = false
    )
        where T : class => Send(request, onAnswer, onError, outlivesAccount, mayRenew: true);

    /// <param name="mayRenew">A refusal of the session's ticket renews it, and the request goes again once.</param>
    void Send<T>(
        Request<T> request,
        Action<T>? onAnswer,
        Action<BackendError>? onError,
        bool outlivesAccount,
        bool mayRenew
    )
        where T : class
    {
        if (heldForLogin is not null)
            heldForLogin.Add(() => Send(request, onAnswer, onError, outlivesAccount, mayRenew));
        else if (Ticket is null)
            Await(Task.FromResult(NotLoggedIn), null, onAnswer, onError, outlivesAccount, null);
        else
            Dispatch(
                Ticket,
                request,
                onAnswer,
                onError,
                outlivesAccount,
                mayRenew ? () => Send(request, onAnswer, onError, outlivesAccount, mayRenew: false) : null
            );
    }

    /// <summary>Sends with another ticket than the session's, or with none.</summary>
    public void SendAs<T>(
        string? ticket,
        Request<T> request,
        Action<T>? onAnswer,
        Action<BackendError>? onError,
        bool outlivesAccount = false
    )
        where T : class => Dispatch(ticket, request, onAnswer, onError, outlivesAccount, null);

    void Dispatch<T>(
        string? ticket,
        Request<T> request,
        Action<T>? onAnswer,
        Action<BackendError>? onError,
        bool outlivesAccount,
        Action? again
    )
        where T : class
    {
        var call = Call.Of(request, ticket);
        var named = request is ExecuteCloudScriptRequest script ? script.FunctionName : call.Operation;
        Await(
            Outage?.Invoke(named) == true ? Task.FromResult(Unreachable)
                : Refusal?.Invoke(named) is { } refusal ? Task.FromResult(new Reply(null, refusal))
                : StandIn?.Invoke(named) is { } answer ? Task.FromResult(answer)
                : AnswerLost?.Invoke(named) == true
                    ? backend.Send(call).ContinueWith(_ => Unreachable, TaskScheduler.Default)
                : backend.Send(call),
            ticket,
            onAnswer,
            onError,
            outlivesAccount,
            again
        );
    }

    /// <summary>
    /// Forgets the account and whoever awaits its answers, but those that outlive it. New requests wait for the next
    /// login's outcome.
    /// </summary>
    public void LeaveAccount()
    {
        var outliving = underWay.Where(call => call.OutlivesAccount).ToList();
        underWay.Clear();
        outliving.ForEach(underWay.Enqueue);
        // What awaited a new ticket of that account hears its refusal, if it is to be heard after the account.
        var waiting = renewing ?? [];
        renewing = null;
        renewed.Clear();
        waiting.Where(refused => refused.OutlivesAccount).ToList().ForEach(refused => refused.Fail());
        Ticket = null;
        heldForLogin = [];
    }

    /// <param name="ticket">Null when the login has failed.</param>
    public void SettleLogin(string? ticket)
    {
        var waiting = renewing;
        renewing = null;
        if (waiting is not null && ticket is null)
        {
            // No new ticket: the session is lost, as before the renewal, and what the old one was refused fails.
            Ticket = null;
            waiting.ForEach(refused => refused.Fail());
            SessionLost?.Invoke(new BackendError(ErrorCode.NotLoggedIn, "The ticket ran out and no login renewed it."));
        }
        if (waiting is not null && ticket is not null && Ticket is not null)
            renewed.Add(Ticket);
        Ticket = ticket ?? Ticket;
        var held = heldForLogin;
        heldForLogin = null;
        held?.ForEach(send => send());
        if (ticket is not null)
            waiting?.ForEach(refused => refused.Again());
    }

    public void DeliverAnswers()
    {
        while (
            underWay.TryPeek(out var next)
            && next.Frame < Time.FrameCount
            && (WaitsForAnswers || next.Reply.IsCompleted)
        )
        {
            underWay.Dequeue();
            Log.Guard(nameof(BackendClient), () => next.Deliver(next.Reply.Result));
        }
    }

    public void Dispose() => backend.Dispose();

    void Await<T>(
        Task<Reply> reply,
        string? ticket,
        Action<T>? onAnswer,
        Action<BackendError>? onError,
        bool outlivesAccount,
        Action? again
    )
        where T : class
    {
        underWay.Enqueue((reply, Time.FrameCount, Deliver, outlivesAccount));

        void Deliver(Reply arrived)
        {
            if (Read<T>(arrived) is { } answer)
            {
                CannotStore = false;
                onAnswer?.Invoke(answer);
                return;
            }
            var error = arrived.Error ?? new BackendError(ErrorCode.ServiceUnavailable, "The answer is unreadable.");
            // The in-process service shares the player's disk: when that is full, his progress is what suffers.
            CannotStore = error.Code == ErrorCode.StorageFailed;
            if (CannotStore)
                Storage.ReportFailure(OnlineSettings.BackendFolder, error.Message);
            if (error.Code == ErrorCode.NotLoggedIn && ticket is not null && again is not null)
            {
                // Refused with a ticket that a renewal has replaced since: it goes again with the new one.
                if (renewed.Contains(ticket) && Ticket is not null && renewing is null)
                {
                    again();
                    return;
                }
                if (ticket == Ticket && TicketRanOut is not null)
                {
                    var starts = renewing is null;
                    (renewing ??= []).Add((again, () => onError?.Invoke(error), outlivesAccount));
                    if (starts)
                        TicketRanOut();
                    return;
                }
            }
            if (error.Code == ErrorCode.NotLoggedIn && ticket is not null && ticket == Ticket && renewing is null)
            {
                Ticket = null;
                SessionLost?.Invoke(error);
            }
            onError?.Invoke(error);
        }
    }

    static T? Read<T>(Reply reply)
        where T : class
    {
        try
        {
            return reply.Body is null ? null : Wire.Read<T>(reply.Body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
