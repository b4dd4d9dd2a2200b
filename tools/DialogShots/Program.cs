using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.DialogShots;

/// <summary>
/// Boots the game to the home screen in the window, opens one item dialog as the game would and saves a screenshot
/// once it has settled, so each dialog can be judged as the player sees it.
/// </summary>
public static class Program
{
    /// <summary>Every dialog the tool opens, by its name on the command line.</summary>
    public static readonly string[] Kinds =
    {
        "reward", "reward-one", "reward-heart", "heart-only", "shop", "shop-skin", "shop-ad", "shop-lock", "shop-poor", "shop-big",
        "interior", "ability", "skin", "recruit", "chest", "chest-open", "chest-bonus", "celebration",
    };

    static readonly string s_Usage = "usage: DialogShots KIND OUT.png [FRAMES]\n" +
        "  the window runs slowly under a software renderer, so keep FRAMES low for moments that pass (shop-poor: 25)\n" +
        "  KIND: " + string.Join(" | ", Kinds);

    public static int Main(string[] args)
    {
        int frames = 110;
        if (args.Length == 3 && int.TryParse(args[2], out frames)) args = args[..2];
        if (args.Length != 2 || Array.IndexOf(Kinds, args[0]) < 0)
        {
            Console.Error.WriteLine(s_Usage);
            return 2;
        }
        using var host = Boot();
        Open(host, args[0]);
        Frames(host, frames);
        host.SaveScreenshot(args[1]);
        SceneShots.Program.PrintWarnings(host);
        return 0;
    }

    /// <summary>
    /// The game booted to its home screen on day 10, in dollars, as the dialogs are opened over it: today's daily and
    /// worker bonuses already taken, so neither dialog stands behind the one pictured.
    /// </summary>
    public static DesktopHost Boot(float screenShare = 1f)
    {
        var host = SceneShots.Program.Boot(() => new SaveData
        {
            Level = 10, Coin = 48250, Life = 4, KeyCount = 1, MoneyTypeSetting = SaveData.MoneyTypeId.USD,
            DairyBonusCount = 3, LastDairyBonusDay = DateTime.Now, LastWorkerBonusDay = DateTime.Now,
        }, screenShare);
        Frames(host, 30);
        return host;
    }

    /// <summary>
    /// The box only opens on the third key, so the header shows the three it is opened with, settled from their bounce
    /// before the dialog's backdrop is kept.
    /// </summary>
    static void HoldThreeKeys(DesktopHost host)
    {
        SaveDataManager.SaveData.KeyCount = 3;
        RegisterScene.Instance!.UpdateKeyCounter();
        Frames(host, 40);
    }

    /// <summary>Opens the dialog of <paramref name="kind"/> (one of <see cref="Kinds"/>) as the game would.</summary>
    public static void Open(DesktopHost host, string kind)
    {
        var world = host.World;
        var packs = PackItemSetting.Instance;
        List<string> Pack(string id) => packs.GetPackItemSetting(id)!.ItemIdList;

        switch (kind)
        {
            case "reward":
            case "reward-one":
            case "reward-heart":
            case "heart-only":
            {
                var dialog = ItemDialogBuilder.BuildReward(world);
                dialog.SetItemInfo("Day 10 Bonus!");
                var items = kind switch
                {
                    "reward" => Pack("PACK_PET"),
                    "reward-one" => Pack("PACK_MILE_005"),
                    "reward-heart" => Pack("PACK_MILE_010"),
                    _ => new List<string>(),
                };
                bool hert = kind is "reward-heart" or "heart-only";
                dialog.Open(items, null, true, false, hert, ad: kind == "reward-heart", false);
                break;
            }
            case "shop":
            case "shop-skin":
            case "shop-ad":
            case "shop-lock":
            case "shop-poor":
            case "shop-big":
            {
                var dialog = ItemDialogBuilder.BuildShop(world);
                // Each as the shop offers it on day 10: the guest's pack (by advertisement, from day 12) is shown
                // locked and, for its guest, as it shows once open; a pack dearer than the coins held; a milestone's
                // pack by advertisement; the starting pack, which no window sells, only for its eight products.
                string pack = kind switch
                {
                    "shop-skin" or "shop-lock" => "ExGuestMaid", "shop-big" => "PACK_INIT", "shop-ad" => "PACK_MILE_010",
                    "shop-poor" => "PACK_PANTRY", _ => "PACK_SNACK",
                };
                var row = packs.GetPackItemSetting(pack)!;
                var offer = ShopSetting.Instance.GetShopItemSetting(pack);
                dialog.SetAbility(row.GiveEffect);
                dialog.Open(row.ItemIdList, null, null, row.Skin);
                dialog.SetTitle(row.Name);
                dialog.SetPrice(offer?.Price ?? (kind == "shop-ad" ? -1 : 120));
                dialog.SetDesc(kind == "shop-lock" && offer is not null ? ShopTabPage.UnlockText(offer.Level) : "");
                break;
            }
            case "interior":
            {
                // A colour set open for coins on day 10, named and priced as the interior table has it.
                var dialog = ItemDialogBuilder.BuildInterior(world);
                dialog.Open("INTERIRO_COLOR2", null, null);
                dialog.SetPrice(InteriorSetting.Instance.GetInteriorSetting("INTERIRO_COLOR2")!.Price);
                dialog.SetDesc("");
                break;
            }
            case "ability":
                InfoDialogBuilder.BuildAbility(world).Open(GiveEffectType.AddGuest, null);
                break;
            case "skin":
                InfoDialogBuilder.BuildSkin(world).Open("ExGuestMaid", null, "New Guest!", true);
                break;
            case "recruit":
                InfoDialogBuilder.BuildRecruitBonus(world).Open("WORKER_02", 123400, null);
                break;
            case "chest":
                HoldThreeKeys(host);
                RegisterScene.Instance!.OpenTresureBoxDialog(null);
                break;
            case "chest-open":
            {
                HoldThreeKeys(host);
                var box = RegisterScene.Instance!.TresureBoxDialog;
                box.Open(null);
                Frames(host, 40);
                // A pack chest first, then two coin chests, as a player might find them.
                var order = box.IconList.OrderBy(c => c.Coin).ToList();
                for (int i = 0; i < 3; i++)
                {
                    box.OnClickIcon(order[i]);
                    Run(host, () => box.IsWaitingForTap || RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer, 600);
                    if (RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer)
                    {
                        Frames(host, 30);
                        RegisterScene.Instance!.RewardItemDialog.OnClickGoButton();
                        Run(host, () => box.IsWaitingForTap, 600);
                    }
                }
                break;
            }
            case "chest-bonus":
            {
                HoldThreeKeys(host);
                var box = RegisterScene.Instance!.TresureBoxDialog;
                box.Open(null);
                Frames(host, 40);
                box.OnClickIcon(box.IconList.First(c => c.Coin == 0));
                Run(host, () => RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer, 600);
                break;
            }
            case "celebration":
                RegisterScene.Instance!.StartRewardGetDemo();
                break;
        }
    }

    static void Frames(DesktopHost host, int count) => SceneShots.Program.Frames(host, count);

    static void Run(DesktopHost host, Func<bool> until, int limit) => SceneShots.Program.Run(host, until, limit);
}
