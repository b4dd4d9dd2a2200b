using System.Collections;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The few things one desk tells the others, wired once when the scene wakes: a desk raises what happened, and the
/// desks that answer it were subscribed in the order they answer.
/// </summary>
public sealed class CounterEvents
{
    /// <summary>The last good product of the basket was scanned: the guest holds out the card or the cash.</summary>
    public event Action? BasketCompleted;

    /// <summary>A guest paid the right amount (the basket's total); the flag tells whether it was the hurry guest.</summary>
    public event Action<int, bool>? PaymentSettled;

    /// <summary>The day is to fail for a reason, with the failure sound and an angry guest or not.</summary>
    public event Action<bool, bool, FailReason>? DayFailing;

    /// <summary>The day's last phase ended: the clear, with the served guest's reaction or not.</summary>
    public event Action<bool>? DayClearing;

    /// <summary>The words of the failure about to start.</summary>
    public event Action<string>? FailureNamed;

    /// <summary>The change into the phase already counted up to, as a sequence for a desk that waits for it to end.</summary>
    public Func<bool, bool, bool, bool, IEnumerator> PhaseChange = static (_, _, _, _) => Enumerable.Empty<object>().GetEnumerator();

    public void CompleteBasket() => BasketCompleted?.Invoke();

    public void SettlePayment(int total, bool hurry) => PaymentSettled?.Invoke(total, hurry);

    public void FailDay(bool sound, bool angry, FailReason reason) => DayFailing?.Invoke(sound, angry, reason);

    public void ClearDay(bool guestAnim) => DayClearing?.Invoke(guestAnim);

    public void NameFailure(string reason) => FailureNamed?.Invoke(reason);
}
