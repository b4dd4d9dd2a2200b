/*
 * Opens the cash, receipt and card windows together, lets them and their tutorials run for some
 * seconds, then requires 120 further frames to allocate nothing.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.Payment;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class PaymentSteadyFrameTests : PaymentFixture
{
    [Fact]
    public void Open_windows_allocate_nothing_while_the_player_thinks()
    {
        var window = MoneyPayView.Build(m_Canvas.Rect, World.CreateObject("Register").Transform);
        var receipt = ReceiptView.Build(m_Canvas.Rect, 40f);
        var terminal = CardPayView.Build(m_Canvas.Rect);
        m_Host.Step();
        receipt.AddItem("Fruit_Apple");
        terminal.Open(receipt.Total);
        terminal.StartButtonTutorial(receipt.Total);
        window.Show();
        window.SetTotalPay(350, 1000);
        window.Open(true);
        Run(1f);
        window.GetMoneyBox(500)!.OnClick();
        window.StartMoneyTutorial2();
        // Work done once on opening or on a click should be over before measuring starts.
        Run(3f);
        // Pointer over a compartment, so hovering is part of the frame too.
        m_Host.MoveTo(m_Host.ObjectScreenPoint(window.GetMoneyBox(100)!.GameObject));
        Run(0.5f);

        long before = ThreadAllocations.Start();
        for (int i = 0; i < 120; i++) m_Host.Step();
        // The figure is taken before the assertion, whose own allocations would otherwise count.
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
    }
}
