using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Components;

/// <summary>What the treasure box needs of the scene: the flights, paying a coin chest, and the reward item dialog.</summary>
public interface ITreasureBoxScene
{
    CoinMoveEffect? Flights { get; }

    /// <summary>
    /// Credits a coin chest in one save with the change <paramref name="with"/> (the key it used) and flies its coins from
    /// the flights' start point; <paramref name="landed"/> when they have.
    /// </summary>
    void CreditChestCoins(int cents, Action<SaveData> with, Action landed);

    void OpenRewardItemDialog(List<string> itemList, Action<bool>? closeCallback, string title, bool hert, bool ad);
}

/// <summary>
/// Opened after a day's result when three keys are held: a grid of closed chests and three keys. Each tap on a chest
/// uses a key and shows its reward, coins that fly to the counter or a pack of products that joins the player's and
/// is shown in the reward dialog. After the third key the player may watch an advertisement for three keys more, or
/// leave; the dialog calls back once it has closed.
/// </summary>
public sealed partial class TresureBoxDialog : Behaviour, IEscapeTarget, IFocusScope
{
    public const float OpenTime = 0.5f;
    public const string ChestBonusTitle = "Chest Bonus!";

    /// <summary>Seconds the last chest's reward stays in sight before the box closes by itself.</summary>
    public const float LastRewardSeconds = 1.5f;
    static readonly Color s_UsedKey = new(0.4f, 0.4f, 0.4f, 1f);

    public readonly List<TresureBoxIcon> IconList = new();
    public ChestAnimator? ChestAnimator;
    public GameObject? Contents;
    public Graphic? BackGround;

    /// <summary>The fixed rewards; with the one extra reward there is one for every chest.</summary>
    public readonly List<TresureBoxReward> RewardList = new();

    public readonly List<Image> KeyList = new();
    public GameObject? TouchMask;
    public GameObject? KeyRoot;
    public Button? OneMoreButton;
    public Button? NoThanksButton;

    /// <summary>The advertising service; <see cref="AdRequests.Current"/> when none is given.</summary>
    public IAdRequests? Ads;

    /// <summary>The scene; the scene controller when none is given.</summary>
    public ITreasureBoxScene? Scene;

    bool m_bOneMoreUse;
    Action? m_CloseCallback;
    int m_UseKeyCount;
    bool m_Closing;

    /// <summary>Keys used from the current set of three.</summary>
    public int UseKeyCount => m_UseKeyCount;

    /// <summary>The three more keys of the advertisement were granted.</summary>
    public bool IsOneMoreUsed => m_bOneMoreUse;

    /// <summary>Open and taking taps (no chest opening, not closing).</summary>
    public bool IsWaitingForTap => GameObject.ActiveSelf && !m_Closing && TouchMask is not { ActiveSelf: true };

    ITreasureBoxScene? CurrentScene => Scene ?? RegisterScene.Instance;

    protected override void Awake()
    {
        for (int i = 0; i < IconList.Count; i++) IconList[i].OnClickIconEvent += OnClickIcon;
        if (OneMoreButton is not null) OneMoreButton.OnClick += OnClickOneMoreButton;
        if (NoThanksButton is not null) NoThanksButton.OnClick += OnClickNoThanksButton;
        TouchMask?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Open(Action? closeCallback)
    {
        StopAllSequences();
        GameObject.SetActive(true);
        m_CloseCallback = closeCallback;
        m_Closing = false;
        TouchMask?.SetActive(true);
        HideOneMoreButton();
        HideNoThanksButton();
        SetOneMoreButtonInteractable(true);
        SetNoThanksButtonInteractable(true);
        KeyRoot?.SetActive(true);
        ResetKeys();
        SetItem();
        m_UseKeyCount = 0;
        m_bOneMoreUse = false;
        Contents?.SetActive(true);
        BackGround?.GameObject.SetActive(true);
        if (BackGround is not null)
        {
            BackGround.Transform.KillTweens();
            var color = BackGround.Color;
            BackGround.Color = color.WithAlpha(0f);
            BackGround.FadeTo(color.A > 0f ? color.A : 0.6f, OpenTime * 0.5f).SetUpdate(true);
        }
        if (Contents is null)
        {
            TouchMask?.SetActive(false);
            return;
        }
        var t = Contents.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(1f, OpenTime).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => TouchMask?.SetActive(false));
    }

    /// <summary>Deals the rewards to the chests and shows every chest closed.</summary>
    public void SetItem()
    {
        var record = SaveDataManager.SaveData;
        var extra = TreasureDeal.Extra(RewardSetting.Instance.TreasureItemList, PackItemSetting.Instance, record.HaveItemList);
        var rewards = TreasureDeal.Deal(RewardList, extra, World.Random);
        for (int i = 0; i < IconList.Count; i++)
        {
            var icon = IconList[i];
            icon.InitChest();
            // With fewer rewards than chests a chest would be empty; the extra reward fills it.
            var reward = i < rewards.Count ? rewards[i] : extra;
            icon.SetRewardCoin(reward.Coin);
            icon.SetRewardItem(reward.ItemId);
        }
    }

    public void OnClickIcon(TresureBoxIcon icon)
    {
        if (m_UseKeyCount > 2 || m_Closing || icon.IsOpen || TouchMask is { ActiveSelf: true }) return;
        TouchMask?.SetActive(true);
        StartSequence(OpenChestSequence(icon));
    }

    IEnumerator OpenChestSequence(TresureBoxIcon icon)
    {
        if (m_UseKeyCount <= 2 && m_UseKeyCount < KeyList.Count) KeyList[m_UseKeyCount].Color = s_UsedKey;
        icon.OpenChest();
        ChestAnimator?.Play(ChestAnimator.ChestOpen);
        yield return Wait.RealSeconds(0.6f);

        var scene = CurrentScene;
        if (icon.Coin > 0)
        {
            icon.OpenCoin();
            bool landed = false;
            if (scene?.Flights is { } flights && icon.Contents?.GetComponent<RectTransform>() is { } rect)
            {
                var at = rect.ScreenPivot;
                flights.SetStartScreenPos(at.X, at.Y);
            }
            if (scene is not null) scene.CreditChestCoins(icon.Coin * 100, UseKey, () => landed = true);
            else landed = true;
            while (!landed) yield return Wait.Frame;
        }
        else
        {
            icon.OpenItem();
            yield return Wait.RealSeconds(0.6f);
            var products = PackItemSetting.Instance.GetPackItemSetting(icon.ItemId)?.ItemIdList ?? [];
            SaveDataManager.Change(record =>
            {
                record.HaveItemList.AddRange(products);
                UseKey(record);
            });
            bool open = scene is not null;
            scene?.OpenRewardItemDialog(products, _ => open = false, ChestBonusTitle, false, false);
            while (open) yield return Wait.Frame;
        }

        int k = m_UseKeyCount;
        m_UseKeyCount = k + 1;
        if (k < 2)
        {
            TouchMask?.SetActive(false);
            yield break;
        }
        if (m_bOneMoreUse)
        {
            // The sixth chest closes the box: its reward is seen first.
            yield return Wait.RealSeconds(LastRewardSeconds);
            Close();
            yield break;
        }
        TouchMask?.SetActive(false);
        ShowOneMoreButton();
        ShowNoThanksButton();
    }

    /// <summary>
    /// A chest opened uses one of the record's keys in the save that pays it, so a kill can never keep the reward with the
    /// key still there to open another; the keys of the advertisement are the box's own and leave the count at 0.
    /// </summary>
    static void UseKey(SaveData record) => record.KeyCount = Math.Max(0, record.KeyCount - 1);

    /// <summary>Three keys more for a rewarded advertisement; a cancelled one leaves as no thanks does.</summary>
    public void OnClickOneMoreButton()
    {
        if (m_Closing || m_UseKeyCount <= 2 || m_bOneMoreUse) return;
        StartSequence(OneMoreSequence());
    }

    IEnumerator OneMoreSequence()
    {
        HideOneMoreButton();
        HideNoThanksButton();
        bool answered = false;
        (Ads ?? AdRequests.Current).ShowReward(
            () =>
            {
                if (answered) return;
                answered = true;
                KeyRoot?.SetActive(true);
                ResetKeys();
                m_UseKeyCount = 0;
                m_bOneMoreUse = true;
            },
            () => answered = true);
        while (!answered) yield return Wait.Frame;
        if (m_UseKeyCount > 2) OnClickNoThanksButton();
    }

    public void OnClickNoThanksButton()
    {
        if (m_Closing) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        if (NoThanksButton is not null) NoThanksButton.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.2f, 10, 1f).SetUpdate(true);
        SetOneMoreButtonInteractable(false);
        SetNoThanksButtonInteractable(false);
        StartSequence(NoThanksSequence());
    }

    IEnumerator NoThanksSequence()
    {
        m_Closing = true;
        yield return Wait.RealSeconds(0.6f);
        m_Closing = false;
        Close();
    }

    /// <summary>Scales the panel out, then calls back and hides; a second close is ignored.</summary>
    public void Close()
    {
        if (m_Closing || !GameObject.ActiveSelf) return;
        m_Closing = true;
        TouchMask?.SetActive(true);
        BackGround?.FadeTo(0f, OpenTime).SetUpdate(true);
        if (Contents is null)
        {
            FinishClose();
            return;
        }
        Contents.Transform.KillTweens();
        Contents.Transform.ScaleTo(0f, OpenTime).SetEase(Ease.InBack).SetUpdate(true).OnComplete(FinishClose);
    }

    void FinishClose()
    {
        var callback = m_CloseCallback;
        m_CloseCallback = null;
        callback.Call();
        Contents?.SetActive(false);
        BackGround?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    public bool WantsEscape => NoThanksButton is { GameObject.ActiveSelf: true, Interactable: true } && !m_Closing;

    public void OnEscape() => OnClickNoThanksButton();

    public bool TakesKeys => IsWaitingForTap;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(GameObject, targets);

    public void ShowOneMoreButton()
    {
        KeyRoot?.SetActive(false);
        OneMoreButton?.GameObject.SetActive(true);
    }

    public void ShowNoThanksButton() => NoThanksButton?.GameObject.SetActive(true);

    public void HideOneMoreButton() => OneMoreButton?.GameObject.SetActive(false);

    public void HideNoThanksButton() => NoThanksButton?.GameObject.SetActive(false);

    public void SetOneMoreButtonInteractable(bool interactable)
    {
        if (OneMoreButton is not null) OneMoreButton.Interactable = interactable;
    }

    public void SetNoThanksButtonInteractable(bool interactable)
    {
        if (NoThanksButton is not null) NoThanksButton.Interactable = interactable;
    }

    void ResetKeys()
    {
        for (int i = 0; i < KeyList.Count; i++) KeyList[i].Color = Color.White;
    }
}
