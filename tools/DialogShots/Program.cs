/*
 * Starts the real game on a prepared save record, brings up one dialog and photographs it. Main
 * stores the record, boots, waits for RegisterScene and then switches on the kind. Some dialogs
 * are built and opened directly with sample data, while the chest and celebration kinds go through
 * RegisterScene. After the switch a number of frames pass so that animations can play, and then
 * the screenshot is saved. Frames and Run are the two ways of letting time pass: a fixed count, or
 * a condition with a limit.
 */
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
    const string Usage = "usage: DialogShots KIND OUT.png [FRAMES]\n" +
        "  the window runs slowly under a software renderer, so keep FRAMES low for moments that pass (shop-poor: 25)\n" +
        "  KIND: reward | reward-one | reward-heart | heart-only | shop | shop-skin | shop-ad | shop-lock | shop-poor | shop-big | interior | ability | skin | recruit | chest | chest-open | chest-bonus | celebration";

    public static int Main(string[] args)
    {
        int frames = 110;
        // A third argument that parses is cut off, leaving the two that the next check wants. One
        // that does not parse stays in place, so the count is three and the usage text is printed.
        if (args.Length == 3 && int.TryParse(args[2], out frames)) args = args[..2];
        if (args.Length != 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = 1f, Seed = 5, Preferences = new MemoryPreferenceStore() });
        // Stored as a previous session would have left it; the boot loads it.
        SaveDataManager.SaveData = new SaveData { Level = 10, Coin = 48250, Life = 4, KeyCount = 1, MoneyTypeSetting = SaveData.MoneyTypeId.USD };
        SaveDataManager.Save();
        // A blank record replaces the saved one, so the level and coins on screen come from what
        // the boot loads and not from memory left over here.
        SaveDataManager.SaveData = new SaveData();
        GameBoot.Start(host.World);
        // Waits up to 3000 frames for the scene to exist, then gives the home screen 60 more
        // before a dialog goes over it.
        Run(host, () => RegisterScene.Instance is not null, 3000);
        Frames(host, 60);
        var world = host.World;
        var packs = PackItemSetting.Instance;
        // The id must be in the pack table; an unknown one gives null and fails at once.
        List<string> Pack(string id) => packs.GetPackItemSetting(id)!.ItemIdList;

        switch (args[0])
        {
            case "reward":
            case "reward-one":
            case "reward-heart":
            case "heart-only":
            {
                var dialog = ItemDialogBuilder.BuildReward(world);
                dialog.SetItemInfo("Day 10 Bonus!");
                // The last arm is heart-only, which opens with an empty product list so that the
                // heart stands alone.
                var items = args[0] switch
                {
                    "reward" => Pack("PACK_PET"),
                    "reward-one" => Pack("PACK_MILE_005"),
                    "reward-heart" => Pack("PACK_MILE_010"),
                    _ => new List<string>(),
                };
                // Independent of the list above: reward-heart shows products and a heart together.
                bool hert = args[0] is "reward-heart" or "heart-only";
                dialog.Open(items, null, true, false, hert, ad: args[0] == "reward-heart", false);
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
                // Plain shop, shop-lock and shop-poor share the snack pack and differ in price or
                // description alone.
                string pack = args[0] switch { "shop-skin" => "ExGuestMaid", "shop-big" => "PACK_INIT", "shop-ad" => "PACK_MILE_010", _ => "PACK_SNACK" };
                var row = packs.GetPackItemSetting(pack)!;
                dialog.SetAbility(row.GiveEffect);
                dialog.Open(row.ItemIdList, null, null, row.Skin);
                dialog.SetTitle(row.Name);
                // The advertisement kind passes -1 in place of a price in coins.
                dialog.SetPrice(args[0] switch { "shop-ad" => -1, "shop-poor" => 900, _ => 120 });
                dialog.SetDesc(args[0] == "shop-lock" ? "Unlocks on Day 12" : "");
                break;
            }
            case "interior":
            {
                var dialog = ItemDialogBuilder.BuildInterior(world);
                dialog.Open("INTERIRO_COLOR2", null, null);
                dialog.SetTitle("Sunny Yellow");
                dialog.SetPrice(300);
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
                RegisterScene.Instance!.OpenTresureBoxDialog(null);
                break;
            case "chest-open":
            {
                var box = RegisterScene.Instance!.TresureBoxDialog;
                box.Open(null);
                Frames(host, 40);
                // A pack chest first, then two coin chests, as a player might find them.
                var order = box.IconList.OrderBy(c => c.Coin).ToList();
                // Sorting by coins puts chests with 0 coins, the pack ones, in front. Amounts of
                // 500, 0 and 100 would be opened as 0, 100, 500.
                for (int i = 0; i < 3; i++)
                {
                    box.OnClickIcon(order[i]);
                    // Opening a chest can end in two ways: the box waits for a tap again, or the
                    // reward dialog comes up over it. Waiting for the first alone would run to the
                    // limit on a pack chest.
                    Run(host, () => box.IsWaitingForTap || RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer, 600);
                    // The reward dialog has to be answered before the next chest is clicked. After
                    // the answer the box needs frames to get back to waiting for a tap.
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
                var box = RegisterScene.Instance!.TresureBoxDialog;
                box.Open(null);
                Frames(host, 40);
                // First throws if no chest holds 0 coins, so this kind depends on the box offering
                // a pack chest.
                box.OnClickIcon(box.IconList.First(c => c.Coin == 0));
                // Unlike chest-open, the reward dialog is left unanswered, because it is the
                // subject of the picture.
                Run(host, () => RegisterScene.Instance!.RewardItemDialog.IsWaitingForAnswer, 600);
                break;
            }
            case "celebration":
                RegisterScene.Instance!.StartRewardGetDemo();
                break;
            // An unknown kind is noticed here, after the game has booted, and ends without a
            // screenshot.
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
        Frames(host, frames);
        host.SaveScreenshot(args[1]);
        // Warnings and errors go to the error stream, while the exit code stays 0 since the
        // picture was written.
        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message);
        return 0;
    }

    static void Frames(DesktopHost host, int count)
    {
        for (int i = 0; i < count; i++) host.Step();
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. Reaching
    /// the limit is not reported: the caller carries on in whatever state the game is in.
    /// </summary>
    static void Run(DesktopHost host, Func<bool> until, int limit)
    {
        for (int i = 0; i < limit && !until(); i++) host.Step();
    }
}
