using System.Globalization;

namespace Wonderkid.Game.Shell;

/// <summary>A preference key. A per-career one takes the selected career's id each time it is used as text.</summary>
public sealed record PrefKey(string Head, bool PerCareer, string Tail = "")
{
    /// <summary>The key's text for any career, selected or not.</summary>
    public string For(int careerId) => PerCareer ? Head + careerId.ToString(CultureInfo.InvariantCulture) + Tail : Head;

    public override string ToString() => For(VTGameManager.CareerId);

    public static implicit operator string(PrefKey key) => key.ToString();
}
