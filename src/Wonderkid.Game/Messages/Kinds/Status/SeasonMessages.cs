namespace Wonderkid.Game.Messages.Kinds.Status;

/// <summary>The secretary welcomes him to a new season.</summary>
public sealed class Message_NEW_SEASON_START(MSG_Locations location)
    : Message_Aside(location, MSG_Types.NEW_SEASON, Text("K_NewSeasonStart"))
{
    public override int CalculatePriority() =>
        (Prefs.GetInt(PlayerPrefKeys.NEW_SEASON_START, -1) != -1 ? MessagesPriorities.NEW_SEASON_START : Unlikely)
        + RandomTerm();

    public override void Show()
    {
        Prefs.SetInt(PlayerPrefKeys.NEW_SEASON_START, -1);
        PopUps.ShowGirlPopUpOk(messageText, null, Ok, OnPopUpButton);
    }
}

/// <summary>His first match for his country is next.</summary>
public sealed class Message_FIRST_SELECTION_SUMMON(MSG_Locations location)
    : Message_Base(location, MSG_Types.FIRST_TIME_SELECTION, Text("K_First_Selection_Game"))
{
    public override int CalculatePriority() =>
        NextFixture.IsInternational && Prefs.GetInt(PlayerPrefKeys.FIRST_SELECTION_SUMMON, -1) != -1
            ? MessagesPriorities.FIRST_SELECTION_SUMMON
            : Unlikely;

    public override void Generate() => Prefs.SetInt(PlayerPrefKeys.FIRST_SELECTION_SUMMON, -1);

    public override void Show() =>
        PopUps
            .ShowParticlesPopUpOk(messageText, null, Ok, OnPopUpButton)
            .View.ShowPicture(new ItemPicture($"Flag_{UserSides.NationID}"));
}

/// <summary>He is in, or out of, next season's national squad.</summary>
public sealed class Messages_NATIONAL_TEAM_STATUS_CHANGED(MSG_Locations location, string text)
    : Message_Aside(location, MSG_Types.NATIONAL_TEAM_STATUS_CHANGED, text)
{
    public override void Show() =>
        PopUps
            .ShowPopUpOk(messageText, null, Ok, OnPopUpButton)
            .View.ShowPicture(new ItemPicture($"Flag_{UserSides.NationID}"));
}

/// <summary>The guide explains why he has been left out, and the message is answered when she is dismissed.</summary>
public sealed class Messages_FIRST_TIME_NOT_SUMMONED(MSG_Locations location, string text)
    : Message_Base(location, MSG_Types.FIRST_TIME_NOT_SUMMONED, text)
{
    const float ReadingTime = 10;

    public override void Show() => TutorialManager.Instance.StartTask(Explain());

    IEnumerable<Wait> Explain()
    {
        yield return Wait.For(Guide.TellWords(messageText, ReadingTime));
        OnAccept();
    }

    // There is no dialog to close: another may be up by now.
    public override void OnAccept()
    {
        RecordAnswer();
        OnFinish();
    }
}
