namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>The experience bar, with the level on a "Label_Level". At the level cap it stands full.</summary>
public sealed class LevelProgressBarUpdater() : LevelUpdater("LevelProgress", ValueTopic.LevelBar, "Label_Level")
{
    static bool AtCap => Level >= VTValues.MAX_PLAYER_LEVEL;

    protected override bool IsUpToDate => AtCap || base.IsUpToDate;

    protected override void Show(float live)
    {
        base.Show(value = AtCap ? MaxExperience : live);
        ShowLevel(Math.Min(Level, VTValues.MAX_PLAYER_LEVEL));
    }
}
