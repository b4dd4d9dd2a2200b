using CounterDays.Engine;

namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The frauds of a sale stage: the kind of event each phase carries, one block of kinds between interstitial phases,
/// and one phase forced to carry it in each block. Before the first sale stage it holds the default rounds.
/// </summary>
public sealed class SalePlan
{
    /// <summary>Entries past the guest count, so a plan outlasts the day.</summary>
    public const int ExtraPhases = 4;

    readonly List<ReportKind> m_Kinds = CreateDefault();
    readonly List<int> m_ForcedWanted = new();
    readonly List<int> m_ForcedFakeCard = new();
    readonly List<int> m_ForcedFakeMoney = new();

    /// <summary>The kind of each phase.</summary>
    public IReadOnlyList<ReportKind> Kinds => m_Kinds;

    /// <summary>The kind the plan gives <paramref name="phase"/>, or none past its end.</summary>
    public ReportKind? KindAt(int phase) => phase >= 0 && phase < m_Kinds.Count ? m_Kinds[phase] : null;

    /// <summary>Six rounds of three cards, three cash and three criminals.</summary>
    static List<ReportKind> CreateDefault()
    {
        var plan = new List<ReportKind>(54);
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 3; i++) plan.Add(ReportKind.FakeCard);
            for (int i = 0; i < 3; i++) plan.Add(ReportKind.FakeMoney);
            for (int i = 0; i < 3; i++) plan.Add(ReportKind.Wanted);
        }
        return plan;
    }

    /// <summary>Sale stages show an interstitial when play reaches the middle of a long day.</summary>
    public static bool IsInterstitialPhase(int guestCount, int phase) => guestCount switch
    {
        <= 10 => false,
        20 => phase == 10,
        25 => phase == 12,
        30 => phase == 15,
        40 => phase == 20,
        _ => phase == 10 || phase == 30,
    };

    /// <summary>Draws the plan of a sale stage of <paramref name="guestCount"/> guests: the kind changes right after each interstitial phase.</summary>
    public void Draw(int guestCount, IRandomSource random, PhasePlan guests)
    {
        m_Kinds.Clear();
        var kind = (ReportKind)random.Range(0, 3);
        for (int p = 0; p < guestCount + ExtraPhases; p++)
        {
            m_Kinds.Add(kind);
            if (!IsInterstitialPhase(guestCount, p + 1)) continue;
            ReportKind next;
            do next = (ReportKind)random.Range(0, 3);
            while (next == kind);
            kind = next;
        }
        DrawForcedPhases(guestCount, random, guests);
    }

    /// <summary>One forced phase per block of equal kinds, avoiding the rich, Santa and hurry guests when it can.</summary>
    public void DrawForcedPhases(int guestCount, IRandomSource random, PhasePlan guests)
    {
        m_ForcedWanted.Clear();
        m_ForcedFakeCard.Clear();
        m_ForcedFakeMoney.Clear();
        if (m_Kinds.Count == 0) return;
        var kind = m_Kinds[0];
        int start = 0;
        for (int i = 0; i < m_Kinds.Count; i++)
        {
            var current = m_Kinds[i];
            if (i + 1 != guestCount && current == kind) continue;
            int phase = random.Range(start, i);
            for (int retry = 0; retry <= guestCount && guests.IsSpecialGuestPhase(phase); retry++) phase = random.Range(start, i);
            ForcedList(kind)?.Add(phase);
            kind = current;
            start = i;
        }
    }

    /// <summary>The phases forced to carry that kind of event.</summary>
    public IReadOnlyList<int> Forced(ReportKind kind) => ForcedList(kind) ?? (IReadOnlyList<int>)Array.Empty<int>();

    /// <summary>The phase is forced to carry that kind.</summary>
    public bool IsForced(ReportKind kind, int phase) => ForcedList(kind)?.Contains(phase) ?? false;

    /// <summary>The first forced criminal phase from <paramref name="phase"/> on, or none.</summary>
    public int? NextForcedWanted(int phase)
    {
        for (int i = 0; i < m_ForcedWanted.Count; i++)
            if (m_ForcedWanted[i] >= phase) return m_ForcedWanted[i];
        return null;
    }

    List<int>? ForcedList(ReportKind kind) => kind switch
    {
        ReportKind.Wanted => m_ForcedWanted,
        ReportKind.FakeCard => m_ForcedFakeCard,
        ReportKind.FakeMoney => m_ForcedFakeMoney,
        _ => null,
    };
}
