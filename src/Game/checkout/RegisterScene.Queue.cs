using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// The guest queue of a level: how many come, which are special, and where each stands.
public partial class RegisterScene
{
    const int RichGuestIdOffset = 100;
    const int HurryGuestIdOffset = 300;
    const int GangGuestIdOffset = 400;
    const int ZombieGuestIdOffset = 500;
    const int SantaGuestIdOffset = 600;
    const int ExGuestIdOffset = 700;

    /// <summary>Ranks from this one on stand in the second line, facing back towards the counter.</summary>
    const int QueueFirstLineLength = 8;
    const float WalkInDistance = 5f;

    /// <summary>Template numbers of the day that introduces the wanted criminal, so his lesson always looks the same.</summary>
    static readonly int[] s_WantedTutorial_GuestIndexList =
        [16, 12, 17, 18, 19, 15, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 13, 14, 20, 21, 22, 23, 24];

    readonly List<GuestCharacter> m_GuestCharacterQueue = new();
    readonly List<Vector3> m_GuestPosBackup = new();
    readonly List<Vector3> m_GuestRotBackup = new();
    readonly List<int> m_GuestCandidates = new();

    /// <summary>
    /// The walk-in's guests after the first, decided with the rest but built one a frame: each guest is a tree of
    /// some 40 KB of objects, and the later ones are still out of sight behind their places.
    /// </summary>
    readonly List<GuestOrder> m_GuestsToBuild = new();
    int m_GuestsBuilt;
    SequenceHandle? m_GuestBuild;

    /// <summary>A guest drawn for the queue: its model, number and whether (and with which gun) it is armed.</summary>
    readonly record struct GuestOrder(string Template, int Id, bool Armed = false, int Gun = -1);

    /// <summary>The day's special guests by kind: their phases and IDs.</summary>
    readonly PhasePlan m_PhasePlan = new();

    /// <summary>Hurry guests made since the scene loaded; its parity alternates the two hurry looks.</summary>
    int m_HurryCount;

    /// <summary>The guest at the counter, or none.</summary>
    public GuestCharacter? FastGuest => m_GuestCharacterQueue.Count > 0 ? m_GuestCharacterQueue[0] : null;

    public int HurryGuestIndex => m_PhasePlan.PhaseOf(SpecialGuest.Hurry);

    public PhasePlan PhasePlan => m_PhasePlan;

    public IReadOnlyList<GuestCharacter> GuestQueue => m_GuestCharacterQueue;

    static IRandomSource CheckoutRandom => CounterDays.Engine.World.Current.Random;

    static Log CheckoutLog => CounterDays.Engine.World.Current.Log;

    static bool ChanceOf(float percent) => CheckoutRandom.Value < percent / 100f;

    /// <summary>The stage being played; every level and sale stage must name a stage row.</summary>
    static StageSettingItem CheckoutStage =>
        StageSetting.Instance.GetCurrentStageSetting()
        ?? throw new InvalidOperationException($"Day {Record.Level} has no stage row in StageSetting.");

    static LevelGuestPaySettingEntity? LevelScript => GuestPaySetting.Instance.GetLevelGuestPaySetting(Record.Level);

    static void PlayCheckoutSound(string id) => SoundManager.Instance?.PlaySound(id);

    /// <summary>The number of phases: the scripted guests, or the stage's count, plus one per owned guest pack.</summary>
    public int GetStageGuestNum()
    {
        int count;
        if (LevelScript is { } script) count = script.GuestPaySettingList.Count;
        else if (Record.Level == TUTORIAL_STAGE_WANTED) count = 6;
        else count = CheckoutStage.PeopleMax;
        return count + HaveEffectCount(GiveEffectType.AddGuest);
    }

    public int HaveEffectCount(GiveEffectType effectType) =>
        PackItemSetting.Instance.CountEffect(Record.BuyItemList, effectType);

    public bool HaveEffect(GiveEffectType effectType) => HaveEffectCount(effectType) > 0;

    public bool CheckRichMan()
    {
        int level = Record.Level;
        if (level == TUTORIAL_STAGE_WANTED) return false;
        if (CheckoutStage.EnableSale || level == TUTORIAL_STAGE_RICHMAN) return true;
        return ChanceOf(OptionSetting.HighGuestRate) && LevelScript is null && level > 1;
    }

    public bool CheckRichWoman()
    {
        int level = Record.Level;
        if (level == TUTORIAL_STAGE_WANTED) return false;
        int packs = HaveEffectCount(GiveEffectType.RichMan);
        if (packs == 0) return false;
        return ChanceOf(5 * packs) && LevelScript is null && level > 1;
    }

    public bool CheckGang() => Record.Level != TUTORIAL_STAGE_WANTED && CheckPhaseSetting_EnableGang();

    public bool CheckZombie() => Record.Level != TUTORIAL_STAGE_WANTED && CheckPhaseSetting_EnableZombie();

    public bool CheckSanta()
    {
        int level = Record.Level;
        if (level == TUTORIAL_STAGE_WANTED) return false;
        if (level == TUTORIAL_STAGE_SANTA) return true;
        return ChanceOf(OptionSetting.SantaGuestRate);
    }

    /// <summary>Builds the whole queue of the level; with <paramref name="startWaik"/> the guests start off their points and walk in.</summary>
    public void CreateInitCharacter(bool startWaik) => CreateInitCharacter(startWaik, spread: false);

    /// <summary>
    /// With <paramref name="spread"/> only the first guest is built at once and the others follow one a frame, walking
    /// in as they appear; every guest is drawn at once either way.
    /// </summary>
    void CreateInitCharacter(bool startWaik, bool spread)
    {
        ClearGuest();
        int bank = OptionSetting.PeopleBank;
        var templates = CharacterResourceSetting.Instance.GetCharacterList(bank);
        int n = GetStageGuestNum();
        int level = Record.Level;
        var random = CheckoutRandom;

        ChooseSpecialPhases(n, level, random);
        FixGuestIndex();

        var skins = ExGuestSetting.GetHaveExGuestList();
        m_GuestCandidates.Clear();
        for (int i = 0; i < templates.Count + skins.Count; i++) m_GuestCandidates.Add(i);

        for (int r = 0; r < n; r++)
        {
            int k = m_GuestCandidates[random.Range(0, m_GuestCandidates.Count)];
            bool fixedTemplate = level == TUTORIAL_STAGE_WANTED || level == 1;
            if (level == TUTORIAL_STAGE_WANTED) k = s_WantedTutorial_GuestIndexList[r % s_WantedTutorial_GuestIndexList.Length];
            else if (level == 1) k = r;

            // The lessons' fixed template numbers name ordinary guests, reduced by the bank's length.
            int ordinaryCount = fixedTemplate ? int.MaxValue : templates.Count;
            var order = OrderGuestForRank(bank, r, k, ordinaryCount, skins, random);
            if (spread && r > 0) m_GuestsToBuild.Add(order);
            else PlaceGuest(BuildGuest(order), r, startWaik);
        }
        if (m_GuestsToBuild.Count > 0) m_GuestBuild = StartSequence(BuildGuestsOneAFrame());
    }

    void PlaceGuest(GuestCharacter guest, int r, bool startWaik)
    {
        guest.Rank = r;
        var point = GuestInitPoint(r);
        guest.Transform.Position = point;
        if (r >= QueueFirstLineLength) guest.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (startWaik)
        {
            float shift = r >= QueueFirstLineLength ? WalkInDistance : -WalkInDistance;
            guest.Transform.Position = point + new Vector3(0f, 0f, shift);
            guest.WalkSpeed = GuestCharacter.FastWalkSpeed;
        }
        m_GuestPosBackup.Add(point);
        m_GuestRotBackup.Add(guest.Transform.EulerAngles);
    }

    // Only a walk-in is spread, so each later guest joins walking in, as the first was sent.
    IEnumerator BuildGuestsOneAFrame()
    {
        while (m_GuestsBuilt < m_GuestsToBuild.Count)
        {
            yield return Wait.Frame;
            BuildNextQueuedGuest().ChangeState(GuestCharacter.State.MoveFront);
        }
    }

    GuestCharacter BuildNextQueuedGuest()
    {
        var guest = BuildGuest(m_GuestsToBuild[m_GuestsBuilt++]);
        PlaceGuest(guest, m_GuestCharacterQueue.Count - 1, startWaik: true);
        if (m_GuestsBuilt == m_GuestsToBuild.Count) ForgetQueuedGuests();
        return guest;
    }

    /// <summary>Builds at once the guests still to come, for a draw that picks from the whole queue.</summary>
    void BuildQueuedGuestsNow()
    {
        while (m_GuestsBuilt < m_GuestsToBuild.Count) BuildNextQueuedGuest();
    }

    void ForgetQueuedGuests()
    {
        m_GuestBuild?.Stop();
        m_GuestBuild = null;
        m_GuestsToBuild.Clear();
        m_GuestsBuilt = 0;
    }

    void ChooseSpecialPhases(int n, int level, IRandomSource random)
    {
        var plan = m_PhasePlan;
        if (CheckoutStage.EnableTimeLimit && OptionSetting.EnableTimeLimit) plan.SetPhase(SpecialGuest.Hurry, random.Range(0, n));
        if (CheckRichMan()) plan.SetPhase(SpecialGuest.Rich, level == TUTORIAL_STAGE_RICHMAN ? 2 : random.Range(0, n));
        if (CheckRichWoman())
        {
            // A queue of one whose only place is taken by the rich man has no other place to draw.
            int rich = plan.PhaseOf(SpecialGuest.Rich);
            bool richTakesOnlyPlace = n == 1 && rich == 0;
            if (n > 0 && !richTakesOnlyPlace)
            {
                int phase;
                do phase = random.Range(0, n);
                while (phase == rich);
                plan.SetPhase(SpecialGuest.RichWoman, phase);
            }
        }
        if (CheckGang()) plan.SetPhase(SpecialGuest.Gang, random.Range(2, n));
        if (CheckZombie()) plan.SetPhase(SpecialGuest.Zombie, random.Range(2, n));
        if (CheckSanta()) plan.SetPhase(SpecialGuest.Santa, level == TUTORIAL_STAGE_SANTA ? 1 : random.Range(2, n));
        bool sale = StageSetting.Instance.SaleMode;
        if (CheckPhaseSetting_EnableFakeCard() && !sale)
            plan.SetPhase(SpecialGuest.FakeCard, level == TUTORIAL_STAGE_FAKE_CARD ? 0 : random.Range(0, n));
        if (CheckPhaseSetting_EnableFakeMoney() && !sale)
            plan.SetPhase(SpecialGuest.FakeMoney, level == TUTORIAL_STAGE_FAKE_MONEY ? 0 : random.Range(0, n));
    }

    GuestOrder OrderGuestForRank(int bank, int r, int k, int ordinaryCount, List<string> skins, IRandomSource random)
    {
        if (m_PhasePlan.GuestKindAt(r) is { } kind)
        {
            // Both rich places take the rich man's look and ID.
            int id = k + GuestIdOffset(kind);
            m_PhasePlan.SetGuestId(kind, id);
            return kind switch
            {
                SpecialGuest.Rich => OrderRichCharacter(bank, id, false),
                SpecialGuest.Hurry => OrderHurryCharacter(bank, id),
                SpecialGuest.Gang => OrderGangCharacter(bank, id),
                SpecialGuest.Zombie => OrderZombieCharacter(bank, id),
                _ => OrderSantaCharacter(bank, id),
            };
        }
        if (k < ordinaryCount) return OrderCharacter(bank, k);
        return OrderExCharacter(skins[random.Range(0, skins.Count)], k + ExGuestIdOffset);
    }

    static int GuestIdOffset(SpecialGuest kind) => kind switch
    {
        SpecialGuest.Rich => RichGuestIdOffset,
        SpecialGuest.Hurry => HurryGuestIdOffset,
        SpecialGuest.Gang => GangGuestIdOffset,
        SpecialGuest.Zombie => ZombieGuestIdOffset,
        _ => SantaGuestIdOffset,
    };

    static CharacterModelSetting GuestBank(int bank) => CharacterResourceSetting.Instance.CharacterModelSettingList[bank];

    public GuestCharacter CreateCharacter(int bank, int index) => BuildGuest(OrderCharacter(bank, index));

    public GuestCharacter CreateRichCharacter(int bank, int index, bool women) => BuildGuest(OrderRichCharacter(bank, index, women));

    public GuestCharacter CreateHurryCharacter(int bank, int index) => BuildGuest(OrderHurryCharacter(bank, index));

    public GuestCharacter CreateGangCharacter(int bank, int index) => BuildGuest(OrderGangCharacter(bank, index));

    public GuestCharacter CreateZombieCharacter(int bank, int index) => BuildGuest(OrderZombieCharacter(bank, index));

    public GuestCharacter CreateSantaCharacter(int bank, int index) => BuildGuest(OrderSantaCharacter(bank, index));

    public GuestCharacter CreateExCharacter(string skinId, int index) => BuildGuest(OrderExCharacter(skinId, index));

    static GuestOrder OrderCharacter(int bank, int index)
    {
        var list = GuestBank(bank).CharacterList;
        return new GuestOrder(list[index % list.Count], index);
    }

    static GuestOrder OrderRichCharacter(int bank, int index, bool women) =>
        new(GuestBank(bank).RichCharacterList[women ? 1 : 0], index);

    GuestOrder OrderHurryCharacter(int bank, int index) => new(GuestBank(bank).HurryCharacterList[m_HurryCount++ % 2], index);

    static GuestOrder OrderGangCharacter(int bank, int index)
    {
        var random = CheckoutRandom;
        var template = GuestBank(bank).GangCharacterList[random.Range(0, 3)];
        return new GuestOrder(template, index, Armed: true, Gun: random.Range(0, 3));
    }

    static GuestOrder OrderZombieCharacter(int bank, int index)
    {
        var list = GuestBank(bank).ZombieCharacterList;
        return new GuestOrder(list[CheckoutRandom.Range(0, list.Count)], index, Armed: true);
    }

    static GuestOrder OrderSantaCharacter(int bank, int index)
    {
        var list = GuestBank(bank).SantaCharacterList;
        return new GuestOrder(list[CheckoutRandom.Range(0, list.Count)], index);
    }

    static GuestOrder OrderExCharacter(string skinId, int index)
    {
        var skin = ExGuestSetting.Instance.GetExGuestSetting(skinId)
            ?? throw new InvalidOperationException($"The special guest \"{skinId}\" has no row in ExGuestSetting.");
        return new GuestOrder(skin.CharacterTemplate, index);
    }

    GuestCharacter BuildGuest(GuestOrder order)
    {
        string templateName = order.Template;
        var template = GuestCharacterTemplates.Find(templateName)
            ?? throw new InvalidOperationException($"The guest model \"{templateName}\" does not exist.");
        var obj = CharacterRoot.GameObject.World.Instantiate(template, CharacterRoot);
        var guest = obj.GetComponent<GuestCharacter>()
            ?? throw new InvalidOperationException($"The guest model \"{templateName}\" has no guest behaviour.");
        guest.OnClickHandItemEvent += OnClickHandItem;
        guest.OnClickEvent += OnClickGuest;
        guest.ID = order.Id;
        m_GuestCharacterQueue.Add(guest);
        if (order.Armed) guest.HaveGun = true;
        if (order.Gun >= 0) guest.CreateGun(order.Gun);
        return guest;
    }

    /// <summary>Where a rank stands; the guests walk to the same points.</summary>
    public Vector3 GuestInitPoint(int rank) => GuestCharacter.GetQueuePoint(CharacterRoot.Position, rank);

    /// <summary>Gives every clash between special phases to one kind, so no guest is two special guests at once.</summary>
    public void FixGuestIndex() => m_PhasePlan.MakeDistinct();

    /// <summary>Destroys every guest and forgets the level's special phases.</summary>
    public void ClearGuest()
    {
        ForgetQueuedGuests();
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
        {
            var guest = m_GuestCharacterQueue[i];
            if (!guest.IsDestroyed) guest.GameObject.Destroy();
        }
        m_GuestCharacterQueue.Clear();
        m_GuestPosBackup.Clear();
        m_GuestRotBackup.Clear();
        m_PhasePlan.Clear();
    }

    /// <summary>Puts every guest back where its place was recorded; after departures a guest takes the point of its current place.</summary>
    public void PopGuestPosition()
    {
        int count = Math.Min(m_GuestCharacterQueue.Count, m_GuestPosBackup.Count);
        for (int i = 0; i < count; i++)
        {
            var t = m_GuestCharacterQueue[i].Transform;
            t.Position = m_GuestPosBackup[i];
            t.EulerAngles = m_GuestRotBackup[i];
        }
    }

    public void ResetRank()
    {
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].Rank = i;
    }

    /// <summary>Every unarmed guest runs from an armed one.</summary>
    public void EscapeGuest()
    {
        PlayCheckoutSound(SoundId.SCREAM);
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
        {
            var guest = m_GuestCharacterQueue[i];
            if (!guest.HaveGun) guest.ChangeState(GuestCharacter.State.Escape);
        }
    }
}
