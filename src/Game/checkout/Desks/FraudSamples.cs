using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// What the player compares guests with: the wanted poster and who the criminal is, the day's fake designs, the
/// samples shown of them, and the designs the guest at the counter holds out.
/// </summary>
public sealed class FraudSamples
{
    // Large enough to fill the frame's well, so the design reads at a glance.
    const float CardSampleScale = 6f;
    const float CashSampleScale = 4.2f;

    // The scene's views of the samples.
    public Image? WantedGuestThumbnail;
    public Transform? FakeCardRoot;
    public Template? FakeCardSample;
    public Template? FakeMoneySample;

    readonly CounterContext m_Context;
    readonly QueueDesk m_Queue;
    readonly List<int> m_Candidates = new();

    int m_WantedGuestID = -1;
    GuestCharacter? m_WantedGuest;

    /// <summary>The fake card's design (one of the ordinary ones) and the fake note (a copy of the player's own currency); −1 right after a fraud was taken away.</summary>
    int m_FakeCardIndex;
    int m_FakeMoneyIndex;

    GameObject? m_FakeCard;
    GameObject? m_FakeMoney;

    public FraudSamples(CounterContext context, QueueDesk queue)
    {
        m_Context = context;
        m_Queue = queue;
    }

    public int FakeCardIndex => m_FakeCardIndex;

    public int FakeMoneyIndex => m_FakeMoneyIndex;

    public int WantedGuestID => m_WantedGuestID;

    public GuestCharacter? WantedGuest => m_WantedGuest;

    public GameObject? FakeCard => m_FakeCard;

    public GameObject? FakeMoney => m_FakeMoney;

    static bool IsEuroPlayer => CounterContext.Record.MoneyType == SaveData.MoneyTypeId.EUR;

    /// <summary>Draws the sale plan (in sale stages only) and logs its forced phases.</summary>
    public void ResetSaleGimic()
    {
        if (!CounterContext.IsSaleMode) return;
        m_Context.SalePlan.Draw(CounterContext.GuestCount, CounterContext.Random, m_Context.PhasePlan);
        LogForcedPhases();
    }

    public void ResetForcePhaseIndex()
    {
        m_Context.SalePlan.DrawForcedPhases(CounterContext.GuestCount, CounterContext.Random, m_Context.PhasePlan);
        LogForcedPhases();
    }

    void LogForcedPhases()
    {
        LogForced(ReportKind.FakeCard, "m_ForceFakeCardPhaseList");
        LogForced(ReportKind.FakeMoney, "m_ForceFakeMoneyPhaseList");
        LogForced(ReportKind.Wanted, "m_ForceWantedGuestPhaseList");
    }

    void LogForced(ReportKind kind, string list)
    {
        var phases = m_Context.SalePlan.Forced(kind);
        for (int i = 0; i < phases.Count; i++) CounterContext.Log.Info($"{list}[{phases[i]}]");
    }

    /// <summary>
    /// The card the guest at the counter holds: the fraud holds the fake design, a rich or Santa guest never does, and
    /// anyone else holds any design, which may be the fake by chance.
    /// </summary>
    public int GetNowGuestCardIndex()
    {
        int phase = m_Context.Phase;
        var plan = m_Context.PhasePlan;
        bool fraud = plan.Is(SpecialGuest.FakeCard, phase) || (CounterContext.IsSaleMode && m_Context.SalePlan.IsForced(ReportKind.FakeCard, phase));
        var holder = fraud ? CardHolder.Fraud : plan.IsGiftedPhase(phase) ? CardHolder.Gifted : CardHolder.Ordinary;
        return FakeCardRules.HeldDesign(holder, m_FakeCardIndex, CounterContext.Random);
    }

    /// <summary>The cash design the guest at the counter holds: the genuine note of the player's currency unless a fake is in play.</summary>
    public int GetNowGuestMoneyIndex()
    {
        int phase = m_Context.Phase;
        if (m_Context.InPlay(ReportKind.FakeMoney) && m_FakeMoneyIndex >= 0)
        {
            bool fakePhase = m_Context.PhasePlan.Is(SpecialGuest.FakeMoney, phase)
                || (CounterContext.IsSaleMode && m_Context.SalePlan.IsForced(ReportKind.FakeMoney, phase));
            if (fakePhase) return m_FakeMoneyIndex;
            if (!m_Context.PhasePlan.IsGiftedPhase(phase) && GuestRules.Chance(10, CounterContext.Random)) return m_FakeMoneyIndex;
        }
        return HandItemModels.GenuineNote(IsEuroPlayer);
    }

    /// <summary>The day's fake designs. A continue keeps them, for the samples on show stay as they were.</summary>
    public void DrawFakeDesigns()
    {
        m_FakeCardIndex = FakeCardRules.DrawDesign(m_Context.World.Random);
        m_FakeMoneyIndex = HandItemModels.CounterfeitNote(IsEuroPlayer);
    }

    /// <summary>The fraud was taken away: its design is no longer the fake.</summary>
    public void ForgetFake(GameObject? sample)
    {
        if (sample == m_FakeCard) m_FakeCardIndex = -1;
        else m_FakeMoneyIndex = -1;
    }

    /// <summary>The culprit a fake report named: the guest at the counter.</summary>
    public void NameCulprit(GuestCharacter guest) => m_WantedGuestID = guest.ID;

    /// <summary>The criminal was led away: nobody is wanted until the next poster.</summary>
    public void ForgetWanted()
    {
        m_WantedGuestID = -1;
        m_WantedGuest = null;
        m_Context.PhasePlan.SetPhase(SpecialGuest.Wanted, PhasePlan.None);
    }

    /// <summary>The queue index of a guest who may be the criminal (no rich, Santa or hurry guest), or −1 when there is none.</summary>
    public int GetWantedRandomIndex()
    {
        var queue = m_Queue.Guests;
        m_Candidates.Clear();
        for (int i = 0; i < queue.Count; i++)
        {
            if (!m_Context.PhasePlan.IsSpecialGuestId(queue[i].ID)) m_Candidates.Add(i);
        }
        return m_Candidates.Count == 0 ? -1 : m_Candidates[CounterContext.Random.Range(0, m_Candidates.Count)];
    }

    /// <summary>The next forced criminal phase of a sale stage, or else a random queued guest.</summary>
    public int GetNextWantedGuestIndex()
    {
        if (CounterContext.IsSaleMode && m_Context.SalePlan.NextForcedWanted(m_Context.Phase) is { } forced) return forced;
        return GetWantedRandomIndex();
    }

    /// <summary>Puts a face on the poster: a queued guest, or after a report often a stranger.</summary>
    public void CreateWantedGuest(int wantedIndex)
    {
        var random = CounterContext.Random;
        var queue = m_Queue.Guests;
        var reports = m_Context.Reports;
        bool real = false;
        if (wantedIndex >= 0)
        {
            real = !reports.KillWanted || random.Value < 0.3f;
            if (wantedIndex < queue.Count && GuestRules.IsSpecialId(queue[wantedIndex].ID))
                CounterContext.Log.Warning($"Wanted Guest ID = {queue[wantedIndex].ID}");
        }
        if (CounterContext.IsSaleMode) real = reports.WantedReportCount <= 0;

        var thumbnails = CharacterResourceSetting.Instance.GetThumbnailList(OptionSetting.PeopleBank);
        int ordinary = CharacterResourceSetting.Instance.GetCharacterList(OptionSetting.PeopleBank).Count;
        int index = real ? FindCriminalIndex(wantedIndex, random) : -1;
        if (index >= 0)
        {
            m_WantedGuest = queue[index];
            m_Context.PhasePlan.SetPhase(SpecialGuest.Wanted, index);
            m_WantedGuestID = queue[index].ID;
        }
        else
        {
            m_WantedGuest = null;
            m_Context.PhasePlan.SetPhase(SpecialGuest.Wanted, PhasePlan.None);
            m_WantedGuestID = random.Range(0, ordinary);
        }
        if (WantedGuestThumbnail is not null && m_WantedGuestID < thumbnails.Count)
            WantedGuestThumbnail.SpriteName = thumbnails[m_WantedGuestID];
    }

    /// <summary>The criminal's queue index: the asked one when valid, otherwise random, always an ordinary guest; −1 when the queue holds none.</summary>
    int FindCriminalIndex(int wantedIndex, IRandomSource random)
    {
        var queue = m_Queue.Guests;
        if (queue.Count == 0) return -1;
        int index = wantedIndex >= 0 && wantedIndex < queue.Count ? wantedIndex : random.Range(0, queue.Count);
        if (!GuestRules.IsSpecialId(queue[index].ID)) return index;
        m_Candidates.Clear();
        for (int i = 0; i < queue.Count; i++)
        {
            if (!GuestRules.IsSpecialId(queue[i].ID)) m_Candidates.Add(i);
        }
        return m_Candidates.Count == 0 ? -1 : m_Candidates[random.Range(0, m_Candidates.Count)];
    }

    /// <summary>Shows that card design on the sample; a negative design is drawn anew.</summary>
    public int CreateFakeCard(int index)
    {
        int design = index >= 0 ? index : FakeCardRules.DrawDesign(CounterContext.Random);
        CreateFraudSample(FakeCardSample, CardSampleScale, design);
        m_FakeCardIndex = design;
        return design;
    }

    /// <summary>Shows the fake note on the sample; a negative design stands for the copy of the player's own currency.</summary>
    public int CreateFakeMoney(int index)
    {
        int design = index >= 0 ? index : HandItemModels.CounterfeitNote(IsEuroPlayer);
        CreateFraudSample(FakeMoneySample, CashSampleScale, design);
        m_FakeMoneyIndex = design;
        return design;
    }

    void CreateFraudSample(Template? template, float scale, int design)
    {
        if (m_FakeCard is not null) m_FakeCard.Destroy();
        if (m_FakeMoney is not null) m_FakeMoney.Destroy();
        m_FakeCard = m_FakeMoney = null;
        if (template is null || FakeCardRoot is null) return;
        var sample = m_Context.World.Instantiate(template, FakeCardRoot);
        sample.SetLayerAllChild(FakeCardRoot.GameObject.Layer, true);
        // The hand item's models face +Z, which is toward the viewer on the interface layer, so no turn is needed.
        sample.Transform.LocalScale = new Vector3(scale);
        if (sample.GetComponent<HandItem>() is { } hand) hand.Type = design;
        if (template == FakeCardSample) m_FakeCard = sample;
        else m_FakeMoney = sample;
    }

    /// <summary>Whether the guest at the counter was a criminal or paid with a fake that went unreported.</summary>
    public bool CheckFakeMiss(bool cardPay)
    {
        var guest = m_Queue.FastGuest;
        if (guest is null) return false;
        bool miss = m_Context.InPlay(ReportKind.Wanted) && guest.ID == m_WantedGuestID;
        var hand = guest.GetHandItem();
        if (hand is not null)
        {
            if (m_Context.InPlay(ReportKind.FakeCard) && cardPay && hand.Type == m_FakeCardIndex) miss = true;
            if (m_Context.InPlay(ReportKind.FakeMoney) && !cardPay && hand.Type == m_FakeMoneyIndex) miss = true;
        }
        return miss;
    }
}
