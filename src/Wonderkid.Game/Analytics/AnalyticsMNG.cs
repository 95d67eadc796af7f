/*
 * Receives gains, losses and design events from the game and decides which of them leave the
 * device. Resource calls end in SendResourceEvent, which drops empty amounts and passes the rest
 * through Send to the service. Design calls end in Design, which only writes the composed name to
 * the log. Awake must run before the first Send, because it launches the service or, on a tester's
 * device, turns sending off for the whole run.
 */
namespace Wonderkid.Game.Analytics;

/// <summary>
/// Where the game reports what happens. Only resource events reach the service; the design events of
/// <see cref="DesignEventCatalogue"/> and <see cref="TutorialAnalytics"/> go no further than the log, and entering a
/// career or playing a match reports no progress.
/// </summary>
public sealed class AnalyticsMNG : Singleton<AnalyticsMNG>
{
    /// <summary>
    /// Amount carries no direction: a loss is also a positive number, and EventType tells it from a
    /// gain.
    /// </summary>
    public sealed record ResourceEvent(
        ResourceFlow EventType,
        ResourceTypes ResourceType,
        float Amount,
        ResourceItemTypes ResourceLocation,
        string? ItemID
    );

    public sealed record DesignEvent(DesignEvents EventLocation, float? Value, IReadOnlyList<string> Parameters)
    {
        /// <summary>
        /// Empty parameters are dropped before joining, so callers can pass "" for a part that does
        /// not apply: Game with "Bench", "" and "Play" gives "Game:Bench:Play".
        /// </summary>
        public string FullEventName() =>
            string.Join(':', Parameters.Where(text => text != "").Prepend($"{EventLocation}"));
    }

    /// <summary>One scripted play ("jugada") of the tutorial.</summary>
    public sealed record JugadaEvent(int Step, string Name, string Type, string Difficulty)
    {
        /// <summary>The step of a play outside the numbered ones.</summary>
        public const int ExtraStep = -1;

        /// <summary>
        /// Starts at 1 because the play that creates the record counts as the first attempt.
        /// </summary>
        public int Attempts { get; private set; } = 1;
        public bool IsExtra => Step == ExtraStep;

        public void IncreaseAttempts() => Attempts++;
    }

    public const string Tag = "ANALYTICS";
    const string QaMarker = "YesIAmQADevice";

    /// <summary>
    /// Awake launches whichever service is set at that moment; one assigned later is sent events
    /// but is not launched here.
    /// </summary>
    public IAnalyticsService Service { get; set; } = new LocalAnalyticsSink();
    public bool sendAnalyticsWithGA { get; private set; } = true;
    public JugadaEvent? CurrentJugadaEvent { get; internal set; }
    public bool NeedsJugadaEvent => CurrentJugadaEvent is not null;

    protected override void Awake()
    {
        // Returning before Launch keeps the service from starting at all on a tester's device. The
        // marker is read into the flag only here, which is why changing it takes effect at the
        // next start.
        if (IsQADevice())
        {
            Debugger.Log(Tag, "QA Device case enabled.");
            sendAnalyticsWithGA = false;
            return;
        }
        // The service learns the permitted currency and item type names from the enums, so a new
        // enum member is announced without a change here.
        Service.Launch(
            new(
                Enum.GetNames<ResourceTypes>(),
                Enum.GetNames<ResourceItemTypes>(),
                [Numbers(1, 20), Numbers(1, 20), Numbers(0, 10)]
            )
        );
    }

    public bool IsQADevice() => Storage.Exists(QaMarker);

    /// <summary>A tester's device reports nothing, from the next start on.</summary>
    public void SelectThisDeviceLikeAQADevice(bool enable)
    {
        // Only the marker's existence counts, so its content is left empty.
        if (enable)
            Storage.Write(QaMarker, "");
        else
            Storage.Delete(QaMarker);
        Debugger.Log(Tag, (enable ? "File saved in " : "Deleted file in ") + QaMarker);
    }

    public void CoinsGain(float amount, ResourceItemTypes location, string? locationID) =>
        ResourceGain(ResourceTypes.Coin, amount, location, locationID);

    /// <summary>
    /// The item id and the amount change places on the way to ResourceLost, whose parameter order
    /// differs from that of ResourceGain.
    /// </summary>
    public void CoinsLost(float amount, ResourceItemTypes location, string? itemID) =>
        ResourceLost(ResourceTypes.Coin, itemID, amount, location);

    public void GemsGain(float amount, ResourceItemTypes location, string? locationID) =>
        ResourceGain(ResourceTypes.Gems, amount, location, locationID);

    public void GemsLost(float amount, ResourceItemTypes location, string? itemID) =>
        ResourceLost(ResourceTypes.Gems, itemID, amount, location);

    public void ResourceGain(
        ResourceTypes resourceType,
        float amount,
        ResourceItemTypes location,
        string? locationID
    ) => SendResourceEvent(new(ResourceFlow.Source, resourceType, amount, location, locationID));

    public void ResourceLost(
        ResourceTypes resourceType,
        string? locationID,
        float amount,
        ResourceItemTypes location
    ) => SendResourceEvent(new(ResourceFlow.Sink, resourceType, amount, location, locationID));

    public void SendResourceEvent(ResourceEvent resource)
    {
        // Zero and negative amounts stop here, so a caller reports a loss with a positive amount
        // through the Sink flow.
        if (resource.Amount <= 0)
        {
            Debugger.Log(Tag, $"Not sent, having no amount: {resource}");
            return;
        }
        // The item id is sent as a single space when it is null or empty, so the field is present
        // in each event.
        Send(
            "Resource",
            new Json
            {
                ["flow"] = $"{resource.EventType}",
                ["currency"] = $"{resource.ResourceType}",
                ["amount"] = resource.Amount,
                ["itemType"] = $"{resource.ResourceLocation}",
                ["itemId"] = string.IsNullOrEmpty(resource.ItemID) ? " " : resource.ItemID,
            }
        );
    }

    /// <summary>Hands an event straight to the service, unless this is a tester's device.</summary>
    public void Send(string eventName, Json parameters)
    {
        if (sendAnalyticsWithGA)
            Service.Send(eventName, parameters);
    }

    /// <summary>Reports the first launch, once for each installation.</summary>
    public void DesignSessionNewEvent(SessionStatus status)
    {
        if (Prefs.Has(PlayerPrefKeys.FIRST_SESSION))
            return;
        // The key is set only after the event is made, and its presence blocks later calls.
        // DeltaParams reads the same key to report whether this is the first session.
        this.DesignSessionFirstEvent(status);
        Prefs.SetString(PlayerPrefKeys.FIRST_SESSION, "true");
    }

    internal void Design(DesignEvents location, float? value, params object[] parameters)
    {
        // Interpolation turns enum values into their names and null into an empty string, which
        // FullEventName then leaves out.
        var design = new DesignEvent(location, value, [.. parameters.Select(parameter => $"{parameter}")]);
        Debugger.Log(Tag, value is null ? design.FullEventName() : $"{design.FullEventName()} = {value}");
    }

    /// <summary>
    /// Both ends are included: Numbers(0, 10) gives eleven strings, "0" to "10".
    /// </summary>
    static string[] Numbers(int first, int last) => [.. Enumerable.Range(first, last - first + 1).Select(n => $"{n}")];
}
