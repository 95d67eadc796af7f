/*
 * Holds the owned stacks by card type and, for each socket, the card in it and its lock state.
 * Loading starts from the defaults of a new deck and overwrites only the sockets that the file
 * lists, while saving writes the three tables as arrays of rows that name their enum values.
 */
using static Wonderkid.Game.Player.Tactics.BoosterSlot;

namespace Wonderkid.Game.Player.Tactics;

/// <summary>The saved state of the tactic cards; a new one is a new career's.</summary>
sealed class BoosterDeck
{
    public Dictionary<Boosters.Type, Boosters> Owned { get; private init; } = [];

    /// <summary>
    /// Each socket has an entry from the start, Empty when it holds no card, so a lookup by socket
    /// needs no check.
    /// </summary>
    public Dictionary<Sockets, Boosters.Type> Slots { get; } =
        Enum.GetValues<Sockets>().ToDictionary(socket => socket, _ => Boosters.Type.Empty);

    public Dictionary<Sockets, BoosterSlot.Type> States { get; } =
        Enum.GetValues<Sockets>()
            .ToDictionary(
                socket => socket,
                socket => socket == Sockets.Socket1 ? BoosterSlot.Type.Unlocked : BoosterSlot.Type.Locked
            );

    public static BoosterDeck DeserializeBoosters(Json json)
    {
        var deck = new BoosterDeck
        {
            Owned = json["Boosters"].ToList(ReadStack).ToDictionary(stack => stack.BoosterType),
        };
        ReadSockets(json["Slots"], "Booster", deck.Slots);
        ReadSockets(json["SlotsState"], "State", deck.States);
        return deck;
    }

    public Json SerializeBoosters() =>
        new()
        {
            ["Boosters"] = Json.Array(Owned.Values, WriteStack),
            ["Slots"] = WriteSockets(Slots, "Booster"),
            ["SlotsState"] = WriteSockets(States, "State"),
        };

    static Boosters ReadStack(Json row)
    {
        // TimeBuy alone marks a row as timed, so such a row must carry MaxTime too; WriteStack
        // writes the two together.
        var timed = row.Has("TimeBuy");
        return new(row["Booster"].ParseEnum<Boosters.Type>(), row["Amount"].ParseInt())
        {
            IsTimeBooster = timed,
            TimeBuy = timed ? row["TimeBuy"].ParseDate() : default,
            MaxTime = timed ? row["MaxTime"].ParseDate() : default,
        };
    }

    static Json WriteStack(Boosters stack)
    {
        var row = new Json { ["Booster"] = stack.BoosterType.ToString(), ["Amount"] = stack.Amount };
        if (stack.IsTimeBooster)
            (row["TimeBuy"], row["MaxTime"]) = (stack.TimeBuy, stack.MaxTime);
        return row;
    }

    static void ReadSockets<T>(Json rows, string key, Dictionary<Sockets, T> table)
        where T : struct, Enum
    {
        // The dictionary makes two rows for one socket throw instead of letting the last win.
        foreach (var (socket, row) in rows.Items.ToDictionary(row => row["Slot"].ParseEnum<Sockets>()))
            table[socket] = row[key].ParseEnum<T>();
    }

    /// <summary>
    /// With the key "Booster", Socket1 holding Corner becomes a row with Slot "Socket1" and Booster
    /// "Corner".
    /// </summary>
    static Json WriteSockets<T>(Dictionary<Sockets, T> table, string key) =>
        Json.Array(table, entry => new Json { ["Slot"] = entry.Key.ToString(), [key] = $"{entry.Value}" });
}
