namespace Wonderkid.Backend.Service;

/// <summary>
/// What a request answers, from within the lock, when it has costly work left that needs no file, such as hashing a
/// password: the service does <see cref="Work"/> with the lock free for everyone else, and then <see cref="Finish"/> in
/// a transaction of its own. Others may have changed the file in between, so the finish checks again whatever it relies
/// on before it writes.
/// </summary>
sealed record Unlocked(Func<object> Work, Func<object, object> Finish)
{
    /// <summary>
    /// Runs once the transaction that answered this is kept, before the work waits its turn: what it takes, such as a
    /// claim on the account, <see cref="Ended"/> gives back. It may refuse the request, and then Ended does not run.
    /// </summary>
    public Action? Begun { get; init; }

    /// <summary>
    /// Whose turns at costly work the work waits in, shared fairly with the others' (<see cref="FairTurns"/>); null for
    /// those of the address that asks.
    /// </summary>
    public string? TurnsOf { get; init; }

    /// <summary>Runs when the request has its answer, whatever it is, once <see cref="Begun"/> has run.</summary>
    public Action? Ended { get; init; }

    public static Unlocked Then<T>(Func<T> work, Func<T, object> finish)
        where T : notnull => new(() => work(), done => finish((T)done));
}
