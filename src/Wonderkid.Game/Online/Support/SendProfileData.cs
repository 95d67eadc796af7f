/*
 * Mails support with the career's saves, either at the player's request or when the game finds
 * broken files or a failed purchase. The player's path runs from ShowSupportPopup through
 * OnPopUpButton and Validate to SendData, which counts the mail in the preferences and hands it to
 * Send. The other mails enter at Send directly, so they neither count towards the limit nor show a
 * toast. Send writes the mail at once and then waits for the server in a task, reporting the
 * outcome to whoever asked for it.
 */
using System.Globalization;
using MimeKit;

namespace Wonderkid.Game.Online.Support;

/// <summary>Writing to support: the dialog, the limit on how often, and the mails with the saves attached.</summary>
public sealed class SendProfileData : Singleton<SendProfileData>
{
    const int SENDINGS_BEFORE_BLOCK = 2;
    const int SECONDS_BLOCKED = 55;
    /// <summary>
    /// The date is written and read back with this same format. A stored date in another format no
    /// longer parses, which ends the wait.
    /// </summary>
    const string DateFormat = "MM/dd/yyyy HH:mm:ss.fff";

    SupportPopupConfigurer? dialog;

    /// <summary>The mails that count towards the limit: none again once its wait is over.</summary>
    static int Sendings
    {
        get
        {
            var count = Prefs.GetInt(PlayerPrefKeys.SETTINGS_EMAILS_SENT);
            var stored = Prefs.GetString(PlayerPrefKeys.SETTINGS_LAST_DATE_EMAIL_SENT);
            DateTime.TryParseExact(stored, DateFormat, CultureInfo.InvariantCulture, default, out var last);
            // With 2 mails counted, the last one 30 s ago, this gives 2 and the dialog stays shut;
            // from 55 s on it gives 0. A missing or unreadable date leaves last at the earliest
            // DateTime, so the wait counts as over.
            return count >= SENDINGS_BEFORE_BLOCK && (Clock.Now - last).TotalSeconds >= SECONDS_BLOCKED ? 0 : count;
        }
    }

    /// <summary>Tells support, if there is a mailbox for it, of a career whose files are broken.</summary>
    public static void AutoSendDataOnError(bool loadFailure, bool wrongData, string extraInfo) =>
        Instance.Send(() =>
            loadFailure
                ? MailUtils.AutomaticMail(DataFolderArchive.Compress(), wrongData, extraInfo)
                : MailUtils.SupportMail(DataFolderArchive.Compress(), "", "", "")
        );

    public void SendSaveData() => Send(MailUtils.CareerMail, mailbox: "mail-saves-address");

    public void SendIAPPFailReport(
        string report,
        string productId,
        string transactionId,
        string receiptId,
        string error
    ) => Send(() => MailUtils.PurchaseFailureMail(report, productId, transactionId, receiptId, error));

    public void ShowSupportPopup()
    {
        if (Sendings >= SENDINGS_BEFORE_BLOCK)
            Toast("K_SupportMailsLimitReached", locks: true);
        else
            dialog = VTPopUpMNG.Instance.ShowInputSupportPopUp("", "", OnPopUpButton);
    }

    /// <summary>
    /// Only a coarse test: the two signs may stand anywhere, but a space or comma is refused, which
    /// rules out a comma-separated list.
    /// </summary>
    static bool IsEmailValid(string email) =>
        email.Contains('@') && email.Contains('.') && email.IndexOfAny([' ', ',']) < 0;

    static void Toast(string key, bool locks = false) =>
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(key), locks);

    void OnPopUpButton(PopUp.PopUpButtons button, string email, string body)
    {
        // Only OK is validated. A refused form stays open with its faults marked, and the other
        // buttons just close it.
        if (button == PopUp.PopUpButtons.BT_OK && !Validate(dialog!, email, body))
            return;
        // Closing comes before SendData, which may open a popup of its own when no mail server is
        // set up.
        VTPopUpMNG.Instance.DismissPopUp();
        if (button == PopUp.PopUpButtons.BT_OK)
            SendData(email, body, dialog!.GetEmailType());
    }

    static bool Validate(SupportPopupConfigurer form, string email, string body)
    {
        // Each field is tested without returning early, so that one press marks all that is wrong.
        if (!IsEmailValid(email))
            form.SetEmailEmpty(true);
        if (body == "")
            form.SetBodyEmpty(true);
        if (form.IsEmailTypeEmpty())
            form.ShowNotificationEmailTypeEmpty();
        return IsEmailValid(email) && body != "" && !form.IsEmailTypeEmpty();
    }

    void SendData(string email, string body, string kind)
    {
        if (MailServer.Configured is null)
        {
            ExplainWhereTheSavesLie();
            return;
        }
        // The count has to be stored before the date, because Sendings reads both. After a
        // finished wait it gives 0 and 1 is stored; with the new date already in place it would
        // still give 2, and 3 would be stored. The mail counts even if sending it fails later.
        Prefs.SetInt(PlayerPrefKeys.SETTINGS_EMAILS_SENT, Sendings + 1);
        Prefs.SetString(
            PlayerPrefKeys.SETTINGS_LAST_DATE_EMAIL_SENT,
            Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture)
        );
        // Compress runs inside the function passed on, so that Attempt catches its file errors and
        // the player gets the error toast.
        Send(
            () => MailUtils.SupportMail(DataFolderArchive.Compress(), email, body, kind),
            sent => Toast(sent ? "K_SupportCentreThankYou" : "K_Error")
        );
    }

    static void ExplainWhereTheSavesLie()
    {
        if (Attempt(DataFolderArchive.Compress) is not { } zipFile)
        {
            Toast("K_Error");
            return;
        }
        var text = Localization.Get("K_SupportNotSetUp").Replace("$file", zipFile);
        VTPopUpMNG.Instance.ShowPopUpOk(text, null, Localization.Get("K_Ok"), _ => VTPopUpMNG.Instance.DismissPopUp());
    }

    /// <summary>
    /// Without a mail server nothing is written and report is not called, which is why SendData
    /// tests for one beforehand.
    /// </summary>
    void Send(Func<MimeMessage> write, Action<bool>? report = null, string mailbox = "mail-support-address")
    {
        if (MailServer.Configured is not { } server)
            return;
        if (Attempt(write) is { } mail)
            StartTask(Follow(server.SendMail(mail, Settings.Text(mailbox))));
        else
            report?.Invoke(false);

        IEnumerable<Wait> Follow(Task sending)
        {
            yield return Wait.Until(() => sending.IsCompleted);
            // A task's Exception wraps the real failure, hence InnerException. A cancelled task
            // has none, so it logs nothing but still reports false.
            if (sending.Exception?.InnerException is { } failure)
                LogFailure(failure);
            report?.Invoke(sending.IsCompletedSuccessfully);
        }
    }

    /// <summary>
    /// Turns file and access errors into a logged null; other exceptions go on to the caller.
    /// </summary>
    static T? Attempt<T>(Func<T> readFiles)
        where T : class
    {
        try
        {
            return readFiles();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogFailure(exception);
            return null;
        }
    }

    static void LogFailure(Exception failure) =>
        Debugger.LogWarning("NET", $"Exception caught in CreateMessageWithAttachment(): {failure.Message}");
}
