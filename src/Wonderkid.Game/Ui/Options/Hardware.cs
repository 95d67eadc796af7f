namespace Wonderkid.Game.Ui.Options;

/// <summary>What the quality score is made from. Memory is in MB, the clock in MHz.</summary>
public sealed record Hardware(int Memory, int Cores, int Clock, int GraphicsMemory)
{
    // No portable call reports these two, and any machine with OpenGL 3.3 is about this good.
    const int AssumedClock = 2400;
    const int AssumedGraphicsMemory = 1024;

    public static Hardware ThisMachine =>
        new(
            (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            Environment.ProcessorCount,
            AssumedClock,
            AssumedGraphicsMemory
        );

    /// <summary>From 0 to 4, in halves.</summary>
    public float Score =>
        Band(Memory, 1024, 2048)
        + Band(Cores, 2, 4)
        + Band(Cores * Clock, 4800, 9600)
        + Band(GraphicsMemory, 256, 1024);

    static float Band(int value, int poor, int good) =>
        value <= poor ? 0
        : value < good ? 0.5f
        : 1;
}
