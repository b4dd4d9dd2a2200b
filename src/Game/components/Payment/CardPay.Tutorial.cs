using System.Collections;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>The guided entry of the first day: a finger on each key of the total in turn, the other keys locked.</summary>
public sealed partial class CardPay
{
    public GameObject? ButtonTutorialFinger;
    public GameObject? DoneButtonTutorialFinger;
    public GameObject? TutorialMask;
    public GameObject? TutorialMaskLv2;

    public void StartButtonTutorial(int price) => StartSequence(ButtonTutorial(price));

    IEnumerator ButtonTutorial(int price)
    {
        int d = price / 100;
        int c = price % 100;
        DisableButtonInteractable(null);
        yield return Wait.Seconds(0.5f);
        ShowTutorialMask();
        yield return Wait.Seconds(2f);
        HideTutorialMask();

        // The point is refused on an empty entry, so a total under one unit starts with its 0.
        {
            ShowButtonTutorial(d);
            while (m_LastClickButtonId != d) yield return Wait.Frame;
            m_LastClickButtonId = NoKey;
        }
        if (c == 0)
        {
            HideButtonTutorial();
            ShowDoneButtonTutorial();
            yield break;
        }
        ShowButtonTutorial(PointButtonIndex);
        while (m_LastClickButtonId != KeyPoint) yield return Wait.Frame;
        m_LastClickButtonId = NoKey;

        ShowButtonTutorial(c / 10);
        while (m_LastClickButtonId != c / 10) yield return Wait.Frame;
        m_LastClickButtonId = NoKey;

        if (c % 10 != 0)
        {
            ShowButtonTutorial(c % 10);
            while (m_LastClickButtonId != c % 10) yield return Wait.Frame;
            m_LastClickButtonId = NoKey;
        }
        HideButtonTutorial();
        ShowDoneButtonTutorial();
    }

    /// <summary>Puts the finger on key <paramref name="num"/> and locks every other key.</summary>
    public void ShowButtonTutorial(int num)
    {
        if (num < 0 || num >= NumberButtonList.Count) return;
        var key = NumberButtonList[num];
        PointFingerAt(ButtonTutorialFinger, key);
        DisableButtonInteractable(key);
    }

    public void ShowDoneButtonTutorial()
    {
        if (DoneButton is null) return;
        PointFingerAt(DoneButtonTutorialFinger, DoneButton);
        DisableButtonInteractable(DoneButton);
    }

    public void HideButtonTutorial() => ButtonTutorialFinger?.SetActive(false);
    public void HideDoneButtonTutorial() => DoneButtonTutorialFinger?.SetActive(false);
    public void ShowTutorialMask() => TutorialMask?.SetActive(true);
    public void HideTutorialMask() => TutorialMask?.SetActive(false);
    public void ShowTutorialMaskLv2() => TutorialMaskLv2?.SetActive(true);
    public void HideTutorialMaskLv2() => TutorialMaskLv2?.SetActive(false);

    public void EnableButtonInteractable()
    {
        for (int i = 0; i < NumberButtonList.Count; i++) NumberButtonList[i].Interactable = true;
        if (BackspaceButton is not null) BackspaceButton.Interactable = true;
        if (DoneButton is not null) DoneButton.Interactable = true;
    }

    /// <summary>Leaves only <paramref name="button"/> tappable; with none, locks every key.</summary>
    public void DisableButtonInteractable(Button? button)
    {
        EnableButtonInteractable();
        for (int i = 0; i < NumberButtonList.Count; i++)
            if (NumberButtonList[i] != button) NumberButtonList[i].Interactable = false;
        if (BackspaceButton is not null && BackspaceButton != button) BackspaceButton.Interactable = false;
        if (DoneButton is not null && DoneButton != button) DoneButton.Interactable = false;
    }

    // The finger sits in the keypad's own rectangle, so it lands on the key wherever the terminal is placed.
    static void PointFingerAt(GameObject? finger, Button key)
    {
        if (finger is null) return;
        var fingerRect = finger.GetComponent<RectTransform>();
        var keyRect = key.GameObject.GetComponent<RectTransform>();
        if (fingerRect is not null && keyRect is not null && fingerRect.ParentRect is { } parent
            && parent.ScreenToLocal(keyRect.ScreenRect.Center, out var local))
            finger.Transform.LocalPosition = new System.Numerics.Vector3(local.X, local.Y, 0f);
        finger.SetActive(true);
    }
}
