namespace Wonderkid.Game.Match;

/// <summary>The arbiter, which settles a play's events into one outcome.</summary>
public sealed class VTGameEventsMNG : Singleton<VTGameEventsMNG>
{
    public Action<int>? OnResult { get; set; }
    public ResultTypes Result => NotBuilt.Answer(ResultTypes.None);

    public void ClearQueue() => NotBuilt.Yet();
}
