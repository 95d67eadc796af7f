namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>What the honest players are told of the week's end, so that each knows where the goals that he posts go.</summary>
sealed class WeekEnd
{
    volatile int ended;

    /// <summary>The week whose time is up on the server's clock, once it is; 0 before.</summary>
    public int Ended
    {
        get => ended;
        set => ended = value;
    }
}
