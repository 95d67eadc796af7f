/*
 * Feeds hand-written logs to SavedFiles, which judges whether the files found at a start agree
 * with what earlier logs saved and wrote. Follow returns null when all is well, or the faults
 * joined by semicolons. The instance remembers files between calls, so the logs must be given in
 * the order of the starts.
 */
using Wonderkid.Playtest.Verbs.Crash;

namespace Wonderkid.Game.Tests.Harness;

public class CrashSavesTests
{
    [Fact]
    public void A_start_must_find_each_file_as_the_last_save_left_it_or_as_a_later_write_made_it()
    {
        var files = new CrashVerb.SavedFiles();
        // Saved: A, B and C; then A is written again and C deleted before the kill.
        Assert.Null(
            files.Follow(
                "state 0/A.txt a1\nstate 0/B.txt b1\nstate 0/C.txt c1\nstate-end\nwrote 0/A.txt a2\nwrote 0/C.txt none",
                "start 1"
            )
        );
        // Either text of A may come back, and C may be gone or not; B must be as saved.
        Assert.Null(files.Follow("read 0/A.txt a2\nread 0/B.txt b1\nread 0/C.txt c1", "start 2"));
        // One check for each read line.
        Assert.Equal(3, files.Checked);

        // Start 2 found a2, which settles the question for A: a1 was still allowed then but counts
        // as older now.
        Assert.Equal(
            [
                "0/A.txt: found an older text, first written in start 1, where the text written in start 1 had been saved",
                "0/B.txt: found no file, where the text written in start 1 had been saved",
                "0/C.txt: found a text that was never written, where the text written in start 1 had been saved",
            ],
            files.Follow("read 0/A.txt a1\nread 0/B.txt none\nread 0/C.txt junk", "start 3")!.Split("; ")
        );
    }

    /// <summary>
    /// The second state-end closes a save that lists no files, so the text held by the first save
    /// may not come back.
    /// </summary>
    [Fact]
    public void A_file_that_the_last_save_no_longer_holds_must_stay_gone() =>
        Assert.Contains(
            "0/Old.txt: found an older text",
            new CrashVerb.SavedFiles().Follow("state 0/Old.txt o1\nstate-end\nstate-end\nread 0/Old.txt o1", "start 1")
        );

    [Fact]
    public void A_file_that_a_start_replaces_without_reading_it_is_checked_as_it_stood()
    {
        var files = new CrashVerb.SavedFiles();
        Assert.Null(files.Follow("state 0/A.txt_bkp a1\nstate-end", "start 1"));
        Assert.Null(
            files.Follow("overwrote 0/A.txt_bkp a1\nwrote 0/A.txt_bkp a2\nstate 0/A.txt_bkp a2\nstate-end", "start 2")
        );
        // An overwrote line gives the text that stood before the replacement. In start 2 a1 was
        // the saved text and passed; since then a2 has been saved, so a1 is refused.
        Assert.Equal(
            "0/A.txt_bkp: replaced without reading it, found an older text, first written in start 1, where the text "
                + "written in start 2 had been saved",
            files.Follow("overwrote 0/A.txt_bkp a1", "start 3")
        );
        // Both overwrote lines count as checks, the failed one too; wrote and state lines do not.
        Assert.Equal(2, files.Checked);
    }
}
