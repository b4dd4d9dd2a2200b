using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// The guest queue of a day (QueueDesk): how many come, which are special, and where each stands.
public partial class RegisterScene
{
    public Transform CharacterRoot = null!;

    /// <summary>The guest at the counter, or none.</summary>
    public GuestCharacter? FastGuest => D.Queue.FastGuest;
    public IReadOnlyList<GuestCharacter> GuestQueue => D.Queue.Guests;
    public PhasePlan PhasePlan => D.Context.PhasePlan;
    public int HurryGuestIndex => PhasePlan.PhaseOf(SpecialGuest.Hurry);

    /// <summary>The number of phases: the scripted guests, or the stage's count, plus one per owned guest pack.</summary>
    public int GetStageGuestNum() => CounterContext.GuestCount;
    public int HaveEffectCount(GiveEffectType effectType) => CounterContext.CountEffect(effectType);
    public bool HaveEffect(GiveEffectType effectType) => HaveEffectCount(effectType) > 0;
    public bool CheckRichMan() => D.Queue.CheckRichMan();
    public bool CheckRichWoman() => D.Queue.CheckRichWoman();
    public bool CheckGang() => D.Queue.CheckGang();
    public bool CheckZombie() => D.Queue.CheckZombie();
    public bool CheckSanta() => D.Queue.CheckSanta();

    /// <summary>Builds the whole queue of the day; with <paramref name="startWaik"/> the guests start off their points and walk in.</summary>
    public void CreateInitCharacter(bool startWaik) => D.Queue.CreateInitCharacter(startWaik, spread: false);

    public GuestCharacter CreateCharacter(int bank, int index) => D.Queue.CreateCharacter(bank, index);
    public GuestCharacter CreateRichCharacter(int bank, int index, bool women) => D.Queue.CreateRichCharacter(bank, index, women);
    public GuestCharacter CreateHurryCharacter(int bank, int index) => D.Queue.CreateHurryCharacter(bank, index);
    public GuestCharacter CreateGangCharacter(int bank, int index) => D.Queue.CreateGangCharacter(bank, index);
    public GuestCharacter CreateZombieCharacter(int bank, int index) => D.Queue.CreateZombieCharacter(bank, index);
    public GuestCharacter CreateSantaCharacter(int bank, int index) => D.Queue.CreateSantaCharacter(bank, index);
    public GuestCharacter CreateExCharacter(string skinId, int index) => D.Queue.CreateExCharacter(skinId, index);

    /// <summary>Where a rank stands; the guests walk to the same points.</summary>
    public Vector3 GuestInitPoint(int rank) => D.Queue.GuestInitPoint(rank);

    /// <summary>Gives every clash between special phases to one kind, so no guest is two special guests at once.</summary>
    public void FixGuestIndex() => PhasePlan.MakeDistinct();
    public void ClearGuest() => D.Queue.ClearGuest();
    public void PopGuestPosition() => D.Queue.PopGuestPosition();
    public void ResetRank() => D.Queue.ResetRank();
    public void EscapeGuest() => D.Queue.EscapeGuest();
}
