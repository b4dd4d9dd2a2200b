using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The guest queue of a day: how many come, which are special, where each stands, and the walk-in that builds the
/// later guests one a frame. The queue only shrinks during a day; the home screen empties it.
/// </summary>
public sealed class QueueDesk
{
    /// <summary>Ranks from this one on stand in the second line, facing back towards the counter.</summary>
    const int QueueFirstLineLength = 8;
    const float WalkInDistance = 5f;

    readonly CounterContext m_Context;
    readonly Func<Transform> m_Root;
    readonly List<GuestCharacter> m_Queue = new();
    readonly List<Vector3> m_PosBackup = new();
    readonly List<Vector3> m_RotBackup = new();
    readonly List<int> m_Candidates = new();

    /// <summary>
    /// The walk-in's guests after the first, decided with the rest but built one a frame: each guest is a tree of
    /// some 40 KB of objects, and the later ones are still out of sight behind their places.
    /// </summary>
    readonly List<GuestOrder> m_ToBuild = new();
    int m_Built;
    SequenceHandle? m_Build;

    /// <summary>Hurry guests made since the scene loaded; its parity alternates the two hurry looks.</summary>
    int m_HurryCount;

    /// <summary>A guest drawn for the queue: its model, number and whether (and with which gun) it is armed.</summary>
    readonly record struct GuestOrder(string Template, int Id, bool Armed = false, int Gun = -1);

    /// <param name="root">The parent and origin of the queue, as the scene holds it.</param>
    public QueueDesk(CounterContext context, Func<Transform> root)
    {
        m_Context = context;
        m_Root = root;
    }

    /// <summary>The guest's card or cash was tapped.</summary>
    public Action? HandItemTapped;

    /// <summary>A guest was tapped in the report view.</summary>
    public Action<GuestCharacter>? GuestTapped;

    public List<GuestCharacter> Guests => m_Queue;

    /// <summary>The guest at the counter, or none.</summary>
    public GuestCharacter? FastGuest => m_Queue.Count > 0 ? m_Queue[0] : null;

    PhasePlan Plan => m_Context.PhasePlan;

    public bool CheckRichMan()
    {
        int level = CounterContext.Record.Level;
        return GuestRules.ComesRichMan(level, level != LessonDays.Wanted && CounterContext.Stage.EnableSale, CounterContext.LevelScript is not null,
            OptionSetting.HighGuestRate, CounterContext.Random);
    }

    public bool CheckRichWoman()
    {
        int level = CounterContext.Record.Level;
        int packs = level == LessonDays.Wanted ? 0 : CounterContext.CountEffect(GiveEffectType.RichMan);
        return GuestRules.ComesRichWoman(level, packs > 0 && CounterContext.LevelScript is not null, packs, CounterContext.Random);
    }

    public bool CheckGang() => GuestRules.ComesArmed(CounterContext.Record.Level, m_Context.InPlay(ReportKind.Gang));

    public bool CheckZombie() => GuestRules.ComesArmed(CounterContext.Record.Level, m_Context.InPlay(ReportKind.Zombie));

    public bool CheckSanta() => GuestRules.ComesSanta(CounterContext.Record.Level, OptionSetting.SantaGuestRate, CounterContext.Random);

    /// <summary>
    /// Builds the whole queue of the day; with <paramref name="startWaik"/> the guests start off their points and walk
    /// in, and with <paramref name="spread"/> only the first is built at once and the others follow one a frame.
    /// </summary>
    public void CreateInitCharacter(bool startWaik, bool spread)
    {
        ClearGuest();
        int bank = OptionSetting.PeopleBank;
        var templates = CharacterResourceSetting.Instance.GetCharacterList(bank);
        int n = CounterContext.GuestCount;
        int level = CounterContext.Record.Level;
        var random = CounterContext.Random;

        ChooseSpecialPhases(n, level, random);
        Plan.MakeDistinct();

        var skins = ExGuestSetting.GetHaveExGuestList();
        m_Candidates.Clear();
        for (int i = 0; i < templates.Count + skins.Count; i++) m_Candidates.Add(i);

        for (int r = 0; r < n; r++)
        {
            int k = m_Candidates[random.Range(0, m_Candidates.Count)];
            bool fixedTemplate = level == LessonDays.Wanted || level == LessonDays.Basics;
            if (level == LessonDays.Wanted) k = LessonDays.WantedDayTemplates[r % LessonDays.WantedDayTemplates.Length];
            else if (level == LessonDays.Basics) k = r;

            // The lessons' fixed template numbers name ordinary guests, reduced by the bank's length.
            int ordinaryCount = fixedTemplate ? int.MaxValue : templates.Count;
            var order = OrderGuestForRank(bank, r, k, ordinaryCount, skins, random);
            if (spread && r > 0) m_ToBuild.Add(order);
            else PlaceGuest(BuildGuest(order), r, startWaik);
        }
        if (m_ToBuild.Count > 0) m_Build = m_Context.Run(BuildGuestsOneAFrame());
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
        m_PosBackup.Add(point);
        m_RotBackup.Add(guest.Transform.EulerAngles);
    }

    // Only a walk-in is spread, so each later guest joins walking in, as the first was sent.
    IEnumerator BuildGuestsOneAFrame()
    {
        while (m_Built < m_ToBuild.Count)
        {
            yield return Wait.Frame;
            BuildNextQueuedGuest().ChangeState(GuestCharacter.State.MoveFront);
        }
    }

    GuestCharacter BuildNextQueuedGuest()
    {
        var guest = BuildGuest(m_ToBuild[m_Built++]);
        PlaceGuest(guest, m_Queue.Count - 1, startWaik: true);
        if (m_Built == m_ToBuild.Count) ForgetQueuedGuests();
        return guest;
    }

    /// <summary>Builds at once the guests still to come, for a draw that picks from the whole queue.</summary>
    public void BuildQueuedGuestsNow()
    {
        while (m_Built < m_ToBuild.Count) BuildNextQueuedGuest();
    }

    void ForgetQueuedGuests()
    {
        m_Build?.Stop();
        m_Build = null;
        m_ToBuild.Clear();
        m_Built = 0;
    }

    void ChooseSpecialPhases(int n, int level, IRandomSource random)
    {
        var plan = Plan;
        if (CounterContext.Stage.EnableTimeLimit && OptionSetting.EnableTimeLimit) plan.SetPhase(SpecialGuest.Hurry, random.Range(0, n));
        if (CheckRichMan()) plan.SetPhase(SpecialGuest.Rich, level == LessonDays.RichMan ? 2 : random.Range(0, n));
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
        if (CheckSanta()) plan.SetPhase(SpecialGuest.Santa, level == LessonDays.Santa ? 1 : random.Range(2, n));
        bool sale = CounterContext.IsSaleMode;
        if (m_Context.InPlay(ReportKind.FakeCard) && !sale)
            plan.SetPhase(SpecialGuest.FakeCard, level == LessonDays.FakeCard ? 0 : random.Range(0, n));
        if (m_Context.InPlay(ReportKind.FakeMoney) && !sale)
            plan.SetPhase(SpecialGuest.FakeMoney, level == LessonDays.FakeMoney ? 0 : random.Range(0, n));
    }

    GuestOrder OrderGuestForRank(int bank, int r, int k, int ordinaryCount, List<string> skins, IRandomSource random)
    {
        if (Plan.GuestKindAt(r) is { } kind)
        {
            // Both rich places take the rich man's look and ID.
            int id = k + GuestIdOffset(kind);
            Plan.SetGuestId(kind, id);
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
        return OrderExCharacter(skins[random.Range(0, skins.Count)], k + GuestRules.PackGuestIdOffset);
    }

    static int GuestIdOffset(SpecialGuest kind) => kind switch
    {
        SpecialGuest.Rich => GuestRules.RichIdOffset,
        SpecialGuest.Hurry => GuestRules.HurryIdOffset,
        SpecialGuest.Gang => GuestRules.GangIdOffset,
        SpecialGuest.Zombie => GuestRules.ZombieIdOffset,
        _ => GuestRules.SantaIdOffset,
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
        var random = CounterContext.Random;
        var template = GuestBank(bank).GangCharacterList[random.Range(0, 3)];
        return new GuestOrder(template, index, Armed: true, Gun: random.Range(0, 3));
    }

    static GuestOrder OrderZombieCharacter(int bank, int index)
    {
        var list = GuestBank(bank).ZombieCharacterList;
        return new GuestOrder(list[CounterContext.Random.Range(0, list.Count)], index, Armed: true);
    }

    static GuestOrder OrderSantaCharacter(int bank, int index)
    {
        var list = GuestBank(bank).SantaCharacterList;
        return new GuestOrder(list[CounterContext.Random.Range(0, list.Count)], index);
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
        var root = m_Root();
        var obj = root.GameObject.World.Instantiate(template, root);
        var guest = obj.GetComponent<GuestCharacter>()
            ?? throw new InvalidOperationException($"The guest model \"{templateName}\" has no guest behaviour.");
        guest.OnClickHandItemEvent += HandItemTapped;
        guest.OnClickEvent += GuestTapped;
        guest.ID = order.Id;
        m_Queue.Add(guest);
        if (order.Armed) guest.HaveGun = true;
        if (order.Gun >= 0) guest.CreateGun(order.Gun);
        return guest;
    }

    /// <summary>Where a rank stands; the guests walk to the same points.</summary>
    public Vector3 GuestInitPoint(int rank) => GuestCharacter.GetQueuePoint(m_Root().Position, rank);

    /// <summary>Where a bystander at <paramref name="at"/> steps to make way: toward the open floor of its line.</summary>
    public Vector3 AsideOf(Vector3 at) => at + GuestCharacter.StepAside(m_Root().Position, at);

    /// <summary>Destroys every guest and forgets the day's special phases.</summary>
    public void ClearGuest()
    {
        ForgetQueuedGuests();
        for (int i = 0; i < m_Queue.Count; i++)
        {
            var guest = m_Queue[i];
            if (!guest.IsDestroyed) guest.GameObject.Destroy();
        }
        m_Queue.Clear();
        m_PosBackup.Clear();
        m_RotBackup.Clear();
        Plan.Clear();
    }

    /// <summary>Puts every guest back where its place was recorded; after departures a guest takes the point of its current place.</summary>
    public void PopGuestPosition()
    {
        int count = Math.Min(m_Queue.Count, m_PosBackup.Count);
        for (int i = 0; i < count; i++)
        {
            var t = m_Queue[i].Transform;
            t.Position = m_PosBackup[i];
            t.EulerAngles = m_RotBackup[i];
        }
    }

    public void ResetRank()
    {
        for (int i = 0; i < m_Queue.Count; i++) m_Queue[i].Rank = i;
    }

    /// <summary>Every guest but <paramref name="except"/> changes to <paramref name="state"/>.</summary>
    public void SetAll(GuestCharacter.State state, GuestCharacter? except = null)
    {
        for (int i = 0; i < m_Queue.Count; i++)
            if (m_Queue[i] != except) m_Queue[i].ChangeState(state);
    }

    /// <summary>The guest leaves the queue (walking off, or led away); the others keep their ranks until renumbered.</summary>
    public void Remove(GuestCharacter guest) => m_Queue.Remove(guest);

    /// <summary>Every unarmed guest runs from an armed one.</summary>
    public void EscapeGuest()
    {
        CounterContext.PlaySound(SoundId.SCREAM);
        for (int i = 0; i < m_Queue.Count; i++)
        {
            var guest = m_Queue[i];
            if (!guest.HaveGun) guest.ChangeState(GuestCharacter.State.Escape);
        }
    }

    /// <summary>Guests fall where they stand, and a continue puts them back there.</summary>
    public void ExplodePeaple()
    {
        m_PosBackup.Clear();
        m_RotBackup.Clear();
        for (int i = 0; i < m_Queue.Count; i++)
        {
            var guest = m_Queue[i];
            m_PosBackup.Add(guest.Transform.Position);
            m_RotBackup.Add(guest.Transform.EulerAngles);
            guest.Down();
        }
    }

    /// <summary>The basket is scanned: the guest at the counter holds out the card or the cash.</summary>
    public void OnBasketCompleted()
    {
        var guest = FastGuest;
        if (guest is not null && guest.GetState() != GuestCharacter.State.PayWait) guest.ChangeState(GuestCharacter.State.PayWait);
    }

    /// <summary>A phase starts: the day's queue walks in (at the day's start), or the same queue stands back at its places (a continue).</summary>
    public void StartPhase(bool createGuest)
    {
        if (createGuest) CreateInitCharacter(true, spread: true);
        else PopGuestPosition();
    }

    /// <summary>A continue starts the failed phase with the same queue: each guest back at its place, waiting, the first at the counter.</summary>
    public void StartPhaseAgain()
    {
        for (int i = 0; i < m_Queue.Count; i++) m_Queue[i].ChangeState(GuestCharacter.State.Wait);
        FastGuest?.ChangeState(GuestCharacter.State.ScanWait);
    }

    /// <summary>At a failure nobody in the line may be picked any more.</summary>
    public void LeaveAtFailure()
    {
        for (int i = 0; i < m_Queue.Count; i++) m_Queue[i].EnableClick = false;
    }
}
