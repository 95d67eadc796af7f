using System.Globalization;

namespace Wonderkid.Game.Rewards.Boxes;

/// <summary>Box rewards in order, one to a line as "factor,type,item". After the last it goes on from the "*" line.</summary>
public sealed class BoxSequence
{
    readonly List<VTReward> entries = [];
    readonly int loopIndex;

    public BoxSequence(string text)
    {
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Contains('*'))
            {
                loopIndex = entries.Count;
                continue;
            }
            var fields = line.Split(',');
            var factor = float.TryParse(fields[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
            entries.Add(new(factor, fields.ElementAtOrDefault(1), fields.ElementAtOrDefault(2)));
        }
    }

    public IReadOnlyList<VTReward> Entries => entries;

    /// <summary>The entry at a counter. A counter past the end is first put back to the start of the loop.</summary>
    public VTReward Take(ref int counter)
    {
        if (counter >= entries.Count || counter < 0)
            counter = loopIndex;
        return entries[counter];
    }
}
