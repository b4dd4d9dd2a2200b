using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Our install-attribution client: connects once the ad network is ready and then records the revenue of every
/// advertisement shown, in the event log.
/// </summary>
public sealed class AttributionService
{
    readonly string m_ApiKey;
    readonly IEventLog m_EventLog;
    IAdNetwork? m_Network;

    public AttributionService(string apiKey, IEventLog eventLog)
    {
        ArgumentException.ThrowIfNullOrEmpty(apiKey);
        m_ApiKey = apiKey;
        m_EventLog = eventLog ?? throw new ArgumentNullException(nameof(eventLog));
    }

    /// <summary>The running world's service started for its ad network, or none before it is ready.</summary>
    public static AttributionService? Running => GameServices.Current.Instances.Get<AttributionService>();

    public bool IsConnected { get; private set; }

    /// <summary>Connects for the configured key and subscribes to the ad network's revenue; a second start replaces the first.</summary>
    public static AttributionService Start(IAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        Running?.Unsubscribe();
        var settings = AttributionSettings.Current;
        settings.Validate();
        var service = new AttributionService(settings.ApiKey, ServiceEventLog.Current);
        service.Connect();
        service.SubscribeAdRevenue(network);
        GameServices.Current.Instances.Set(service);
        return service;
    }

    public void Connect()
    {
        if (IsConnected) return;
        IsConnected = true;
        m_EventLog.WriteLine(EventLine.AttributionConnect(SaveDataManager.Clock.Now, AdSettings.Mask(m_ApiKey)));
    }

    public void SubscribeAdRevenue(IAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        if (!IsConnected) throw new InvalidOperationException("Connect the attribution service before subscribing it to ad revenue.");
        Unsubscribe();
        m_Network = network;
        network.AdRevenuePaid += OnAdRevenuePaid;
        m_EventLog.WriteLine(EventLine.AttributionSubscribed(SaveDataManager.Clock.Now));
    }

    public void Unsubscribe()
    {
        if (m_Network is null) return;
        m_Network.AdRevenuePaid -= OnAdRevenuePaid;
        m_Network = null;
    }

    void OnAdRevenuePaid(AdRevenue revenue) =>
        m_EventLog.WriteLine(EventLine.AdRevenue(SaveDataManager.Clock.Now, revenue, AdSettings.Mask(revenue.UnitId)));
}
