/*
 * Fills the levels screen for one skill and starts the drill that is tapped. SetTrainingType is
 * the way in: it stores the drill, replaces the skill's bar and calls PopulateLevels, which can
 * also be called alone to redraw after the skill has changed. Stars and progress come from the
 * skill's TrainingLadder, and StateOf turns them into the look of each button.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>The fifty training levels of one skill.</summary>
public sealed class TrainingLevelsGUI : Screen<TrainingLevelsView>
{
    const int MAX_TRAININGS_PERLEVEL = 5;
    const int UNLOCK_EVERY_N_LEVELS = 2;

    public MiniGameType TrainingType { get; private set; }

    public static TrainingLevelsView Create() => new() { new TrainingLevelsGUI() };

    public void SetTrainingType(MiniGameType type)
    {
        TrainingType = type;
        View.SkillSlot.DestroyChildren();
        View.SkillSlot.Add(SkillLook.Of(type).CreateBar("Skill"));
        PopulateLevels(type);
    }

    public void PopulateLevels(MiniGameType type)
    {
        var ladder = EntrenamientoMNG.Instance.Ladder(SkillLook.Of(type).Skill);
        View.TotalStars.Text = $"{ladder.TotalStars}/{TrainingLadder.Levels * TrainingLadder.MaxStars}";
        var groups = Enumerable.Range(1, TrainingLadder.Levels).Chunk(MAX_TRAININGS_PERLEVEL).Select(Group).ToList();
        View.Groups.Fill(groups);
        // NextLevel counts from 1, so 1 is taken off before dividing: level 5 gives group 0 and
        // level 6 gives group 1.
        View.Groups.ScrollTo(groups[(ladder.NextLevel - 1) / MAX_TRAININGS_PERLEVEL], instant: true);

        TrainingsLevelGroup Group(int[] levels, int index)
        {
            // The index counts groups from 0, so the first needs player level 0, the second 2 and
            // the third 4.
            var group = new TrainingsLevelGroup(index * UNLOCK_EVERY_N_LEVELS);
            foreach (var level in levels)
                group
                    .Table.Add(new TrainingButtonData(level, ladder[level], StateOf(ladder, level)))
                    .OnClick.Add(() => OnButtonTraining(level - 1));
            return group;
        }
    }

    public void Clean() => View.Groups.Fill([]);

    /// <summary>Back from a drill, its stars fly in to the skill's total.</summary>
    public void ShowStarsWon()
    {
        if (EntrenamientoMNG.Instance.iEstrellas > 0)
            StartTask(StarsWon());
    }

    IEnumerable<Wait> StarsWon()
    {
        // The stars wait until the loading screen is gone, or they would fly unseen behind it.
        yield return Wait.Until(() => !LoadingScreenHelper.Instance.IsLoading);
        View.WonStars.GetComponent<ParticleAttractor>()!.LanzarEstrellasGanadas();
    }

    /// <param name="level">Counted from 0.</param>
    public void OnButtonTraining(int level)
    {
        // Energy is checked first, so a player short of both energy and drills is told only about
        // energy.
        if (PlayerMNG.Instance.EnergyPieces < 1)
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_NoEnergy"), plock: false);
        else if (!HabilidadesMNG.Instance.CheckEntrenar())
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_YouCantTrain"), plock: false);
        else
        {
            SoundMNG.Instance.StopMusica();
            VTGameManager.Instance.StartTraining(TrainingType, level + 1);
        }
    }

    // The last level of a group stays open while the next group is untouched, which may still be locked: so there is
    // always a drill with which to keep the skill from fading.
    static TrainingButtonData.State StateOf(TrainingLadder ladder, int level)
    {
        // With NextLevel 6, level 5 gets the bound 5 and stays open even with full stars, while
        // level 4 gets 6 and can be done. Once NextLevel is 7, level 5 gets 6 and can be done too.
        var doneBelow = ladder.NextLevel - (level % MAX_TRAININGS_PERLEVEL == 0 ? 1 : 0);
        return level > ladder.NextLevel ? TrainingButtonData.State.Locked
            : level == ladder.NextLevel ? TrainingButtonData.State.Next
            : ladder[level] == TrainingLadder.MaxStars && level < doneBelow ? TrainingButtonData.State.Done
            : TrainingButtonData.State.Open;
    }
}
