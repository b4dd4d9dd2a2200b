using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// Frauds and threats to report: which phase carries which, the poster and the fake samples. The report itself, the
// police and the guests' reactions are in the report partial.
public partial class RegisterScene
{
    public enum SOS_Type
    {
        Wanted = 0,
        FakeCard = 1,
        FakeMoney = 2,
        Gang = 3,
        Zombie = 4,
        Max = 5,
    }

    /// <summary>The event kind of each phase of a sale stage; six rounds of three cards, three cash and three criminals until the first sale is drawn.</summary>
    readonly List<SOS_Type> m_PhaseSOS_TypeLIst = CreateDefaultSalePlan();
    readonly List<int> m_ForceWantedGuestPhaseList = new();
    readonly List<int> m_ForceFakeCardPhaseList = new();
    readonly List<int> m_ForceFakeMoneyPhaseList = new();

    // Large enough to fill the frame's well, so the design reads at a glance.
    const float CardSampleScale = 6f;
    const float CashSampleScale = 4.2f;

    int m_WantedGuestID = -1;
    readonly ReportRules m_Reports = new();

    /// <summary>The fake card's design (one of the ordinary ones) and the fake note (a copy of the player's own currency); −1 right after a fraud was taken away.</summary>
    int m_FakeCardIndex;
    int m_FakeMoneyIndex;

    GuestCharacter? m_WantedGuest;
    GameObject? m_FakeCard;
    GameObject? m_FakeMoney;

    bool m_bShowWantedImage;
    bool m_bShowFakeCardImage;
    bool m_bShowFakeMoneyImage;

    // The report controls; absent ones are simply not shown.
    public GameObject? SOS_Button;
    public RectTransform? SOS_Button_Center;
    public GameObject? SOS_Effect;
    public GameObject? SOS_Back_Button;
    public GameObject? WantedImage;
    public Image? WantedGuestThumbnail;
    public GameObject? FakeCardImage;
    public GameObject? FakeMoneyImage;
    public Transform? FakeCardRoot;
    public Template? FakeCardSample;
    public Template? FakeMoneySample;
    public GameObject? Police;

    public int FakeCardIndex => m_FakeCardIndex;

    public int WantedGuestID => m_WantedGuestID;

    public GuestCharacter? WantedGuest => m_WantedGuest;

    public IReadOnlyList<SOS_Type> PhaseSosPlan => m_PhaseSOS_TypeLIst;

    static List<SOS_Type> CreateDefaultSalePlan()
    {
        var plan = new List<SOS_Type>(54);
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 3; i++) plan.Add(SOS_Type.FakeCard);
            for (int i = 0; i < 3; i++) plan.Add(SOS_Type.FakeMoney);
            for (int i = 0; i < 3; i++) plan.Add(SOS_Type.Wanted);
        }
        return plan;
    }

    public bool CheckPhaseSetting_EnableWanted() => CheckPhaseSetting(SOS_Type.Wanted);

    public bool CheckPhaseSetting_EnableFakeCard() => CheckPhaseSetting(SOS_Type.FakeCard);

    public bool CheckPhaseSetting_EnableFakeMoney() => CheckPhaseSetting(SOS_Type.FakeMoney);

    public bool CheckPhaseSetting_EnableGang() => CheckPhaseSetting(SOS_Type.Gang);

    public bool CheckPhaseSetting_EnableZombie() => CheckPhaseSetting(SOS_Type.Zombie);

    bool CheckPhaseSetting(SOS_Type kind) =>
        ReportRules.IsInPlay(StageSetting.Instance.GetCurrentStageSetting(), m_PhaseSOS_TypeLIst, m_GamePhase, kind);

    /// <summary>The threats the SOS button answers before any payment: the wanted criminal or an armed guest.</summary>
    bool IsQueueThreatInPlay() => CheckPhaseSetting_EnableWanted() || CheckPhaseSetting_EnableGang() || CheckPhaseSetting_EnableZombie();

    /// <summary>Draws the sale plan: one kind per block of phases, changing right after each interstitial phase.</summary>
    public void ResetSaleGimic()
    {
        if (!StageSetting.Instance.SaleMode) return;
        m_PhaseSOS_TypeLIst.Clear();
        int n = GetStageGuestNum();
        var random = CheckoutRandom;
        var kind = (SOS_Type)random.Range(0, 3);
        for (int p = 0; p < n + 4; p++)
        {
            m_PhaseSOS_TypeLIst.Add(kind);
            if (!IsInterstitialPhase(p + 1)) continue;
            SOS_Type next;
            do next = (SOS_Type)random.Range(0, 3);
            while (next == kind);
            kind = next;
        }
        ResetForcePhaseIndex();
    }

    /// <summary>One forced phase per block of equal kinds, avoiding the rich, Santa and hurry guests when it can.</summary>
    public void ResetForcePhaseIndex()
    {
        m_ForceWantedGuestPhaseList.Clear();
        m_ForceFakeCardPhaseList.Clear();
        m_ForceFakeMoneyPhaseList.Clear();
        if (m_PhaseSOS_TypeLIst.Count == 0) return;
        int n = GetStageGuestNum();
        var random = CheckoutRandom;
        var kind = m_PhaseSOS_TypeLIst[0];
        int start = 0;
        for (int i = 0; i < m_PhaseSOS_TypeLIst.Count; i++)
        {
            var current = m_PhaseSOS_TypeLIst[i];
            if (i + 1 != n && current == kind) continue;
            int phase = random.Range(start, i);
            for (int retry = 0; retry <= n && IsSpecialGuestPhase(phase); retry++) phase = random.Range(start, i);
            ForcedPhaseList(kind)?.Add(phase);
            kind = current;
            start = i;
        }
        var log = CheckoutLog;
        foreach (var phase in m_ForceFakeCardPhaseList) log.Info($"m_ForceFakeCardPhaseList[{phase}]");
        foreach (var phase in m_ForceFakeMoneyPhaseList) log.Info($"m_ForceFakeMoneyPhaseList[{phase}]");
        foreach (var phase in m_ForceWantedGuestPhaseList) log.Info($"m_ForceWantedGuestPhaseList[{phase}]");
    }

    /// <summary>The phases of a sale stage forced to carry that kind of event.</summary>
    public IReadOnlyList<int> ForcedSosPhases(SOS_Type kind) => ForcedPhaseList(kind) ?? (IReadOnlyList<int>)Array.Empty<int>();

    List<int>? ForcedPhaseList(SOS_Type kind) => kind switch
    {
        SOS_Type.Wanted => m_ForceWantedGuestPhaseList,
        SOS_Type.FakeCard => m_ForceFakeCardPhaseList,
        SOS_Type.FakeMoney => m_ForceFakeMoneyPhaseList,
        _ => null,
    };

    bool IsSpecialGuestPhase(int phase) => m_PhasePlan.IsSpecialGuestPhase(phase);

    bool IsGiftedGuestPhase(int phase) => m_PhasePlan.IsGiftedPhase(phase);

    /// <summary>
    /// The card the guest at the counter holds: the fraud holds the fake design, a rich or Santa guest never does, and
    /// anyone else holds any design, which may be the fake by chance.
    /// </summary>
    public int GetNowGuestCardIndex()
    {
        int phase = m_GamePhase;
        bool fraud = m_PhasePlan.Is(SpecialGuest.FakeCard, phase)
            || (StageSetting.Instance.SaleMode && m_ForceFakeCardPhaseList.Contains(phase));
        var holder = fraud ? CardHolder.Fraud : IsGiftedGuestPhase(phase) ? CardHolder.Gifted : CardHolder.Ordinary;
        return FakeCardRules.HeldDesign(holder, m_FakeCardIndex, CheckoutRandom);
    }

    /// <summary>The cash design the guest at the counter holds: the genuine note of the player's currency unless a fake is in play.</summary>
    public int GetNowGuestMoneyIndex()
    {
        int phase = m_GamePhase;
        if (CheckPhaseSetting_EnableFakeMoney() && m_FakeMoneyIndex >= 0)
        {
            bool fakePhase = m_PhasePlan.Is(SpecialGuest.FakeMoney, phase)
                || (StageSetting.Instance.SaleMode && m_ForceFakeMoneyPhaseList.Contains(phase));
            if (fakePhase) return m_FakeMoneyIndex;
            if (!IsGiftedGuestPhase(phase) && ChanceOf(10)) return m_FakeMoneyIndex;
        }
        return HandItemModels.GenuineNote(IsEuroPlayer);
    }

    bool IsEuroPlayer => Record.MoneyType == SaveData.MoneyTypeId.EUR;

    /// <summary>The day's fake designs. A continue keeps them, for the samples on show stay as they were.</summary>
    void DrawFakeDesigns()
    {
        m_FakeCardIndex = FakeCardRules.DrawDesign(World.Random);
        m_FakeMoneyIndex = HandItemModels.CounterfeitNote(IsEuroPlayer);
    }

    /// <summary>The queue index of a guest who may be the criminal (no rich, Santa or hurry guest), or −1 when there is none.</summary>
    public int GetWantedRandomIndex()
    {
        m_GuestCandidates.Clear();
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
        {
            int id = m_GuestCharacterQueue[i].ID;
            if (!m_PhasePlan.IsSpecialGuestId(id)) m_GuestCandidates.Add(i);
        }
        return m_GuestCandidates.Count == 0 ? -1 : m_GuestCandidates[CheckoutRandom.Range(0, m_GuestCandidates.Count)];
    }

    /// <summary>The next forced criminal phase of a sale stage, or else a random queued guest.</summary>
    public int GetNextWantedGuestIndex()
    {
        if (IsSaleMode)
        {
            for (int i = 0; i < m_ForceWantedGuestPhaseList.Count; i++)
            {
                if (m_ForceWantedGuestPhaseList[i] >= m_GamePhase) return m_ForceWantedGuestPhaseList[i];
            }
        }
        return GetWantedRandomIndex();
    }

    /// <summary>Puts a face on the poster: a queued guest, or after a report often a stranger.</summary>
    public void CreateWantedGuest(int wantedIndex)
    {
        var random = CheckoutRandom;
        var queue = m_GuestCharacterQueue;
        bool real = false;
        if (wantedIndex >= 0)
        {
            real = !m_Reports.KillWanted || random.Value < 0.3f;
            if (wantedIndex < queue.Count && queue[wantedIndex].ID >= RichGuestIdOffset)
                CheckoutLog.Warning($"Wanted Guest ID = {queue[wantedIndex].ID}");
        }
        if (IsSaleMode) real = m_Reports.WantedReportCount <= 0;

        var thumbnails = CharacterResourceSetting.Instance.GetThumbnailList(OptionSetting.PeopleBank);
        int ordinary = CharacterResourceSetting.Instance.GetCharacterList(OptionSetting.PeopleBank).Count;
        int index = real ? FindCriminalIndex(wantedIndex, random) : -1;
        if (index >= 0)
        {
            m_WantedGuest = queue[index];
            m_PhasePlan.SetPhase(SpecialGuest.Wanted, index);
            m_WantedGuestID = queue[index].ID;
        }
        else
        {
            m_WantedGuest = null;
            m_PhasePlan.SetPhase(SpecialGuest.Wanted, PhasePlan.None);
            m_WantedGuestID = random.Range(0, ordinary);
        }
        if (WantedGuestThumbnail is not null && m_WantedGuestID < thumbnails.Count)
            WantedGuestThumbnail.SpriteName = thumbnails[m_WantedGuestID];
    }

    /// <summary>The criminal's queue index: the asked one when valid, otherwise random, always an ordinary guest; −1 when the queue holds none.</summary>
    int FindCriminalIndex(int wantedIndex, IRandomSource random)
    {
        var queue = m_GuestCharacterQueue;
        if (queue.Count == 0) return -1;
        int index = wantedIndex >= 0 && wantedIndex < queue.Count ? wantedIndex : random.Range(0, queue.Count);
        if (queue[index].ID < RichGuestIdOffset) return index;
        m_GuestCandidates.Clear();
        for (int i = 0; i < queue.Count; i++)
        {
            if (queue[i].ID < RichGuestIdOffset) m_GuestCandidates.Add(i);
        }
        return m_GuestCandidates.Count == 0 ? -1 : m_GuestCandidates[random.Range(0, m_GuestCandidates.Count)];
    }

    /// <summary>Shows that card design on the sample; a negative design is drawn anew.</summary>
    public int CreateFakeCard(int index)
    {
        int design = index >= 0 ? index : FakeCardRules.DrawDesign(CheckoutRandom);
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
        var sample = GameObject.World.Instantiate(template, FakeCardRoot);
        sample.SetLayerAllChild(FakeCardRoot.GameObject.Layer, true);
        // The hand item's models face +Z, which is toward the viewer on the interface layer, so no turn is needed.
        sample.Transform.LocalScale = new Vector3(scale);
        if (sample.GetComponent<HandItem>() is { } hand) hand.Type = design;
        if (template == FakeCardSample) m_FakeCard = sample;
        else m_FakeMoney = sample;
    }

    /// <summary>Leaves the report view and gives the counter back.</summary>
    public void BackWantedCamera()
    {
        ForgetFakeCalls();
        HideSOS_Button();
        HideSOS_Back_Button();
        if (IsQueueThreatInPlay()) ShowSOS_Button();
        WantedSelectCamera.Enabled = false;
        BackGuestWantedMode();
        ShowRegister();
    }

    /// <summary>The effect is the button's pulse: it shows and hides with it.</summary>
    public void ShowSOS_Button()
    {
        SOS_Button?.SetActive(true);
        SOS_Effect?.SetActive(true);
    }

    public void HideSOS_Button()
    {
        SOS_Button?.SetActive(false);
        SOS_Effect?.SetActive(false);
    }

    public void ShowSOS_Back_Button() => SOS_Back_Button?.SetActive(true);

    public void HideSOS_Back_Button() => SOS_Back_Button?.SetActive(false);

    public void ShowWantedImage()
    {
        WantedImage?.SetActive(true);
        m_bShowWantedImage = true;
    }

    public void HideWantedImage()
    {
        WantedImage?.SetActive(false);
        m_bShowWantedImage = false;
    }

    public void ShowFakeCardImage()
    {
        FakeCardImage?.SetActive(true);
        m_bShowFakeCardImage = true;
    }

    public void HideFakeCardImage()
    {
        FakeCardImage?.SetActive(false);
        m_bShowFakeCardImage = false;
    }

    public void ShowFakeMoneyImage()
    {
        FakeMoneyImage?.SetActive(true);
        m_bShowFakeMoneyImage = true;
    }

    public void HideFakeMoneyImage()
    {
        FakeMoneyImage?.SetActive(false);
        m_bShowFakeMoneyImage = false;
    }

    public bool IsShowWantedImage => m_bShowWantedImage;

    public bool IsShowFakeCardImage => m_bShowFakeCardImage;

    public bool IsShowFakeMoneyImage => m_bShowFakeMoneyImage;

    public void ShowReportLogo()
    {
        ReportLogo.SetActive(true);
        PlayCheckoutSound(SoundId.CHEER);
    }

    public void HideReportLogo() => ReportLogo.SetActive(false);

    public void HidePolice() => Police?.SetActive(false);

    public void ShowRegister() => RegisterContents.SetActive(true);

    public void HideRegister() => RegisterContents.SetActive(false);
}
