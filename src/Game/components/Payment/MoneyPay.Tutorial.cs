/*
 * Leads the player through a fixed change of 650 cents on top of the normal cash window. A
 * sequence points a finger at one compartment at a time, locks the others with SetInput(price),
 * and polls m_Money, which AddMoney raises, until the step's running total is reached. It ends
 * with only the done button usable, and the ordinary done path takes over from there.
 */
using System.Collections;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>The guided change of the first day: fingers over the compartments to tap, then over the done button.</summary>
public sealed partial class MoneyPay
{
    public GameObject? Money1D_TutorialFinger;
    public GameObject? Money5D_TutorialFinger;
    public GameObject? Money10D_TutorialFinger;
    public GameObject? Money50C_TutorialFinger;
    public GameObject? Money1C_TutorialFinger;
    public GameObject? DoneButtonTutorialFinger;
    public GameObject? TutorialMask;
    public GameObject? TutorialMaskLv2;

    /// <summary>Guides a change of 650 cents: a five, a one and a fifty-cent piece, then done.</summary>
    public void StartMoneyTutorial2() => StartSequence(MoneyTutorial2());

    IEnumerator MoneyTutorial2()
    {
        // OpenSequence enables all input after 0.2 seconds, so a guide started together with it
        // sets its first lock later than that.
        yield return Wait.Seconds(0.5f);
        ShowTutorialMask();
        yield return Wait.Seconds(2f);
        HideTutorialMask();

        ShowMoney5DTutorial();
        // Locking to one value also disables undo, so the running total cannot drop while the step
        // waits. The thresholds are cumulative: 500, then 600, then 650.
        SetInput(500);
        while (m_Money < 500) yield return Wait.Frame;
        HideMoney5DTutorial();

        ShowMoney1DTutorial();
        SetInput(100);
        while (m_Money < 600) yield return Wait.Frame;
        HideMoney1DTutorial();

        ShowMoney50CTutorial();
        SetInput(50);
        while (m_Money < 650) yield return Wait.Frame;
        HideMoney50CTutorial();

        SetInput(false);
        // This must follow SetInput(false), which clears the same flag; OnClickDone checks the
        // flag, and RefreshButtonStates copies it to the button.
        m_EnableDoneButton = true;
        RefreshButtonStates();
        ShowDoneButtonTutorial();
    }

    public void ShowMoney1DTutorial() => ShowFinger(Money1D_TutorialFinger, 100);
    public void HideMoney1DTutorial() => Money1D_TutorialFinger?.SetActive(false);
    public void ShowMoney5DTutorial() => ShowFinger(Money5D_TutorialFinger, 500);
    public void HideMoney5DTutorial() => Money5D_TutorialFinger?.SetActive(false);
    public void ShowMoney10DTutorial() => ShowFinger(Money10D_TutorialFinger, 1000);
    public void HideMoney10DTutorial() => Money10D_TutorialFinger?.SetActive(false);
    public void ShowMoney50CTutorial() => ShowFinger(Money50C_TutorialFinger, 50);
    public void HideMoney50CTutorial() => Money50C_TutorialFinger?.SetActive(false);
    public void ShowMoney1CTutorial() => ShowFinger(Money1C_TutorialFinger, 1);
    public void HideMoney1CTutorial() => Money1C_TutorialFinger?.SetActive(false);
    /// <summary>
    /// No target is set here because the view makes this finger a child of the button.
    /// </summary>
    public void ShowDoneButtonTutorial() => DoneButtonTutorialFinger?.SetActive(true);
    public void HideDoneButtonTutorial() => DoneButtonTutorialFinger?.SetActive(false);
    public void ShowTutorialMask() => TutorialMask?.SetActive(true);
    public void HideTutorialMask() => TutorialMask?.SetActive(false);
    public void ShowTutorialMaskLv2() => TutorialMaskLv2?.SetActive(true);
    public void HideTutorialMaskLv2() => TutorialMaskLv2?.SetActive(false);

    // The compartments of a value sit elsewhere in each currency's drawer, so the finger is sent to the one shown.
    void ShowFinger(GameObject? finger, int price)
    {
        if (finger is null) return;
        // GetMoneyBox searches the current currency's list; with no match the finger keeps its
        // previous target but is still shown.
        if (finger.GetComponent<Shell.FollowTargetScreenPos>() is { } follow && GetMoneyBox(price) is { } box) follow.Target = box.Transform;
        finger.SetActive(true);
    }

    void HideAllTutorial()
    {
        HideMoney1DTutorial();
        HideMoney5DTutorial();
        HideMoney10DTutorial();
        HideMoney50CTutorial();
        HideMoney1CTutorial();
        HideDoneButtonTutorial();
        HideTutorialMask();
        HideTutorialMaskLv2();
    }
}
