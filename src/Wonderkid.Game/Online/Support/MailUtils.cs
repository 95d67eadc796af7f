/*
 * Composes the mails for support: the player's own message, the automatic report of bad data, a
 * career's files and a failed purchase. The HTML bodies are put together from Line, which escapes
 * its value and drops empty ones, and all four end in Mail, which reads the attachments into
 * memory. Sender and recipient are left unset here; MailServer.SendMail adds them.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using MimeKit;

namespace Wonderkid.Game.Online.Support;

/// <summary>Writes the mails to support, whose staff read Spanish. Everything is gathered here, on the game's thread.</summary>
static class MailUtils
{
    /// <summary>
    /// Used bare by CareerMail and after a tag by SupportMail, where the kind "BUG" gives "[SOPORTE
    /// - BUG] ZU2017 SAVES".
    /// </summary>
    const string SavesSubject = "ZU2017 SAVES";

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <param name="kind">"OPINION", "BUG", "HELP" or empty.</param>
    public static MimeMessage SupportMail(string zipFile, string email, string body, string kind) =>
        Mail(
            $"[SOPORTE - {(kind == "" ? "ERROR" : kind)}] {SavesSubject}",
            new() { HtmlBody = BuildBodyOnUserSend(email, body) },
            zipFile
        );

    /// <summary>The mail that goes by itself when a career's files are unreadable or make no sense.</summary>
    public static MimeMessage AutomaticMail(string zipFile, bool wrongData, string extraInfo)
    {
        var (subject, color, cause) = wrongData
            ? ("[ERROR] Error en los datos de competiciones", "#ff6700", "ERROR EN LOS DATOS")
            : ("[ERROR] Autorecuperación de error competiciones corrupto", "red", "DATOS CORRUPTOS");
        var heading = $"<h3 style=\"color:{color};\"><b>MENSAJE AUTOENVIADO POR {cause}</b></h3>";
        // The address and message are passed empty, so those two lines disappear from the player's
        // data.
        return Mail(
            subject,
            new() { HtmlBody = $"{heading}<br>{Escape(extraInfo)}<br>{BuildBodyOnUserSend("", "")}" },
            zipFile
        );
    }

    /// <summary>The selected career's files one by one, with the list of careers.</summary>
    public static MimeMessage CareerMail()
    {
        // Pending writes have to reach the disk first, or the files attached below could be older
        // than the career in play.
        Storage.Flush();
        var text =
            $"Fecha: {Clock.Now:d} - Player name:{Player.Nombre} - Profile ID:{Player.profileID} - Team ID:{Player.EquipoID}";
        var files = Directory.GetFiles(Storage.FullPath($"{VTGameManager.CareerId}"));
        return Mail(SavesSubject, new() { TextBody = text }, [.. files, Storage.FullPath(ProfileManager.ListFileName)]);
    }

    public static MimeMessage PurchaseFailureMail(
        string report,
        string productId,
        string transactionId,
        string receiptId,
        string error
    )
    {
        var account = PlayFabManager.Instance.m_playFabId;
        // The link is encoded as a whole because it goes into the markup directly, inside an
        // attribute as well as in the text, without passing through Line.
        var page = System.Net.WebUtility.HtmlEncode($"{Settings.Text("backend-console-address")}{account}");
        var body =
            $"<h3 style=\"color:red;\">ERROR EN COMPRA</h3><ul>{DateLine}{CareerLines()}<li><a href=\"{page}\">{page}</a></li>"
            + Line("Informe", report)
            + Line("Producto", productId)
            + Line("Transacción", transactionId)
            + Line("Recibo", receiptId)
            + Line("Plataforma", "Android")
            + Line("Dispositivo", Environment.MachineName)
            + "</ul>";
        return Mail($"{error} Fallo compra in app.", new() { HtmlBody = body });
    }

    /// <summary>
    /// With no career selected all of them are listed, otherwise only the selected one. The latest
    /// version is added once it is known: 120 and 125 read "120 (última 125)", while 0 adds
    /// nothing. Memory is shifted from bytes to mebibytes, so 8589934592 reads 8192. The message
    /// sits in a pre element, which keeps its line breaks.
    /// </summary>
    public static string BuildBodyOnUserSend(string email, string body) =>
        $"<h4>DATOS DEL JUGADOR</h4><ul>{DateLine}"
        + (VTGameManager.CareerId == VTGameManager.NoCareer ? AllCareers() : CareerLines())
        + Line("Enviado por", email)
        + (body == "" ? "" : $"<li><b>Mensaje:</b> <br><pre><i>{Escape(body)}</i></pre>")
        + "</ul><h4>DATOS DEL DISPOSITIVO</h4><ul>"
        + Line(
            "Versión juego",
            VTGameManager.LOCAL_BUNDLE + (VTValues.CURRENT_BUNDLE == 0 ? "" : $" (última {VTValues.CURRENT_BUNDLE})")
        )
        + Line("Modelo", RuntimeInformation.RuntimeIdentifier)
        + Line("SO y versión", RuntimeInformation.OSDescription)
        + Line("RAM", $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}")
        + Line("Núcleos", $"{Environment.ProcessorCount}")
        + "</ul><br><br>";

    /// <summary>
    /// The invariant culture keeps the separators and digits the same whatever the device's
    /// language.
    /// </summary>
    static string DateLine => Line("Fecha", Clock.Now.ToString("d/M/yyyy HH:mm", CultureInfo.InvariantCulture));

    /// <summary>
    /// An id of 0 is turned into an empty value so that Line leaves it out.
    /// </summary>
    static string CareerLines() =>
        Line("Player name", Player.Nombre)
        + Line("Profile ID", Player.profileID == 0 ? "" : $"{Player.profileID}")
        + Line("Team ID", Player.EquipoID == 0 ? "" : $"{Player.EquipoID}")
        + Line("Playfab ID", PlayFabManager.Instance.m_playFabId);

    static string AllCareers()
    {
        var careers = string.Concat(
            from career in ProfileManager.Instance.Profiles.Values
            select $"<li> <b>{career.ID} ({Escape(career.Name)})</b><ul><li>Nación: {career.NationID}</li>"
                + $"<li>Equipo: {career.TeamID}</li><li>Competición: {career.CompetitionID}</li>"
                + $"<li>Playfab ID: {Escape(career.PFID ?? "")}</li></ul></li>"
        );
        // Without careers there is no list at all, rather than an empty one.
        return careers == "" ? "" : $"<ul>{careers}</ul>";
    }

    /// <summary>An empty value makes no line.</summary>
    static string Line(string caption, string value) =>
        value == "" ? "" : $"<li><b>{caption}:</b> {Escape(value)}</li>";

    /// <summary>
    /// The ampersand must go first: "&lt;" becomes "&amp;lt;", and a later pass over "&amp;" would
    /// turn that into "&amp;amp;lt;". Quotes are not changed, so this is for text between tags, not
    /// for attribute values.
    /// </summary>
    static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    // The files are read now, so that a second mail can replace the archive while this one is under way.
    static MimeMessage Mail(string subject, BodyBuilder body, params string[] files)
    {
        foreach (var file in files)
        {
            // Only the file's name is passed on, so the device's folders do not appear in the
            // mail. An unreadable file throws here, before there is a message.
            var part = body.Attachments.Add(
                Path.GetFileName(file),
                File.ReadAllBytes(file),
                new("application", "octet-stream")
            );
            part.ContentDisposition?.ModificationDate = File.GetLastWriteTimeUtc(file);
        }
        // The body is made last, since it has to include the attachments added above.
        return new() { Subject = subject, Body = body.ToMessageBody() };
    }
}
