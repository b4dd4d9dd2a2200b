using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>Who pays how, what a cash guest hands over, and what a right payment earns on top of its total. All in cents.</summary>
public static class PaymentRules
{
    /// <summary>A payment in the green band earns half its total again.</summary>
    public const float TimeBonusPow = 1.5f;

    /// <summary>
    /// Whether the guest of <paramref name="phase"/> pays by card. Each rule overrides the ones before it: the coin
    /// flip, the lesson days, the script, the hurry guest (cash), the fraud phases, and a sale stage's forced frauds.
    /// </summary>
    public static bool PaysByCard(bool coinFlip, int level, int phase, GuestPaySettingEntity.PayTypeId? scripted, PhasePlan plan,
        bool saleMode, IReadOnlyList<int> forcedFakeCard, IReadOnlyList<int> forcedFakeMoney)
    {
        bool card = coinFlip;
        if (level == LessonDays.Basics) card = phase == 0;
        if (level == LessonDays.FakeCard && phase == 0) card = true;
        if (level == LessonDays.FakeMoney && phase == 0) card = false;
        if (scripted is { } pay) card = pay == GuestPaySettingEntity.PayTypeId.Card;
        if (plan.Is(SpecialGuest.Hurry, phase)) card = false;
        if (plan.Is(SpecialGuest.FakeCard, phase)) card = true;
        if (plan.Is(SpecialGuest.FakeMoney, phase)) card = false;
        if (saleMode)
        {
            if (Contains(forcedFakeCard, phase)) card = true;
            if (Contains(forcedFakeMoney, phase)) card = false;
        }
        return card;
    }

    static bool Contains(IReadOnlyList<int> phases, int phase)
    {
        for (int i = 0; i < phases.Count; i++)
            if (phases[i] == phase) return true;
        return false;
    }

    /// <summary>The cash a guest hands over: the next round note, never less than the price, sometimes the exact price.</summary>
    public static int CashHandedOver(int price, IRandomSource random)
    {
        if (price > 10000) return (price + 9999) / 10000 * 10000;
        if (price > 5000) return 10000;
        Span<int> notes = stackalloc int[4];
        int count = 0;
        if (price <= 1000) notes[count++] = 1000;
        if (price <= 2000) notes[count++] = 2000;
        notes[count++] = 5000;
        notes[count++] = 10000;
        return notes[random.Range(0, count)];
    }

    /// <summary>The change right for a guest who handed over <paramref name="received"/> for a basket of <paramref name="total"/>.</summary>
    public static int ChangeDue(int received, int total) => received - total;

    /// <summary>The time factor: <see cref="TimeBonusPow"/> on a timed stage while the gauge is at least at its yellow maximum.</summary>
    public static float TimeGaugePow(bool timeLimit, float gauge, float yellowMax) =>
        timeLimit && gauge >= yellowMax ? TimeBonusPow : 1f;

    /// <summary>The extra a fast payment earns over its total, truncated toward zero.</summary>
    public static int TimeBonus(int total, float pow) => (int)((double)pow * total) - total;

    /// <summary>Change handed back in the fewest pieces earns a tenth of the total.</summary>
    public static int MoneyCountBonus(int total, bool fewestPieces) => fewestPieces ? total / 10 : 0;
}
