/*
 * Passes reads through to a request's body and counts the bytes, so that a callback runs as soon
 * as the body is over. Both ways of reading report to one shared count, which decides when to
 * signal. It is forward-only: seeking, writing and asking for the length throw.
 */
namespace Wonderkid.Server;

/// <summary>A request's body, which tells once it is whole: when it ends, or its promised length has come.</summary>
sealed class Arriving(Stream body, long? length, Action whole) : Stream
{
    long read;
    Action? done = whole;

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        int count;
        try
        {
            count = await body.ReadAsync(buffer, cancel);
        }
        catch
        {
            // A read that fails or is cancelled signals too, before its exception goes on to the
            // reader.
            Whole();
            throw;
        }
        Noted(count, buffer.Length);
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
        ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var got = body.Read(buffer, offset, count);
        Noted(got, count);
        return got;
    }

    void Noted(int count, int asked)
    {
        read += count;
        // With a length of 10, reads of 6 and 4 signal at the second, without waiting for an empty
        // read. A null length makes the comparison false, so only the end signals; a read into an
        // empty buffer returns 0 without being the end.
        if ((count == 0 && asked > 0) || read >= length)
            Whole();
    }

    void Whole()
    {
        done?.Invoke();
        // Cleared so that the empty read that usually follows the last bytes does not signal
        // again.
        done = null;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
