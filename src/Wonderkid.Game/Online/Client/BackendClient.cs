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

    /// <summary>The service no longer accepts the ticket.</summary>
    public event Action<BackendError>? SessionLost;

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
        where T : class
    {
        if (heldForLogin is not null)
            heldForLogin.Add(() => Send(request, onAnswer, onError, outlivesAccount));
        else if (Ticket is null)
            Await(Task.FromResult(NotLoggedIn), null, onAnswer, onError, outlivesAccount);
        else
            SendAs(Ticket, request, onAnswer, onError, outlivesAccount);
    }

    /// <summary>Sends with another ticket than the session's, or with none.</summary>
    public void SendAs<T>(
        string? ticket,
        Request<T> request,
        Action<T>? onAnswer,
        Action<BackendError>? onError,
        bool outlivesAccount = false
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
            outlivesAccount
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
        Ticket = null;
        heldForLogin = [];
    }

    /// <param name="ticket">Null when the login has failed.</param>
    public void SettleLogin(string? ticket)
    {
        Ticket = ticket ?? Ticket;
        var held = heldForLogin;
        heldForLogin = null;
        held?.ForEach(send => send());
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
        bool outlivesAccount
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
            if (error.Code == ErrorCode.NotLoggedIn && ticket is not null && ticket == Ticket)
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
