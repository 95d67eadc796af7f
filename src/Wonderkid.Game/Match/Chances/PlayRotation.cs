namespace Wonderkid.Game.Match.Chances;

/// <summary>Keeps the plays varied: none of a zone comes twice until all have been seen.</summary>
sealed class PlayRotation
{
    static readonly string[] VariedZones = ["JugadaArea_", "JugadaPase_", "JugadaTL_"];

    readonly Dictionary<string, List<int>> unseen = [];

    /// <summary>A play's number, counted from 1.</summary>
    public int Next(int plays, string zone)
    {
        if (!VariedZones.Any(zone.StartsWith))
            return Chance.Between(1, plays);
        if (unseen.GetValueOrDefault(zone) is not [_, ..] left)
            unseen[zone] = left = [.. Enumerable.Range(1, plays)];
        var number = Chance.Pick(left);
        left.Remove(number);
        return number;
    }
}
