/*
 * Runs the backend in process on a database file of its own, closing and reopening it or starting
 * it on junk, and checks what a player then finds.
 */
namespace Wonderkid.Backend.Tests.Transport;

public sealed class LocalBackendTests : ServiceTest
{
    string LocalFile => Path.Combine(Folder, "local.db");

    [Fact]
    public void ClosingFinishesEveryCallInOrder()
    {
        using (var backend = new LocalBackend(LocalFile, ShippedContent, Clock))
        {
            var ticket = Join(backend).Login.Ticket;
            // The tasks are not awaited, so only the Dispose at the end of this block can hold the
            // test until all 100 writes are in; reading "100" afterwards shows that the last one
            // sent was also the last applied.
            for (var i = 1; i <= 100; i++)
                backend.Send(
                    Call.Of(new UpdateUserDataRequest(new Dictionary<string, string> { ["N"] = $"{i}" }), ticket)
                );
        }

        using var reopened = new LocalBackend(LocalFile, ShippedContent, Clock);
        Assert.Equal("100", Join(reopened).Data["N"]);
    }

    [Fact]
    public void ADamagedFileIsSetAside()
    {
        File.WriteAllText(LocalFile, new string('x', 5000));
        using var backend = new LocalBackend(LocalFile, ShippedContent, Clock);

        Assert.True(Join(backend).Login.NewlyCreated);
        Assert.Equal(5000, new FileInfo(LocalFile + ".damaged1").Length);
    }

    static TestPlayer Join(IBackend backend) => new("ana", "title", call => backend.Send(call).Result);
}
