/*
 * Gives the rest of the game one surface on the scene for reporting frauds and threats, while the
 * work is done by objects reached through D. D.Samples draws the plan and makes the wanted guest
 * and the fakes, D.Board shows and hides the controls, and D.Reports handles the clicks, the
 * verdict and the police, with its View posing the queue. D.Context holds what they share: the
 * sale plan, the report bonus and which kinds are in play. The state kept here is the scene's
 * object references and one cached view of the sale plan, so a change in behaviour belongs in
 * those objects.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;

namespace CounterDays.Game.Checkout;

// Frauds and threats to report (ReportDesk): the sale plan, the poster and the samples (FraudSamples), the SOS
// controls (SosBoard), the report view, the police and how the guests take it.
public partial class RegisterScene
{
    /// <summary>
    /// Each member takes its number from ReportKind, because values are cast between the two enums
    /// without a lookup. A member given a number of its own would turn into a different kind in
    /// ForcedSosPhases.
    /// </summary>
    public enum SOS_Type
    {
        Wanted = (int)ReportKind.Wanted,
        FakeCard = (int)ReportKind.FakeCard,
        FakeMoney = (int)ReportKind.FakeMoney,
        Gang = (int)ReportKind.Gang,
        Zombie = (int)ReportKind.Zombie,
        Max = (int)ReportKind.Max,
    }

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
    /// <summary>
    /// Unlike the nullable controls above, this and ReportLogo are declared as always present. The
    /// null! only silences the compiler, so both must be assigned before anything uses them.
    /// </summary>
    public GameObject RegisterContents = null!;
    public GameObject ReportLogo = null!;

    /// <summary>Where the lesson's criminal stands in the report view, in the interface's space.</summary>
    public RectTransform? TutorialTapWantedCenter;

    /// <summary>
    /// Null until PhaseSosPlan is first read.
    /// </summary>
    SosTypeList? m_SalePlanView;

    /// <summary>
    /// Built on the first read and then reused, so callers keep getting the same list object. It
    /// stays tied to the SalePlan passed in at that moment, even if the context were later given
    /// another one.
    /// </summary>
    public IReadOnlyList<SOS_Type> PhaseSosPlan => m_SalePlanView ??= new SosTypeList(D.Context.SalePlan);
    /// <summary>
    /// Casts back by value, so SOS_Type.Gang asks the plan for ReportKind.Gang.
    /// </summary>
    public IReadOnlyList<int> ForcedSosPhases(SOS_Type kind) => D.Context.SalePlan.Forced((ReportKind)kind);
    public int ReportBonus => D.Context.Reports.Bonus;
    public int FakeCardIndex => D.Samples.FakeCardIndex;
    public int WantedGuestID => D.Samples.WantedGuestID;
    public GuestCharacter? WantedGuest => D.Samples.WantedGuest;
    public bool IsShowWantedImage => D.Board.IsShowWantedImage;
    public bool IsShowFakeCardImage => D.Board.IsShowFakeCardImage;
    public bool IsShowFakeMoneyImage => D.Board.IsShowFakeMoneyImage;
    public bool IsSosButtonShowing => D.Board.IsSosButtonShowing;

    /// <summary>The report view over the queue is showing.</summary>
    public bool IsWantedViewShowing => D.Reports.IsWantedViewShowing;

    /// <summary>The sample on show: the fake card's or the fake money's, or none.</summary>
    public HandItem? FraudSample => D.Reports.FraudSample;

    /// <summary>A right report was made and the police are on their way to the culprit.</summary>
    public bool IsPoliceArriving => D.Reports.IsPoliceArriving;

    /// <summary>
    /// This and the four checks below each ask the context about a single kind, so a caller that
    /// treats gang and zombie alike as armed has to combine two of them.
    /// </summary>
    public bool CheckPhaseSetting_EnableWanted() => D.Context.InPlay(ReportKind.Wanted);
    public bool CheckPhaseSetting_EnableFakeCard() => D.Context.InPlay(ReportKind.FakeCard);
    public bool CheckPhaseSetting_EnableFakeMoney() => D.Context.InPlay(ReportKind.FakeMoney);
    public bool CheckPhaseSetting_EnableGang() => D.Context.InPlay(ReportKind.Gang);
    public bool CheckPhaseSetting_EnableZombie() => D.Context.InPlay(ReportKind.Zombie);

    /// <summary>Draws the sale plan: one kind per block of phases, changing right after each interstitial phase.</summary>
    public void ResetSaleGimic() => D.Samples.ResetSaleGimic();
    public void ResetForcePhaseIndex() => D.Samples.ResetForcePhaseIndex();
    public int GetNowGuestCardIndex() => D.Samples.GetNowGuestCardIndex();
    public int GetNowGuestMoneyIndex() => D.Samples.GetNowGuestMoneyIndex();
    public int GetWantedRandomIndex() => D.Samples.GetWantedRandomIndex();
    public int GetNextWantedGuestIndex() => D.Samples.GetNextWantedGuestIndex();
    public void CreateWantedGuest(int wantedIndex) => D.Samples.CreateWantedGuest(wantedIndex);
    public int CreateFakeCard(int index) => D.Samples.CreateFakeCard(index);
    public int CreateFakeMoney(int index) => D.Samples.CreateFakeMoney(index);

    public void OnClickSOS_Button() => D.Reports.OnClickSOS_Button();
    public void OnClickSOS_Back_Button() => D.Reports.OnClickSOS_Back_Button();
    public void ToWantedCamera() => D.Reports.ToWantedCamera();
    public void BackWantedCamera() => D.Reports.BackWantedCamera();
    public void GuestWantedMode() => D.Reports.View.Enter();
    /// <summary>
    /// Whether an arrest is under way is read at the moment of the call and handed to the view,
    /// which does not get it from Enter. The police state must therefore be up to date before this
    /// is called.
    /// </summary>
    public void BackGuestWantedMode() => D.Reports.View.Leave(D.Reports.IsPoliceArriving);
    public void ShowGuestOutline() => D.Reports.View.ShowGuestOutline();
    public void HideGuestOutline() => D.Reports.View.HideGuestOutline();
    public void OnClickGuest(GuestCharacter guest) => D.Reports.OnClickGuest(guest);
    public void CheckFakeCard() => D.Reports.CheckFakeCard();
    public void CheckFakeMoney() => D.Reports.CheckFakeMoney();
    public void StartPolice(GuestCharacter guest) => D.Reports.StartPolice(guest);
    /// <summary>
    /// The reactions come in two groups: the three bystander calls pose the innocent guests, while
    /// the two after them set only the culprit's state. A full reaction to a verdict needs one call
    /// from each group.
    /// </summary>
    public void WantedAnotherGuestJoy() => D.Reports.View.BystandersCheer();
    public void WantedAnotherGuestCry() => D.Reports.View.BystandersProtest();
    public void WantedAnotherGuestIdle() => D.Reports.View.BystandersBackInLine();
    public void WantedGuestJoy() => D.Reports.View.SetCulpritState(GuestCharacter.State.Joy);
    /// <summary>
    /// Despite the name, the culprit is put in the LookAround state.
    /// </summary>
    public void WantedGuestCry() => D.Reports.View.SetCulpritState(GuestCharacter.State.LookAround);

    /// <summary>
    /// The IsShow properties above read from this same board, so switch the controls through these
    /// methods; calling SetActive on the public fields would bypass it.
    /// </summary>
    public void ShowSOS_Button() => D.Board.ShowSOS_Button();
    public void HideSOS_Button() => D.Board.HideSOS_Button();
    public void ShowSOS_Back_Button() => D.Board.ShowSOS_Back_Button();
    public void HideSOS_Back_Button() => D.Board.HideSOS_Back_Button();
    public void ShowWantedImage() => D.Board.ShowWantedImage();
    public void HideWantedImage() => D.Board.HideWantedImage();
    public void ShowFakeCardImage() => D.Board.ShowFakeCardImage();
    public void HideFakeCardImage() => D.Board.HideFakeCardImage();
    public void ShowFakeMoneyImage() => D.Board.ShowFakeMoneyImage();
    public void HideFakeMoneyImage() => D.Board.HideFakeMoneyImage();
    public void ShowReportLogo() => D.Board.ShowReportLogo();
    public void HideReportLogo() => D.Board.HideReportLogo();
    public void HidePolice() => D.Board.HidePolice();
    public void ShowRegister() => D.Board.ShowRegister();
    public void HideRegister() => D.Board.HideRegister();
}
