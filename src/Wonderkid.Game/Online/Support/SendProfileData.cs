namespace Wonderkid.Game.Online.Support;

/// <summary>Mails a career's files to support.</summary>
public static class SendProfileData
{
    public static void AutoSendDataOnError(bool loadFailure, bool wrongData, string extra) => NotBuilt.Yet();
}
