using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>One chest of the treasure box: closed until tapped, then open, then showing its coins or its pack.</summary>
public sealed class TresureBoxIcon : Behaviour
{
    public GameObject? IconCloseChest;
    public GameObject? IconOpenChest;
    public GameObject? IconCoin;
    public GameObject? IconItem;

    /// <summary>The coin amount, in whole units.</summary>
    public Text? CoinText;

    /// <summary>The part that pops when the reward shows.</summary>
    public GameObject? Contents;

    /// <summary>The tap target: the closed chest.</summary>
    public Button? Button;

    public int Coin;
    public string ItemId = "";

    public event Action<TresureBoxIcon>? OnClickIconEvent;

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        if (Button is not null) Button.OnClick += OnClickIcon;
    }

    /// <summary>The closed look only, tappable again.</summary>
    public void InitChest()
    {
        Show(IconCloseChest);
        IsOpen = false;
        if (Button is not null) Button.Interactable = true;
        if (Contents is not null) Contents.Transform.LocalScale = Vector3.One;
    }

    public void SetRewardCoin(int coin)
    {
        Coin = coin;
        if (CoinText is not null) CoinText.Content = Money.GetMoneyString(coin * 100, true);
    }

    public void SetRewardItem(string item) => ItemId = item;

    // An open chest is no longer a tap target.
    public void OnClickIcon()
    {
        if (IsOpen) return;
        OnClickIconEvent?.Invoke(this);
    }

    public void OpenChest()
    {
        Show(IconOpenChest);
        if (Contents is not null) Contents.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.2f, 10, 1f).SetUpdate(true);
        SoundManager.Instance?.PlaySound(SoundId.SHORT_SUCCESS);
        IsOpen = true;
        if (Button is not null) Button.Interactable = false;
    }

    public void OpenCoin() => Reveal(IconCoin);

    public void OpenItem() => Reveal(IconItem);

    void Reveal(GameObject? look)
    {
        Show(look);
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.LocalScale = Vector3.Zero;
            Contents.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        SoundManager.Instance?.PlaySound(SoundId.POWER_OK);
    }

    void Show(GameObject? look)
    {
        IconCloseChest?.SetActive(look == IconCloseChest);
        IconOpenChest?.SetActive(look == IconOpenChest);
        IconCoin?.SetActive(look == IconCoin);
        IconItem?.SetActive(look == IconItem);
    }
}
