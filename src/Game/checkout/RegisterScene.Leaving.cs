using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

// Every way out of a moment of the day, in one place. Each moment that can be open at the counter (the payment, the
// report view, the arrest, a lesson, the basket) has one small leave of its own; the ways out of the day (a failure,
// a continue, the first day started over, the way home) are made of them.
public partial class RegisterScene
{
    /// <summary>The card terminal and the cash drawer: put away, taking no input, their entries dropped.</summary>
    void LeavePayment()
    {
        CardPay.SetInput(false);
        CardPay.Hide();
        CardPay.Reset();
        // The drawer's own opening would otherwise give it its input back a moment later.
        MoneyPay.StopAllSequences();
        MoneyPay.Reset();
        HideMoneyPay();
        SetTimeGaugePos(0, false);
    }

    /// <summary>The view over the queue: the counter's camera and register back, every guest shown, none outlined or tappable.</summary>
    void LeaveReportView()
    {
        ForgetFakeCalls();
        HideSOS_Back_Button();
        WantedSelectCamera.Enabled = false;
        BackGuestWantedMode();
        ShowRegister();
    }

    /// <summary>The arrest: the officer gone and the report's logo with him.</summary>
    void LeavePolice()
    {
        m_bPoliceArriving = false;
        HidePolice();
        HideReportLogo();
    }

    /// <summary>A lesson: its card and pointer gone; its waits end with the day's sequences.</summary>
    static void LeaveLesson() => HideTutorial();

    /// <summary>The basket: the products off the counter and the tap range with them.</summary>
    void LeaveBasket()
    {
        ClearItem();
        HideRangeCircle();
    }

    /// <summary>
    /// The day failed: nothing of the moment takes input while the failure and the offer play, so a tap or a key meant
    /// for it cannot land on what comes next. The view over the queue stays, to show how the guests take it.
    /// </summary>
    void LeaveMomentsAtFailure()
    {
        LeavePayment();
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++) m_GuestCharacterQueue[i].EnableClick = false;
    }

    /// <summary>A continue starts the failed phase again: the moment it failed in is left, and the phase lays a new basket.</summary>
    void LeaveMomentsForContinue()
    {
        LeavePayment();
        LeaveReportView();
        LeavePolice();
        LeaveLesson();
    }

    /// <summary>Everything of the day still on screen or under way goes: its waits, windows, views, basket and coins in the air.</summary>
    void TakeDownDay()
    {
        // The day's own waits (guests walking up, the next basket, a lesson) must not run on into what comes next.
        StopAllSequences();
        LeavePayment();
        LeaveReportView();
        LeavePolice();
        LeaveLesson();
        LeaveBasket();
        // The day's coins still in the air are part of what is given back: none may land after it.
        CoinMoveEffect.DropCoinFlights();
    }

    /// <summary>
    /// The one way home from an unfinished day (the sale stage's HOME, the pause's home, a refused continue): the day is
    /// taken down and its coins settled, so the home screen shows what the player keeps, as a relaunch would.
    /// </summary>
    void LeaveDayForHome()
    {
        TakeDownDay();
        Coins.GiveBackUnfinishedDay();
        UpdateCoin();
        HomeButton.Interactable = false;
        SaleIcon.SetActive(false);
        HomeButton.GameObject.SetActive(false);
        KeyCounter.GameObject.SetActive(true);
        m_State = State.Menu;
        EnterState();
    }
}
