/*
 * Fills the Records page from a day ledger and opens it. Open makes a new ledger from the save
 * data and hands it to Refresh, which switches between the chart and the empty contents, then
 * writes the best day, accuracy and report texts. The chart is drawn only when there is a row, so
 * an empty ledger never makes it build its pieces. Refresh uses the public fields without null
 * checks, so they must be filled before the first call.
 */
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The Records page of the home screen: the last days of the ledger as a chart, the best day kept and the accuracy of
/// the recent days beside it; with no day cleared yet, what will appear there. It reads the record each time it opens.
/// </summary>
public sealed class RecordsDialog : BaseDialog
{
    public const string EmptyTitle = "No days yet";

    public const string EmptyBody = "Clear a day and it shows here: its sales and bonuses as a bar, and the coins you spent at home before it as a line.";

    public const string NoBestDay = "Your best day will show here";

    public const string NoAccuracy = "How often your first amount is right";

    public RecordsChart Chart = null!;
    public Text SubtitleText = null!;
    public GameObject ChartContents = null!;
    public GameObject EmptyContents = null!;
    public Text BestDayText = null!;
    public Text BestAmountText = null!;
    public Text BestNoteText = null!;
    public Text AccuracyText = null!;
    public Text AccuracyNoteText = null!;
    public Text ReportsText = null!;

    public override void Open(Action? closeCallback)
    {
        // Refreshing comes first, so the page opens with its texts and chart already up to date.
        Refresh(new DayLedger(SaveDataManager.SaveData));
        OpenDialog(closeCallback, sound: false);
    }

    /// <summary>Shows the ledger as it stands.</summary>
    public void Refresh(DayLedger ledger)
    {
        var rows = ledger.Rows;
        bool empty = rows.Count == 0;
        ChartContents.SetActive(!empty);
        EmptyContents.SetActive(empty);
        int start = ledger.RecentStart(DayLedger.ChartDays);
        // The chart runs from start to the last row: 40 rows with a start of 10 give 30 shown.
        int shown = rows.Count - start;
        SubtitleText.Content = empty ? "Every day you clear is kept here"
            : shown == 1 ? "Your first day" : string.Format(CultureInfo.InvariantCulture, "Your last {0} days", shown);

        var best = ledger.BestDay();
        // The star goes only on a charted row that is this same object, so a best day before start
        // gets no star, though its card still names it.
        if (!empty) Chart.Show(rows, start, best);
        if (best is null)
        {
            BestDayText.Content = "—";
            BestAmountText.Content = "";
            BestNoteText.Content = NoBestDay;
        }
        else
        {
            BestDayText.Content = string.Format(CultureInfo.InvariantCulture, "Day {0}", best.Day);
            // Capped before the cast, which would otherwise wrap a larger amount into a wrong one.
            BestAmountText.Content = Money.GetMoneyString((int)Math.Min(best.Earned, int.MaxValue), false);
            BestNoteText.Content = rows.Count == 1 ? "earned, of 1 day kept"
                : string.Format(CultureInfo.InvariantCulture, "earned, best of {0} days", rows.Count);
        }

        var accuracy = ledger.Accuracy(DayLedger.ChartDays);
        // Only a missing percentage gives the dash; a real zero reads 0%.
        AccuracyText.Content = accuracy.PaymentPercent is { } percent ? percent.ToString(CultureInfo.InvariantCulture) + "%" : "—";
        AccuracyNoteText.Content = accuracy.PaymentPercent is null ? NoAccuracy : "paid right the first time";
        ReportsText.Content = accuracy.Reports == 0 ? (empty ? "" : "No reports made")
            : string.Format(CultureInfo.InvariantCulture, "Reports: {0} right, {1} wrong", accuracy.RightReports, accuracy.WrongReports);
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }
}
