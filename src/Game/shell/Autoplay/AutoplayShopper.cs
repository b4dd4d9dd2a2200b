using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot at home, between days: it takes the daily and worker bonuses, spends its coins as a careful player would
/// (a better worker first, then the next product pack, then a new colour or new shelves for the store), then takes
/// what an advertisement pays for, and plays a sale stage when one is open. Every step is a tap on what the screen
/// shows (a list dragged to the entry it wants), or with keys the focus brought to it and pressed; it names each
/// bonus and purchase in the bot's lines.
/// </summary>
public sealed class AutoplayShopper
{
    /// <summary>Purchases at most per visit home, so a rich record still gets on with its days.</summary>
    public const int PurchasesPerVisit = 3;

    /// <summary>Frames a control is waited for (growing in, gliding to rest) before the bot gives up on it for the visit.</summary>
    public const int PatienceFrames = 120;

    /// <summary>Times the bot asks for the advertisement that pays for an entry before it passes the entry over.</summary>
    public const int AdTapsPerEntry = 3;

    /// <summary>Frames the bot may spend dragging a list towards the entry it came for.</summary>
    public const int ScrollPatienceFrames = 900;

    readonly IAutoplayHand m_Hand;
    readonly AutoplayTally m_Tally;
    readonly List<Button> m_Buttons = new();
    // Entries whose cell could not be tapped this visit, even with the list scrolled to them.
    readonly HashSet<string> m_OutOfReach = new();

    enum Area { None, Job, Shop, Interior }

    Area m_Area;
    string m_Goal = "";
    int m_Purchases;
    int m_Waited;
    int m_AdTaps;
    bool m_Visiting;
    bool m_TookDaily;
    bool m_TookWorkerBonus;

    public AutoplayShopper(IAutoplayHand hand, AutoplayTally tally)
    {
        m_Hand = hand;
        m_Tally = tally;
    }

    /// <summary>Purchases made over the whole run.</summary>
    public int Purchases { get; private set; }

    /// <summary>Sale stages started over the whole run.</summary>
    public int SaleStages { get; private set; }

    /// <summary>Raised once a visit as the bot takes a bonus, with the cents its dialog showed (the daily step's coins, the worker's pay).</summary>
    public event Action<long>? BonusTaken;

    /// <summary>The one home tap this frame; true while the bot is busy at home (a tap made or something to wait for).</summary>
    public bool Act(RegisterScene scene)
    {
        if (scene.CurrentState != RegisterScene.State.Menu)
        {
            m_Visiting = false;
            return false;
        }
        if (!m_Visiting)
        {
            m_Visiting = true;
            m_Purchases = 0;
            m_Goal = "";
            m_Area = Area.None;
            m_Waited = 0;
            m_TookDaily = false;
            m_TookWorkerBonus = false;
            m_OutOfReach.Clear();
        }
        // An open dialog is answered, or waited for while it animates.
        var daily = scene.DailyBonusDIalog;
        if (daily.IsOpen)
        {
            // A bonus that is due is taken; a dialog that only shows the steps is closed.
            if (!IsUsable(daily.GetButton)) TapFirst(daily.CloseButton);
            else
            {
                // The step's coins are read before the tap: taking them hides the amount.
                long shown = TodaysCoins(daily);
                if (TapFirst(daily.GetButton) && m_Hand.Acted) Took(ref m_TookDaily, "the daily bonus", shown);
            }
            return true;
        }
        if (scene.RecruitBonusDialog.IsOpen)
        {
            long pay = scene.RecruitBonusDialog.CoinText is { } text ? CoinAudit.WholeUnits(text.Content) : 0;
            if (TapFirst(scene.RecruitBonusDialog.ButtonOk) && m_Hand.Acted) Took(ref m_TookWorkerBonus, "the worker bonus", pay);
            return true;
        }
        if (scene.SkinItemDialog.IsOpen) return TapOrWait(scene.SkinItemDialog.ButtonOk);
        if (scene.ShopItemDialog.IsOpen) return AnswerPurchase(scene.ShopItemDialog);
        if (scene.InteriorWindow.ShopItemDialog.IsOpen) return AnswerPurchase(scene.InteriorWindow.ShopItemDialog);
        if (scene.SaleDialog.IsOpen) return TapOrWait(scene.SaleDialog.OkButton.GameObject);
        if (scene.IsOpenDairyBonus || scene.IsOpenWorkerBonus) return true;
        if (OpenWindow(scene) is { } window) return InWindow(scene, window);
        if (m_Purchases < PurchasesPerVisit && Plan(scene))
        {
            if (Persist(HomeButton(scene, m_Area))) return true;
            GiveUp();
        }
        if (new SaleStages(SaveDataManager.SaveData).IsPlayable && scene.SaleButton.IsShow && !scene.SaleButton.IsLock)
        {
            // A key may only have moved the focus towards the button.
            if (!TapFirst(scene.SaleButton.GameObject) || !m_Hand.Acted) return true;
            SaleStages++;
            m_Tally.Note($"home before day {SaveDataManager.SaveData.Level}: plays sale stage {SaveDataManager.SaveData.SaleStageClearCount + 1}");
            return true;
        }
        return false;
    }

    /// <summary>What the bot was after at home and what stood open, for the message of a bot that found nothing to tap.</summary>
    public string Describe(RegisterScene scene)
    {
        var window = OpenWindow(scene);
        string dialogs = (scene.DailyBonusDIalog.IsOpen ? " daily" : "") + (scene.RecruitBonusDialog.IsOpen ? " worker-bonus" : "") +
            (scene.SkinItemDialog.IsOpen ? " guest" : "") + (scene.ShopItemDialog.IsOpen ? " purchase" : "") +
            (scene.InteriorWindow.ShopItemDialog.IsOpen ? " interior-purchase" : "") + (scene.SaleDialog.IsOpen ? " sale" : "");
        return $"home: after {(m_Goal.Length > 0 ? m_Goal : "nothing")}, window {(window is null ? "none" : window.GameObject.Name + (window.IsShown ? "" : " (aside)"))}, dialogs{(dialogs.Length > 0 ? dialogs : " none")}";
    }

    static UpgradeWindow? OpenWindow(RegisterScene scene)
    {
        if (scene.RecruitWindow.IsOpen) return scene.RecruitWindow;
        if (scene.ShopWindow.IsOpen) return scene.ShopWindow;
        if (scene.InteriorWindow.IsOpen) return scene.InteriorWindow;
        if (scene.MileWindow.IsOpen) return scene.MileWindow;
        if (scene.ComboWindow.IsOpen) return scene.ComboWindow;
        return null;
    }

    /// <summary>In a window: tap the entry the bot came for, or close the window once it is bought (or cannot be).</summary>
    bool InWindow(RegisterScene scene, UpgradeWindow window)
    {
        // A window standing aside for the rack or a prop is waited for.
        if (!window.IsShown) return true;
        var record = SaveDataManager.SaveData;
        if (m_Goal.Length == 0 || record.BuyItemList.Contains(m_Goal))
        {
            if (m_Goal.Length > 0 && record.BuyItemList.Contains(m_Goal)) Bought(m_Goal);
            m_Goal = "";
            return TapFirst(window.CloseButton);
        }
        (GameObject? cell, TabPageBase? page) = m_Area switch
        {
            Area.Job => (scene.RecruitWindow.RecruitTabPage.ItemList.Find(c => c.ItemId == m_Goal)?.BuyButtonRoot.GameObject, scene.RecruitWindow.RecruitTabPage),
            Area.Shop => (scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.ItemId == m_Goal)?.GameObject, scene.ShopWindow.ShopTabPage),
            Area.Interior => (scene.InteriorWindow.InteriorTabPage.GetItem(m_Goal)?.GameObject, (TabPageBase)scene.InteriorWindow.InteriorTabPage),
            _ => (null, null),
        };
        if (cell is not null && page is not null)
        {
            if (TapFirst(cell))
            {
                m_Waited = 0;
                return true;
            }
            bool scrolling = m_Hand.BringIntoView(page.Scroll, cell);
            if (++m_Waited <= (scrolling ? ScrollPatienceFrames : PatienceFrames)) return true;
        }
        GiveUp();
        return TapFirst(window.CloseButton);
    }

    /// <summary>Taps a control, or waits for it to settle; false once it has been waited for too long.</summary>
    bool Persist(GameObject? control)
    {
        if (TapFirst(control))
        {
            m_Waited = 0;
            return true;
        }
        return ++m_Waited <= PatienceFrames;
    }

    /// <summary>The entry aimed at cannot be reached: it is passed over for the rest of the visit, as aiming at it again would loop.</summary>
    void GiveUp()
    {
        if (m_Goal.Length > 0) m_OutOfReach.Add(m_Goal);
        m_Goal = "";
        m_Waited = 0;
    }

    /// <summary>Names a bonus taken, and the coins it showed, once a visit however many taps its dialog takes to close.</summary>
    void Took(ref bool taken, string bonus, long shownCents)
    {
        if (taken) return;
        taken = true;
        m_Tally.Note($"home before day {SaveDataManager.SaveData.Level}: took {bonus}");
        if (shownCents > 0) BonusTaken?.Invoke(shownCents);
    }

    /// <summary>The coins today's cell of the daily dialog shows; none for a pack step.</summary>
    static long TodaysCoins(DailyBonusDIalog daily)
    {
        int today = daily.ToDay - 1;
        if (today < 0 || today >= daily.DailyItemList.Count) return 0;
        var cell = daily.DailyItemList[today];
        return cell.CoinObject.ActiveSelf ? CoinAudit.WholeUnits(cell.CoinText.Content) : 0;
    }

    static bool IsUsable(GameObject? control) =>
        control is { IsDestroyed: false, ActiveInHierarchy: true } && (control.GetComponent<Button>() ?? control.GetComponentInChildren<Button>()) is { IsInteractable: true };

    void Bought(string id)
    {
        m_Purchases++;
        Purchases++;
        m_Tally.Note($"home before day {SaveDataManager.SaveData.Level}: bought {Describe(id)}");
    }

    static string Describe(string id)
    {
        if (RecruitSetting.Instance.GetRecruitSetting(id) is { } worker) return $"worker {worker.Name} for {Price(worker.Price)}";
        if (InteriorSetting.Instance.GetInteriorSetting(id) is { } set) return $"interior {set.Name} for {Price(set.Price)}";
        var name = PackItemSetting.Instance.GetPackItemSetting(id)?.Name ?? id;
        return $"pack {name} for {Price(ShopSetting.Instance.GetShopItemSetting(id)?.Price ?? 0)}";
    }

    /// <summary>A catalogue price (whole units) in cents, as every amount of the bot's lines.</summary>
    static string Price(int price) => price < 0 ? "an advertisement" : (price * 100L).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The purchase dialog: buy (a gift is taken the same way), or close it when nothing can be bought; after a buy its
    /// controls rest until the window closes it (or the bot does, for an interior set, which the window leaves open).
    /// </summary>
    bool AnswerPurchase(ShopItemDialog dialog)
    {
        if (TapFirst(dialog.Button_Free, dialog.Button_Get)) return true;
        if (m_AdTaps < AdTapsPerEntry && TapFirst(dialog.Button_Ad))
        {
            if (m_Hand.Acted) m_AdTaps++;
            return true;
        }
        // Nothing to take (too dear, or an advertisement that did not come after a few asks): the entry is passed
        // over for the rest of the visit, or the window would open its dialog again.
        if (TapFirst(dialog.CloseButton) && m_Goal.Length > 0 && !SaveDataManager.SaveData.BuyItemList.Contains(m_Goal)) GiveUp();
        return true;
    }

    /// <summary>Taps the first usable control; true either way, as the dialog is there to be waited for.</summary>
    bool TapOrWait(params GameObject?[] controls)
    {
        TapFirst(controls);
        return true;
    }

    /// <summary>
    /// Chooses the next purchase: the best worker it can pay for, then the cheapest open pack, then a colour set or
    /// shelves; then what an advertisement pays for.
    /// </summary>
    bool Plan(RegisterScene scene)
    {
        if (m_Goal.Length > 0) return true;
        var record = SaveDataManager.SaveData;
        int coins = record.CoinDollar;
        var employed = RecruitSetting.Instance.GetHighWorkerSetting();
        if (!scene.JobButton.IsLock)
        {
            RecruitSettingItem? best = null;
            foreach (var row in RecruitSetting.Instance.RecruitSettingItemList)
            {
                if (record.BuyItemList.Contains(row.ID) || m_OutOfReach.Contains(row.ID)) continue;
                if (row.Level > record.Level || row.Price <= 0 || row.Price > coins) continue;
                if (employed is not null && row.HourCoin <= employed.HourCoin) continue;
                if (best is null || row.HourCoin > best.HourCoin) best = row;
            }
            if (best is not null) return Aim(Area.Job, best.ID);
        }
        ShopItemSetting? pack = null;
        foreach (var row in ShopSetting.Instance.ShopItemSettingList)
        {
            if (record.BuyItemList.Contains(row.ID) || m_OutOfReach.Contains(row.ID)) continue;
            if (row.Level > record.Level || row.Price <= 0 || row.Price > coins) continue;
            if (pack is null || row.Price < pack.Price) pack = row;
        }
        if (pack is not null) return Aim(Area.Shop, pack.ID);
        if (!scene.InteriorButton.IsLock && NextInterior(record, coins, byAdvertisement: false) is { } set) return Aim(Area.Interior, set);
        // Once nothing more can be paid for in coins, what an advertisement pays for is taken too.
        foreach (var row in ShopSetting.Instance.ShopItemSettingList)
        {
            if (row.Price >= 0 || row.Level > record.Level) continue;
            if (!record.BuyItemList.Contains(row.ID) && !m_OutOfReach.Contains(row.ID)) return Aim(Area.Shop, row.ID);
        }
        if (!scene.InteriorButton.IsLock && NextInterior(record, coins, byAdvertisement: true) is { } adSet) return Aim(Area.Interior, adSet);
        return false;
    }

    /// <summary>The first colour set or shelves of the Interior window open today, bought for coins it can pay or by an advertisement.</summary>
    string? NextInterior(SaveData record, int coins, bool byAdvertisement)
    {
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
        {
            if (!row.InShop || record.BuyItemList.Contains(row.ID) || m_OutOfReach.Contains(row.ID) || row.Level > record.Level) continue;
            if (byAdvertisement ? row.Price < 0 : row.Price > 0 && row.Price <= coins) return row.ID;
        }
        return null;
    }

    bool Aim(Area area, string id)
    {
        m_Area = area;
        m_Goal = id;
        m_Waited = 0;
        m_AdTaps = 0;
        return true;
    }

    static GameObject? HomeButton(RegisterScene scene, Area area) => area switch
    {
        Area.Job => scene.JobButton.GameObject,
        Area.Shop => scene.ShopButton.GameObject,
        Area.Interior => scene.InteriorButton.GameObject,
        _ => null,
    };

    /// <summary>Taps the first shown control with a usable button among <paramref name="controls"/>.</summary>
    bool TapFirst(params GameObject?[] controls)
    {
        for (int i = 0; i < controls.Length; i++)
        {
            var control = controls[i];
            if (control is null || !control.ActiveInHierarchy) continue;
            var button = control.GetComponent<Button>() ?? control.GetComponentInChildren<Button>();
            if (button is null || !button.IsInteractable) continue;
            if (m_Hand.TapUi(button.GameObject)) return true;
        }
        return false;
    }
}
