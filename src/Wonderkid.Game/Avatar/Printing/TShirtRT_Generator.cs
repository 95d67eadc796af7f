using static Wonderkid.Game.Challenges.ChallengeInfoState.ChallengeState;

namespace Wonderkid.Game.Avatar.Printing;

/// <summary>Keeps the shirt that one side wore in a match, for screens that show it after the next fixture has been coloured.</summary>
public sealed class TShirtRT_Generator(bool isHome)
{
    /// <summary>What was last rendered. A <see cref="ShirtIcon"/> can follow it.</summary>
    public KitColors? TargetTexture { get; private set; }

    public IEnumerable<Wait> RenderTShirt(Encuentro encuentro)
    {
        yield return Wait.Seconds(0.1f);
        var id = isHome ? encuentro.EquipoLocalID : encuentro.EquipoVisitanteID;
        if (DataManager.Instance.Equipos.TryGetValue(id, out var team))
            TargetTexture = SettingsColors(team);
        else
            Debugger.LogError("MATCH", $"Not found team with id {id}");
    }

    // The event screens show every team in its home shirt; a match shows the pairing that was chosen.
    KitColors SettingsColors(EquipoBase team)
    {
        var inEventScreens =
            ChallengeInfoState.IsChallengeState(MatchChallengeMenu)
            || ChallengeInfoState.IsChallengeState(RefleshChallengeMenu);
        var paired = isHome ? MaterialsMNG.Instance.matTShirtSpriteHome : MaterialsMNG.Instance.matTShirtSpriteAway;
        return inEventScreens || paired is null ? team.HomeKit : paired with { Pattern = team.HomeKit.Pattern };
    }
}
