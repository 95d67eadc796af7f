using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Transport;

/// <summary>The service inside the game's own process, on a thread of its own so that no frame waits for the disk.</summary>
public sealed class LocalBackend : IBackend
{
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    // The tickets never leave the process, so they may outlast any sitting.
    static readonly TimeSpan TicketLifetime = TimeSpan.FromDays(3650);

    readonly BlockingCollection<Action> work = [];
    readonly Func<BackendService> open;
    readonly string databaseFile;
    readonly TimeProvider clock;
    readonly Thread worker;
    BackendService? service;

    public LocalBackend(
        string databaseFile,
        string contentFolder,
        TimeProvider clock,
        string bootstrapId = LoginWithCustomIDRequest.SharedBootstrapId
    )
    {
        this.databaseFile = databaseFile;
        this.clock = clock;
        // One player's careers on his own machine: his goals pass nobody's on the boards, and the testers' quick
        // matches post them faster than any other.
        var limits = new Limits(ShortestMatchSeconds: 0);
        open = () => new BackendService(databaseFile, contentFolder, TicketLifetime, limits, bootstrapId: bootstrapId);
        worker = new Thread(Work) { Name = "Backend", IsBackground = true };
        worker.Start();
    }

    public Task<Reply> Send(Call call)
    {
        // Read now, so that the answer does not depend on when the worker gets to it.
        var now = clock.GetUtcNow().UtcDateTime;
        var reply = new TaskCompletionSource<Reply>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() => reply.SetResult(Serve(call, now)));
        return reply.Task;
    }

    public void Dispose()
    {
        work.CompleteAdding();
        worker.Join();
    }

    void Work()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job();
        service?.Dispose();
    }

    Reply Serve(Call call, DateTime now)
    {
        try
        {
            return (service ??= Open()).Handle(call, now);
        }
        catch (Exception failure)
        {
            return Reply.Failed(
                Database.IsStorageFailure(failure) ? ErrorCode.StorageFailed : ErrorCode.ServiceUnavailable,
                failure.Message
            );
        }
    }

    // No match starts without a login, so a damaged file is set aside and the careers get new accounts.
    BackendService Open()
    {
        try
        {
            return open();
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{databaseFile}.damaged{number}");
            File.Move(databaseFile, names.First(name => !File.Exists(name)));
            return open();
        }
    }
}
