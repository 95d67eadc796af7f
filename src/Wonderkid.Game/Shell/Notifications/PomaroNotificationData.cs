namespace Wonderkid.Game.Shell.Notifications;

/// <summary>One reminder; <paramref name="When"/> is local time.</summary>
public sealed record PomaroNotificationData(string Text, string Title, string Icon, DateTime When)
{
    /// <summary>What the provider called it; null until it is scheduled.</summary>
    public int? Id { get; set; }
}
