/*
 * Sends support mail from the game to an SMTP server running in the same process, and checks the
 * notice shown and the mail received. WriteToSupport fills in and sends the form; PostOffice takes
 * the message on its own threads and keeps it in Received, which the test reads once the notice is
 * up. A last test covers the game with no mail account, where the zip stays in storage.
 */
using System.Buffers;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Wonderkid.Game.Tests.Online;

public class SupportMailTests
{
    /// <summary>
    /// The trusted case accepts exactly the certificate that the server made for itself. The other
    /// passes no check of its own, so the self-signed certificate is refused, the error shows and
    /// no mail arrives.
    /// </summary>
    [Theory]
    [InlineData(true, "K_SupportCentreThankYou")]
    [InlineData(false, "K_Error")]
    public void A_mail_reaches_a_trusted_server_only(bool trusted, string notice)
    {
        using var install = new Install();
        install.Set("mail-support-address", "support@example.test");
        install.Run(game =>
        {
            // Created before the account, which needs its port and certificate.
            using var post = new PostOffice();
            MailServer.Configured = new("127.0.0.1", "game@example.test", "secret")
            {
                Port = post.Port,
                CheckCertificate = trusted ? (_, shown, _, _) => post.Certificate.Equals(shown) : null,
            };
            game.EnterNewCareer();
            WriteToSupport(game, "a <b> & c");
            game.RunUntil(() => Slowly(game.SeesText(Localization.Get(notice))));

            // Received is set before the server answers Ok, so it is already there when the thanks
            // appear.
            Assert.Equal(trusted, post.Received is not null);
            if (post.Received is not { } mail)
                return;
            Assert.StartsWith("[SOPORTE - BUG]", mail.Subject);
            Assert.Contains("a &lt;b&gt; &amp; c", mail.HtmlBody);
            // Open decodes the attachment's transfer encoding, so the archive reads the zip's own
            // bytes.
            using var zip = new ZipArchive(((MimePart)mail.Attachments.Single()).Content!.Open());
            // The data folder's content, as a stored backup holds it.
            Assert.Contains(zip.Entries, entry => entry.FullName == "0/PlayerStats.txt");
            // Name is the file name without its folder, so the settings file would be found
            // anywhere in the zip.
            Assert.DoesNotContain(zip.Entries, entry => entry.Name == Settings.FileName);
        });
    }

    [Fact]
    public void With_no_account_the_dialog_says_where_the_zip_lies() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            WriteToSupport(game, "hello");
            game.RunUntil(() => game.SeesText(Storage.FullPath("Profiles.zip")));
            Assert.True(Storage.Exists("Profiles.zip"));
        });

    /// <summary>
    /// The mail travels in real time, so each poll gives the server's threads ten milliseconds. The
    /// condition is evaluated before the sleep, and a notice that appears meanwhile is seen by the
    /// next poll.
    /// </summary>
    static bool Slowly(bool done)
    {
        Thread.Sleep(10);
        return done;
    }

    /// <summary>
    /// Each field is clicked before typing, as the text goes to the field in focus. Returns right
    /// after sending, so the caller waits for the outcome.
    /// </summary>
    static void WriteToSupport(Driver game, string text)
    {
        SendProfileData.Instance.ShowSupportPopup();
        game.Click("Container_Input_Field_Mail");
        game.Type("sam@example.test");
        game.Click("Container_Input_Field_Body");
        game.Type(text);
        game.Click("Checkbox_Error");
        game.Click("Button_Send");
    }

    /// <summary>A real SMTP server on loopback that asks for TLS and a login.</summary>
    sealed class PostOffice : MessageStore, IDisposable
    {
        readonly CancellationTokenSource closing = new();

        public PostOffice()
        {
            // Port 0 lets the system choose a free port. The probe closes at the end of the block
            // so that the server can bind it.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }
            var options = new SmtpServerOptionsBuilder()
                .Endpoint(end =>
                    end.Endpoint(new(IPAddress.Loopback, Port)).Certificate(Certificate).AuthenticationRequired()
                )
                .Build();
            var services = new SmtpServer.ComponentModel.ServiceProvider();
            // Registering this object as the message store makes the server hand each mail to
            // SaveAsync below.
            services.Add(this);
            services.Add(new DelegatingUserAuthenticator((_, password) => password == "secret"));
            // Not awaited, since the task runs until Dispose cancels the token.
            _ = new SmtpServer.SmtpServer(options, services).StartAsync(closing.Token);
        }

        public int Port { get; }
        public MimeMessage? Received { get; private set; }
        /// <summary>
        /// Initializers run before the constructor's body, so the certificate exists when the
        /// endpoint is set up.
        /// </summary>
        public X509Certificate2 Certificate { get; } =
            new CertificateRequest(
                "CN=localhost",
                ECDsa.Create(ECCurve.NamedCurves.nistP256),
                HashAlgorithmName.SHA256
            ).CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        public override Task<SmtpResponse> SaveAsync(
            ISessionContext context,
            IMessageTransaction transaction,
            ReadOnlySequence<byte> buffer,
            CancellationToken cancellation
        )
        {
            // The buffer may lie in several segments, so it is copied into one array before
            // parsing. A later mail would replace this one.
            Received = MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancellation);
            return Task.FromResult(SmtpResponse.Ok);
        }

        public void Dispose() => closing.Cancel();
    }
}
