namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// Which phase of the day each kind of special guest takes, and the ID given to that guest; −1 for a kind the day
/// does not have. Drawn when the queue is built and kept for the whole day.
/// </summary>
public sealed class PhasePlan
{
    public const int None = -1;

    const int KindCount = (int)SpecialGuest.FakeMoney + 1;

    readonly int[] m_Phase = new int[KindCount];
    readonly int[] m_GuestId = new int[KindCount];

    public PhasePlan() => Clear();

    /// <summary>The phase the kind takes, or <see cref="None"/>.</summary>
    public int PhaseOf(SpecialGuest kind) => m_Phase[(int)kind];

    public void SetPhase(SpecialGuest kind, int phase) => m_Phase[(int)kind] = phase;

    /// <summary>The guest of <paramref name="phase"/> is that kind of special guest.</summary>
    public bool Is(SpecialGuest kind, int phase) => m_Phase[(int)kind] == phase;

    /// <summary>The ID given to the kind's guest, or <see cref="None"/>.</summary>
    public int GuestIdOf(SpecialGuest kind) => m_GuestId[(int)kind];

    public void SetGuestId(SpecialGuest kind, int id) => m_GuestId[(int)kind] = id;

    /// <summary>A day with no special guest at all.</summary>
    public void Clear()
    {
        Array.Fill(m_Phase, None);
        Array.Fill(m_GuestId, None);
    }

    /// <summary>
    /// Gives every clash between special phases to one kind, so no guest is two special guests at once; each rule looks
    /// at the values the rules before it left. The hurry guest is not weighed against the frauds: the payment settles that.
    /// </summary>
    public void MakeDistinct()
    {
        DropOnClash(SpecialGuest.RichWoman, SpecialGuest.Rich, SpecialGuest.Hurry, SpecialGuest.Zombie, SpecialGuest.Gang, SpecialGuest.FakeMoney, SpecialGuest.FakeCard);
        DropOnClash(SpecialGuest.Rich, SpecialGuest.Santa, SpecialGuest.Hurry, SpecialGuest.Zombie, SpecialGuest.Gang, SpecialGuest.FakeMoney, SpecialGuest.FakeCard);
        DropOnClash(SpecialGuest.Santa, SpecialGuest.Hurry, SpecialGuest.Zombie, SpecialGuest.Gang, SpecialGuest.FakeMoney, SpecialGuest.FakeCard);
        DropOnClash(SpecialGuest.Hurry, SpecialGuest.Zombie, SpecialGuest.Gang);
        DropOnClash(SpecialGuest.Zombie, SpecialGuest.Gang);
    }

    void DropOnClash(SpecialGuest kind, params ReadOnlySpan<SpecialGuest> others)
    {
        for (int i = 0; i < others.Length; i++)
        {
            if (m_Phase[(int)kind] == m_Phase[(int)others[i]]) m_Phase[(int)kind] = None;
        }
    }

    /// <summary>The guest made for a rank, by the first kind that takes it; none for an ordinary guest.</summary>
    public SpecialGuest? GuestKindAt(int rank)
    {
        if (Is(SpecialGuest.Rich, rank) || Is(SpecialGuest.RichWoman, rank)) return SpecialGuest.Rich;
        if (Is(SpecialGuest.Hurry, rank)) return SpecialGuest.Hurry;
        if (Is(SpecialGuest.Gang, rank)) return SpecialGuest.Gang;
        if (Is(SpecialGuest.Zombie, rank)) return SpecialGuest.Zombie;
        if (Is(SpecialGuest.Santa, rank)) return SpecialGuest.Santa;
        return null;
    }

    /// <summary>Rich and Santa guests bring gifts: they never hold the fake card or fake money.</summary>
    public bool IsGiftedPhase(int phase) =>
        Is(SpecialGuest.Rich, phase) || Is(SpecialGuest.RichWoman, phase) || Is(SpecialGuest.Santa, phase);

    /// <summary>Phases a forced fraud of a sale stage keeps away from when it can.</summary>
    public bool IsSpecialGuestPhase(int phase) => IsGiftedPhase(phase) || Is(SpecialGuest.Hurry, phase);

    /// <summary>The guest's ID is that of a rich, Santa or hurry guest, who is never the criminal.</summary>
    public bool IsSpecialGuestId(int id) =>
        id == GuestIdOf(SpecialGuest.Rich) || id == GuestIdOf(SpecialGuest.RichWoman)
        || id == GuestIdOf(SpecialGuest.Santa) || id == GuestIdOf(SpecialGuest.Hurry);
}
