namespace Wonderkid.Backend.Service;

/// <summary>
/// A request's turn at work, as a server that shares its time between the addresses hands them out; none in the game's
/// own process.
/// </summary>
interface IRequestTurn
{
    /// <summary>
    /// The request is to write: it lets its place at work go to another, and ends when it may take the writer's lock,
    /// which the server hands to one request at a time in the order of what each address has had; or, when its caller
    /// has gone first, as cancelled. So a request that waits for the lock holds no place at work, and whoever sends the
    /// most writes keeps nobody else's behind all of his.
    /// </summary>
    Task WriteAsync();

    /// <summary>
    /// It spent so long on what was none of its own work: waiting for the writer's lock, which others held, or a step of
    /// the week's end.
    /// </summary>
    void NotItsOwn(TimeSpan time);
}
