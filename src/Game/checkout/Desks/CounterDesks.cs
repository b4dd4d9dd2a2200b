namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The desks of the counter and the views they share, made once for the scene. Each desk owns its part of a day; the
/// scene's members forward to them.
/// </summary>
public sealed class CounterDesks
{
    public required CounterContext Context { get; init; }
    public required QueueDesk Queue { get; init; }
    public required CounterBasket Basket { get; init; }
    public required ScanningDesk Scanning { get; init; }
    public required PaymentDesk Payment { get; init; }
    public required ReportDesk Reports { get; init; }
    public required LessonDesk Lessons { get; init; }
    public required PhaseDesk Phases { get; init; }
    public required DayEndDesk DayEnd { get; init; }
    public required RewardShow Rewards { get; init; }
    public required HomeDesk Home { get; init; }
    public required BonusDesk Bonuses { get; init; }
    public required CounterHud Hud { get; init; }
    public required PopupBoard Popups { get; init; }
    public required CounterCameras Cameras { get; init; }
    public required CoinFlights Coins { get; init; }

    public SosBoard Board => Reports.Board;

    public FraudSamples Samples => Reports.Samples;
}
