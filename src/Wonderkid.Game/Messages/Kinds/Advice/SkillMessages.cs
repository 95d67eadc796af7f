/*
 * Warns of skills that fade when left untrained, and carries out the loss. SkillDecay finds the
 * skills by their idle weeks, and its stored warning flag chooses between two kinds: the
 * first-time warning scores only while the flag is unset, Message_SKILLS only once it is set.
 * Message_TRAINER looks one week ahead, while Message_PERSONAL_TRAINER just speaks the line that
 * belongs to its type. Only Message_SKILLS lowers skills, and it does so through TellAsShown, not
 * in its answer.
 */
namespace Wonderkid.Game.Messages.Kinds.Advice;

/// <summary>Untrained skills fade, and their bars show it while the dialog says so.</summary>
public sealed class Message_SKILLS(MSG_Locations location) : Message_Base(location, MSG_Types.SKILLS)
{
    const float LookAtBars = 2;
    const int DemandingClub = 61;

    /// <summary>
    /// Worked out once, at construction, so the score, the text and the loss all speak of the same
    /// skills.
    /// </summary>
    readonly List<SkillTypes> due = SkillDecay.DueNow();
    readonly bool coachUpset;

    /// <summary>A loss of given skills, which the coach of a strong club may take badly.</summary>
    public Message_SKILLS(MSG_Locations location, List<SkillTypes> skills, string text)
        : this(location)
    {
        var strength = UserSides.Club.Fuerza;
        (due, messageText) = (skills, text);
        // Strength 80 maps to 35, so the coach minds about 35 times in 100; below 61 he never
        // does. Drawn here once, so that the dialog and the penalty agree.
        coachUpset = strength >= DemandingClub && RMath.Remap(strength, 60, 100, 20, 50) > Chance.Range(0, 100);
    }

    public override int CalculatePriority() =>
        SkillDecay.WasWarned && due is not [] ? MessagesPriorities.SKILLS : Unlikely;

    // A space after each comma, so that the list reads as a sentence.
    public override void Generate() =>
        messageText = Text("K_Msg_perdidohab") + string.Join(", ", due.Select(SkillDecay.NameOf));

    public override void Show() =>
        TellAsShown(
            PopUps.ShowBarSkillsPopupOk(
                messageText,
                Text("K_MsgSkillsTitle"),
                Ok,
                PopUpBarConfig.ALL,
                OnPopUpButton,
                coachUpset
            ),
            () =>
            {
                due.ForEach(HabilidadesMNG.Instance.DisminuirHabilidad);
                if (coachUpset)
                    Relations.IncrementarRelacion(Relations.getEntrenadorName(), -10);
            }
        );

    /// <summary>
    /// If the loss has already been made when OK comes, this closes at once; otherwise it makes the
    /// loss and leaves the bars up for two seconds.
    /// </summary>
    public override void OnAccept() => AcceptTold(LookAtBars);
}

/// <summary>Takes the place of a career's first loss of skills.</summary>
public sealed class Message_SKILLS_FIRST_TIME_WARNING()
    : Message_Base(MSG_Locations.PREMATCH, MSG_Types.SKILLS, Text("K_Advice_SkillLost"))
{
    public override int CalculatePriority() =>
        !SkillDecay.WasWarned && SkillDecay.DueNow() is not [] ? MessagesPriorities.SKILLS : Unlikely;

    public override void Show()
    {
        // Stored on showing, whatever the answer, so a later loss goes to Message_SKILLS. No skill
        // is lowered here.
        Prefs.SetInt(PlayerPrefKeys.FIRST_SKILL_LOST_ADVICE, 1);
        PopUps.ShowPopUpWarningOk(messageText, Text("K_Advice"), Ok, OnPopUpButton);
    }
}

/// <summary>The personal trainer's reminder, a week before a skill fades.</summary>
public sealed class Message_TRAINER(MSG_Locations location) : Message_Base(location, MSG_Types.TRAINER)
{
    public override int CalculatePriority() =>
        EntrenadorPersonalMNG.Instance.hasTrainer() && SkillDecay.DueNextWeek() is not []
            ? MessagesPriorities.TRAINER
            : Unlikely;

    /// <summary>
    /// One line for each skill under the heading, counting the weeks idle so far, not those left.
    /// </summary>
    public override void Generate() =>
        messageText = string.Join('\n', [Text("K_Msg_entrenadorrecuerda"), .. SkillDecay.DueNextWeek().Select(Line)]);

    public override void Show() => ShowSpoken(Portraits.Trainer);

    static string Line(SkillTypes skill)
    {
        var weeks = SkillDecay.WeeksIdle(skill);
        return $"-{SkillDecay.NameOf(skill)} {weeks} {Text(weeks > 1 ? "K_Weeks" : "K_Week")}.";
    }
}

/// <summary>The personal trainer's word on one skill.</summary>
public sealed class Message_PERSONAL_TRAINER(MSG_Locations location, MSG_Types type)
    : Message_Aside(location, type, WordOn(type))
{
    /// <summary>
    /// It has no scoring of its own, so its priority stays at the base's 0.
    /// </summary>
    public override void Show() => ShowSpoken(Portraits.Trainer, titleKey: null);

    static string WordOn(MSG_Types type) =>
        type switch
        {
            MSG_Types.TRAINER_POWER => Text("K_SkillsPowerPostMatchMessage"),
            MSG_Types.TRAINER_TECHNIC => Text("K_SkillsTechniquePostMatchMessage"),
            MSG_Types.TRAINER_FK => Text("K_SkillsFreeKicksPostMatchMessage"),
            MSG_Types.TRAINER_VISION => Text("K_SkillsVisionPostMatchMessage"),
            _ => "",
        };
}
