using CounterDays.Game.Checkout;

namespace CounterDays.Game.Shell;

/// <summary>
/// Notices the moments of a day worth a picture (home, a basket on the counter, the card terminal, the cash window,
/// the result) and names each once, after it has stood still long enough for its opening animation to finish.
/// </summary>
public sealed class AutoplayMoments
{
    public const string Menu = "menu";
    public const string Basket = "basket";
    public const string CardTerminal = "card-terminal";
    public const string CashWindow = "cash-window";
    public const string Result = "result";

    /// <summary>Frames a moment must hold before it is named: openings pop in over about half a second.</summary>
    public const int SettleFrames = 45;

    static readonly string[] s_All = { Menu, Basket, CardTerminal, CashWindow, Result };

    readonly bool[] m_Taken = new bool[s_All.Length];
    int m_Current = -1;
    int m_HeldFrames;

    public static IReadOnlyList<string> All => s_All;

    public bool AllTaken => Array.IndexOf(m_Taken, false) < 0;

    /// <summary>A moment not yet pictured is on screen and settling: whoever plays should keep still meanwhile.</summary>
    public bool IsSettling => m_Current >= 0 && !m_Taken[m_Current];

    /// <summary>Called once a frame after drawing; the moment to save now, or none.</summary>
    public string? Poll()
    {
        int now = RegisterScene.Instance is { } scene && !scene.IsDestroyed ? Current(scene) : -1;
        if (now != m_Current)
        {
            m_Current = now;
            m_HeldFrames = 0;
        }
        if (now < 0 || m_Taken[now] || ++m_HeldFrames < SettleFrames) return null;
        m_Taken[now] = true;
        return s_All[now];
    }

    static int Current(RegisterScene scene)
    {
        if (scene.ResultWindow.IsWaitingForChoice) return 4;
        if (scene.CurrentState == RegisterScene.State.Menu)
            return scene.StartButtonButton.IsInteractable && scene.StartButton.ActiveInHierarchy ? 0 : -1;
        if (scene.IsFailedDemoPlaying || scene.IsClearDemoPlaying) return -1;
        if (scene.CardPay.Contents is { ActiveInHierarchy: true } && scene.CardPay.IsInputEnabled) return 2;
        if (scene.MoneyPayCanvas.ActiveInHierarchy && scene.MoneyPay.DoneButton is { GameObject.ActiveInHierarchy: true }) return 3;
        return HasBasket(scene) ? 1 : -1;
    }

    static bool HasBasket(RegisterScene scene)
    {
        var items = scene.ItemList;
        int waiting = 0;
        for (int i = 0; i < items.Count; i++)
            if (!items[i].IsDestroyed && !items[i].IsOut && items[i].GameObject.ActiveInHierarchy) waiting++;
        // A basket worth showing still has most of its products on the counter.
        return waiting >= 2 || waiting == items.Count && waiting > 0;
    }
}
