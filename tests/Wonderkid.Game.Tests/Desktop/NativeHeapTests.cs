using System.Runtime.InteropServices;
using Wonderkid.Desktop;

namespace Wonderkid.Game.Tests.Desktop;

// Other tests' threads allocate too, and would blur what the allocator counts.
[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
public sealed class AllocatorAlone;

[Collection(nameof(NativeHeapTests))]
public class NativeHeapTests
{
    const int Block = 512 * 1024;

    /// <summary>More blocks than the room that a test process leaves free in its heap holds.</summary>
    const int RoomyHeap = 256;

    public NativeHeapTests() =>
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the C library of Linux is told how to keep its memory.");

    [Fact]
    public void Once_told_the_allocator_gives_a_large_block_pages_of_its_own_even_after_a_larger_one_was_freed()
    {
        NativeHeap.ReturnLargeBlocks();
        NativeHeap.ReturnLargeBlocks();
        Assert.NotEmpty(NativeHeap.Describe().Arenas);

        // Left to itself, the allocator would take the freed block's size as the least that gets pages of its own.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 * Block));
        NativeHeap.GiveBackFreed();
        List<nint> blocks = [];
        try
        {
            Assert.True(TakeUntilOnePagesOfItsOwn(Block, blocks));
        }
        finally
        {
            blocks.ForEach(Marshal.FreeHGlobal);
        }
    }

    /// <summary>
    /// The software renderer takes a megabyte and a little for the buffers of a draw and gives it back within the call:
    /// with pages of their own, each draw would have the system clear them anew, which slows the fullest plays by a third.
    /// </summary>
    [Fact]
    public void A_draw_buffer_stays_in_the_shared_heap_and_a_texture_of_512_by_512_has_pages_of_its_own()
    {
        const int DrawBuffer = 1024 * 1024 + 64;
        const int Texture = 4 * 512 * 512 * 4 / 3;
        NativeHeap.KeepDrawBuffersInHeap();
        List<nint> blocks = [Marshal.AllocHGlobal(DrawBuffer)];
        try
        {
            Assert.False(HasPagesOfItsOwn(blocks[0]));
            Assert.True(TakeUntilOnePagesOfItsOwn(Texture, blocks));
        }
        finally
        {
            blocks.ForEach(Marshal.FreeHGlobal);
            NativeHeap.ReturnLargeBlocks();
        }
    }

    /// <summary>
    /// A block is carved out of room that lies free in the heap, which earlier tests leave, before the allocator asks the
    /// system for more: the first block that finds no such room shows what the allocator does with one of its size.
    /// </summary>
    static bool TakeUntilOnePagesOfItsOwn(int size, List<nint> taken)
    {
        var first = taken.Count;
        do taken.Add(Marshal.AllocHGlobal(size));
        while (taken.Count - first < RoomyHeap && !HasPagesOfItsOwn(taken[^1]));
        return HasPagesOfItsOwn(taken[^1]);
    }

    // The C library marks a block with pages of its own in the word before it (the second bit of its size). Asked of the
    // block itself, the answer does not depend on what other threads allocate meanwhile, as the heap's totals do.
    static bool HasPagesOfItsOwn(nint block) => (Marshal.ReadIntPtr(block - nint.Size) & 2) != 0;
}
