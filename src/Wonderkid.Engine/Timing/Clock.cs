namespace Wonderkid.Engine.Timing;

/// <summary>The calendar and the time of day. Playtests put their own clock behind it.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime Today => Now.Date;
}
