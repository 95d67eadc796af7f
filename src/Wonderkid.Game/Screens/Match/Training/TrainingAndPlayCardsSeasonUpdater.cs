/*
 * Draws a count as a row of pips by asking two functions every frame, one for how many pips to
 * show and one for how many to light, so no event has to be wired; the static methods choose the
 * functions.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>A row of pips: the drills, or the games of pairs, that are left before the next fixture.</summary>
public sealed class TrainingAndPlayCardsSeasonUpdater : Row
{
    readonly List<Sprite> pips = [];

    TrainingAndPlayCardsSeasonUpdater(string name, string icon, Func<int> left, Func<int> allowed)
        : base(name, gap: 10) =>
        EveryFrame(() =>
        {
            // Pips are added but not removed: if allowed falls from 5 to 3, the last two turn
            // inactive and can serve again. With 3 allowed and 1 left, one is lime and two are
            // blue.
            while (pips.Count < allowed())
                pips.Add(Add(new Sprite($"Play_{pips.Count + 1:00}", icon, 64)));
            foreach (var (index, pip) in pips.Index())
                (pip.Active, pip.Color) = (index < allowed(), index < left() ? Theme.Lime : Theme.Blue.Lighter(0.1f));
        });

    public static TrainingAndPlayCardsSeasonUpdater Trainings() =>
        new(
            "Container_Training_Season",
            Icons.Training,
            () => HabilidadesMNG.Instance.EntrenamientosMax,
            () => HabilidadesMNG.Instance.getTrainingCurrentTotal()
        );

    public static TrainingAndPlayCardsSeasonUpdater PlayCards(int allowed) =>
        new("Container_PlayCards_Season", Icons.Social, () => RelacionesMNG.Instance.EntrenamientosMax, () => allowed);
}
