namespace Wonderkid.Game.Shell.Flow;

/// <summary>The script of the scene that stays loaded under all the others.</summary>
public sealed class Global_Persistant_LS : LevelScript<Global_Persistant_LS>
{
    public override void OnLoad()
    {
        base.OnLoad();
        DebugTagsConfig.ApplySetting();
    }
}
