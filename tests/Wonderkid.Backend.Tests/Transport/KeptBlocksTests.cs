/*
 * Rents more blocks than the pool keeps, gives them back with one returned twice, and rents as
 * many again to see by array identity which came back.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

public sealed class KeptBlocksTests
{
    [Fact]
    public void BlocksGivenBackPastTheBoundAreLetGoAndNoneIsHandedOutTwice()
    {
        var pool = new KeptBlocks().Create();
        var many = KeptBlocks.MostKept + 64;
        var first = Enumerable.Range(0, many).Select(_ => pool.Rent()).ToList();
        var arrays = first.Select(Array).ToHashSet(ReferenceEqualityComparer.Instance);
        // One given back twice, as a careless caller might: it must still be kept once only.
        first[0].Dispose();
        foreach (var block in first)
            block.Dispose();

        // None of these is given back, so an array kept twice would show up twice here and leave
        // fewer than `many` distinct ones. Exactly MostKept come from the first round, and the
        // other 64 must be new arrays.
        var second = Enumerable.Range(0, many).Select(_ => Array(pool.Rent())).ToList();
        Assert.Equal(KeptBlocks.MostKept, second.Count(arrays.Contains));
        Assert.Equal(many, second.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    static byte[] Array(IMemoryOwner<byte> block) =>
        MemoryMarshal.TryGetArray<byte>(block.Memory, out var segment)
            ? segment.Array!
            : throw new InvalidOperationException();
}
