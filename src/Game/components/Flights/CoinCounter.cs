using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>The player's money in the header: a coin and the whole-unit amount; the coin hops each time the amount rises.</summary>
public sealed class CoinCounter : Behaviour
{
    const float PopTime = 0.18f;
    const float PopScale = 0.35f;

    public Text? CoinText;

    /// <summary>The coin picture that hops when money arrives.</summary>
    public RectTransform? Icon;

    int m_Coin;
    float m_PopLeft;

    /// <summary>Cents shown; setting it rewrites the text in the record's currency.</summary>
    public int Coin
    {
        get => m_Coin;
        set
        {
            if (value > m_Coin) m_PopLeft = PopTime;
            m_Coin = value;
            if (CoinText is not null) CoinText.Content = Money.GetMoneyString(value, true);
        }
    }

    protected override void Update()
    {
        if (m_PopLeft <= 0f || Icon is null) return;
        m_PopLeft = MathF.Max(0f, m_PopLeft - World.Time.DeltaTime);
        float s = 1f + PopScale * MathF.Sin(MathF.PI * (1f - m_PopLeft / PopTime));
        Icon.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>A rounded navy chip with the coin at its left end, placed by the caller.</summary>
    public static CoinCounter Create(RectTransform parent, string name = "CoinCounter")
    {
        RewardIcons.Register(parent.World);
        var chip = Ui.Panel(parent, name, Theme.HeaderBar, 36f, Theme.Shadow * 0.5f);
        chip.RectTransform.Place(Anchors.TopRight, new Vector2(-24f, 24f), new Vector2(260f, 72f));
        var counter = chip.GameObject.AddComponent<CoinCounter>();
        var icon = Ui.Image(chip.RectTransform, "CoinIcon", RewardIcons.Coin);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.Left, new Vector2(-6f, 0f), new Vector2(84f, 84f), Anchors.Center);
        counter.Icon = icon.RectTransform;
        var text = Ui.Text(chip.RectTransform, "CoinText", "", Theme.FontLarge, Theme.TextLight, TextAlign.Right);
        text.Bold = true;
        text.AutoSize = true;
        text.RectTransform.Stretch(48f, 4f, 22f, 4f);
        counter.CoinText = text;
        counter.Coin = 0;
        return counter;
    }
}
