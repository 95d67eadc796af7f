using System.Net.Security;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Wonderkid.Game.Online.Support;

/// <summary>The account through which the game sends mail. The game has none built in.</summary>
sealed class MailServer(string host, string user, string password)
{
    const int SubmissionPort = 587;

    /// <summary>Null until the settings name a server and a mailbox for support.</summary>
    public static MailServer? Configured
    {
        get =>
            field
            ?? (
                Settings.Text("mail-host") is not "" and var host && Settings.Text("mail-support-address") != ""
                    ? new(host, Settings.Text("mail-user"), Settings.Text("mail-password"))
                    : null
            );
        set;
    }

    public int Port { get; init; } = SubmissionPort;

    /// <summary>Null makes the standard check of the certificate's chain and host name.</summary>
    public RemoteCertificateValidationCallback? CheckCertificate { get; init; }

    /// <summary>Sends on another thread. The task fails when the mail does.</summary>
    public Task SendMail(MimeMessage message, string to) =>
        Task.Run(() =>
        {
            using (message)
            using (var client = new SmtpClient { ServerCertificateValidationCallback = CheckCertificate })
            {
                message.From.Add(MailboxAddress.Parse(user));
                message.To.Add(MailboxAddress.Parse(to));
                client.Connect(host, Port, SecureSocketOptions.StartTls);
                client.Authenticate(user, password);
                client.Send(message);
                client.Disconnect(quit: true);
            }
        });
}
