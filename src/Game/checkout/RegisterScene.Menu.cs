using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The home screen between days: the store in the background, the header and the start button.
public partial class RegisterScene
{
    static readonly Vector3 s_StartPunch = new(0.3f, 0.3f, 0f);

    /// <summary>Seconds without a network before the offline dialog is shown at the start button.</summary>
    public const float OfflineWaitSeconds = 5f;

    int m_HomeSaveLevel;

    public int HomeSaveLevel => m_HomeSaveLevel;

    IEnumerator EnterStateMenuSequence()
    {
        m_bGameStart = false;
        StageSetting.Instance.SaleMode = false;
        ResetAudioSettings();

        VersionText.Content = "Ver " + World.Platform.Version + VersionSuffix;
        VersionText.GameObject.SetActive(true);

        ClearGuest();

        ClearLogo.SetActive(false);
        FailedLogo.SetActive(false);
        HideWantedImage();
        HideFakeCardImage();
        HideFakeMoneyImage();
        HideSOS_Button();
        HideSOS_Back_Button();
        HideMoneyPay();
        HidePolice();
        HideReportLogo();
        HideRangeCircle();
        HideTimeGauge();
        HideTutorial();

        ShowRegister();
        UpdateLifeGauge();
        UpdateKeyCounter();

        ShowStartButton();
        HidePhaseInfo();
        SetCameraMenu();

        BgGuest.Instance?.StartGuest();
        m_HomeSaveLevel = Record.Level;
        yield break;
    }

    public void ShowStartButton()
    {
        StartButton.SetActive(true);
        StartButtonAnimator.Enabled = true;
        BgMask.SetActive(true);
        StartButtonButton.Interactable = true;
    }

    public void HideStartButton()
    {
        StartButton.SetActive(false);
        BgMask.SetActive(false);
    }

    /// <summary>The in-level home button of sale stages, shown with its interactability.</summary>
    public void SetActiveHomeButton(bool active)
    {
        HomeButton.GameObject.SetActive(active);
        HomeButton.Interactable = active;
    }

    public void OnClickStartButton(bool anim)
    {
        StartSequence(StartButtonSequence(anim));
    }

    IEnumerator StartButtonSequence(bool anim)
    {
        StartButtonButton.Interactable = false;
        float offline = 0f;
        bool dialogShown = false;
        while (!World.Platform.Network.IsReachable)
        {
            offline += World.Time.DeltaTime;
            if (offline > OfflineWaitSeconds && !dialogShown)
            {
                dialogShown = true;
                bool closed = false;
                OfflineDialog.Open(() => closed = true);
                while (!closed) yield return Wait.Frame;
                break;
            }
            yield return Wait.Frame;
        }

        if (anim)
        {
            var sound = SoundManager.Instance;
            sound?.PlaySound(SoundId.BUTTON_CLICK);
            StartButtonAnimator.Enabled = false;
            StartButton.Transform.PunchScale(s_StartPunch, 0.2f, 10, 1f);
            sound?.PlaySound(SoundId.BUTTON_CLICK);
            yield return Wait.Seconds(0.5f);
        }
        ChangeState(State.Game);
        yield return Wait.Seconds(2f);
        yield return Wait.Frame;
    }

    /// <summary>The store in the equipped colour set, with the equipped shelves over the set's own.</summary>
    public static void ApplyEquippedInterior()
    {
        if (InteriorChanger.Instance is not { } changer) return;
        changer.SetInteriorSet(Record.EquipColor);
        if (Record.EquipShelf is { Length: > 0 } shelf && InteriorSetting.Instance.GetInteriorSetting(shelf) is { } row)
            changer.SetMaterialShelf(InteriorMaterials.Find(row.Shelf));
    }

    /// <summary>The player's currency choice; the coin counter redraws through the coin notification.</summary>
    public void UpdateMoneyType(SaveData.MoneyTypeId moneyType)
    {
        Record.MoneyTypeSetting = moneyType;
        SaveDataManager.Save();
        SendEvent(GameEventType.NotificationUpdateCoin, Record.Coin);
    }
}
