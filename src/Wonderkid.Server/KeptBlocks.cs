using System.Buffers;
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace Wonderkid.Server;

/// <summary>
/// The blocks in which the web server reads requests and holds answers until they are sent. It keeps a few megabytes
/// of them for the next connections, and lets the rest go: after thousands of connections that each held an answer,
/// a pool that kept every block would go on holding all that memory, and the collector could give none of it back.
/// </summary>
sealed class KeptBlocks : IMemoryPoolFactory<byte>
{
    const int BlockSize = 4096;

    /// <summary>Sixteen megabytes: a few hundred players' requests and answers at a time.</summary>
    internal const int MostKept = 4096;

    // One for all: the server asks for one for each of its queues of sockets, and the bound is on what all of them keep.
    readonly Pool pool = new();

    public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => pool;

    sealed class Pool : MemoryPool<byte>
    {
        readonly ConcurrentQueue<Block> kept = [];
        int keptCount;

        public override int MaxBufferSize => BlockSize;

        public override IMemoryOwner<byte> Rent(int minBufferSize = -1)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(minBufferSize, BlockSize);
            if (kept.TryDequeue(out var block))
                Interlocked.Decrement(ref keptCount);
            else
                block = new Block(this);
            block.Rented = 1;
            return block;
        }

        void Return(Block block)
        {
            if (Interlocked.Increment(ref keptCount) <= MostKept)
                kept.Enqueue(block);
            else
                Interlocked.Decrement(ref keptCount);
        }

        protected override void Dispose(bool disposing) => kept.Clear();

        sealed class Block(Pool pool) : IMemoryOwner<byte>
        {
            // Not pinned for good: a socket pins a block only while it reads or writes it, and a heap of pinned blocks
            // could not be compacted, so that a few kept ones would hold on to every stretch of memory around them.
            readonly byte[] bytes = GC.AllocateUninitializedArray<byte>(BlockSize);

            /// <summary>1 while rented: a block given back twice would be handed to two connections at once.</summary>
            public int Rented;

            public Memory<byte> Memory => bytes;

            public void Dispose()
            {
                if (Interlocked.Exchange(ref Rented, 0) == 1)
                    pool.Return(this);
            }
        }
    }
}
