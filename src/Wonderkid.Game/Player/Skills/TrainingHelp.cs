namespace Wonderkid.Game.Player.Skills;

/// <summary>Explains each kind of drill the first time that a career meets it.</summary>
static class TrainingHelp
{
    const float ReadingTime = 6;

    public static IEnumerable<Wait> ShowOnce(MiniGameType drill, Entrenamiento3D_LS scene)
    {
        var seen = $"{PlayerPrefKeys.FIRST_TRAINING}{drill}";
        if (Prefs.Has(seen))
            yield break;
        Prefs.SetInt(seen, 1);
        scene.ShowTrainingHelp(Localization.Get(KeyOf(drill)));
        // The drill opens behind the curtain of its loading: his reading time starts once he can see it.
        yield return Wait.While(() => LoadingScreenHelper.Instance.IsLoading);
        yield return Wait.SecondsOrTap(ReadingTime);
        if (scene.IsAlive())
            scene.HideTrainingHelp();
    }

    static string KeyOf(MiniGameType drill) =>
        drill switch
        {
            MiniGameType.skillPotencia => "K_Tutorial_First_TrainPower",
            MiniGameType.skillTecnica => "K_Tutorial_First_TrainTechnique",
            MiniGameType.skillTiroLibre => "K_Tutorial_First_TrainFreeKicks",
            _ => "K_Tutorial_First_TrainVision",
        };
}
