/*
 * Loads the tables that ship with the game into a new world for each test and checks that they
 * agree: IDs named in one table resolve in another, scripted days suit their stages, and prices,
 * rewards and lists keep the rules the game relies on. The constructor has to load the tables
 * first, because tests and helpers alike read them through the static Instance accessors. Many
 * checks collect the offending rows and assert that none are left, so a failure names them.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>The tables that ship with the game: every ID one table names exists where the game looks it up.</summary>
public sealed class PackagedDataTests
{
    // Never laid on the counter or the rack; their models are decorations or guests.
    static readonly string[] s_NonRackIds = ["ATM", "ShoppingCart", "ExGuestMaid", "ExGuestNinja"];

    /// <summary>
    /// These must be in the product master and be flagged bad there; the price and starting pack
    /// tests tell ordinary goods by that same flag.
    /// </summary>
    static readonly string[] s_Hazards = ["BadItem_Cat2", "BadItem_Dog", "BadItem_Pengin", "BadItem_Bug", "BadItem_Bomb", "BadItem_Bomb2"];

    public PackagedDataTests()
    {
        GameServices.Of(TestWorld.Create()).Tables.LoadAll();
    }

    /// <summary>
    /// Null means that the master has no such row. Some checks filter on that null, while others
    /// use the result directly and fail with an exception if the row is missing.
    /// </summary>
    static MstItemSettingEntity? Product(string id) => MstItemSetting.Instance.GetItemSetting(id);

    /// <summary>
    /// Flattens the day scripts to one row per guest. Phase is the index in the day's list, so the
    /// first guest is reported as phase 0.
    /// </summary>
    static IEnumerable<(int Level, int Phase, GuestPaySettingEntity Guest)> ScriptedGuests()
    {
        foreach (var level in GuestPaySetting.Instance.LevelGuestPaySettingList)
        {
            for (var phase = 0; phase < level.GuestPaySettingList.Count; phase++)
                yield return (level.Level, phase, level.GuestPaySettingList[phase]);
        }
    }

    [Fact]
    public void Every_stage_the_game_can_play_exists()
    {
        var stages = StageSetting.Instance;
        Assert.True(stages.StageOrder.Count >= 30);
        Assert.NotEmpty(stages.StageOrderEx);
        // The main, extra and sale lists are checked together, so a failure shows every unresolved
        // stage ID at once.
        var missing = stages.StageOrder.Concat(stages.StageOrderEx).Concat(StageSetting.s_SaleStageNameList)
            .Where(id => stages.GetStageSetting(id) == null);
        Assert.Empty(missing);
        Assert.All(StageSetting.s_SaleStageNameList, id => Assert.True(stages.GetStageSetting(id)!.EnableSale));
        // The sale flag must split the stages cleanly: it is on for all the sale stages and off
        // for any stage in the normal or extra order.
        Assert.DoesNotContain(stages.StageOrder.Concat(stages.StageOrderEx), id => stages.GetStageSetting(id)!.EnableSale);
    }

    /// <summary>
    /// Day 35 still plays a numbered stage, day 36 already plays an extra one, and a day as late as
    /// 300 still resolves to an extra stage.
    /// </summary>
    [Theory]
    [InlineData(1, "STAGE_01_FIRST_DAY")]
    [InlineData(13, "STAGE_13_WANTED")]
    [InlineData(35, "STAGE_DAY_35")]
    [InlineData(36, "STAGE_EX_B")]
    [InlineData(42, "STAGE_EX_A")]
    [InlineData(300, "STAGE_EX_G")]
    public void Days_play_their_stage_and_later_days_repeat(int level, string expected) =>
        Assert.Equal(expected, StageSetting.Instance.GetStageSetting(level)!.ID);

    [Fact]
    public void The_lessons_meet_a_stage_that_allows_them_and_nothing_newer_comes_first()
    {
        var stages = StageSetting.Instance;
        StageSettingItem Day(int level) => stages.GetStageSetting(level)!;
        // Returns the first day, counted from 1, whose stage allows the feature. Only the main
        // order is searched, and First throws if no day allows it, so a feature missing from that
        // order fails the test too.
        int FirstDay(Func<StageSettingItem, bool> allows) =>
            Enumerable.Range(1, stages.StageOrder.Count).First(level => allows(Day(level)));

        Assert.True(Day(3).EnableCatItem);
        Assert.Equal(11, FirstDay(s => s.EnableFakeCard));
        Assert.Equal(13, FirstDay(s => s.EnableWanted));
        Assert.Equal(15, FirstDay(s => s.EnableFakeMoney));
        // Day 13 teaches the wanted guest, so none of these other features may be on that day.
        Assert.False(Day(13).EnableTimeLimit || Day(13).EnableFakeCard || Day(13).EnableFakeMoney || Day(13).EnableGang || Day(13).EnableZombie);
        // One new thing a day: no day before 16 brings two kinds of report.
        Assert.All(Enumerable.Range(1, 15), level =>
        {
            var s = Day(level);
            Assert.True(new[] { s.EnableFakeCard, s.EnableFakeMoney, s.EnableWanted, s.EnableGang, s.EnableZombie }.Count(on => on) <= 1);
        });
        // The time limit, the armed guests and the later hazards all arrive after the first week.
        Assert.All(new Func<StageSettingItem, bool>[] { s => s.EnableTimeLimit, s => s.EnableGang, s => s.EnableZombie, s => s.EnableDogItem, s => s.EnablePenginItem, s => s.EnableBomb2Item },
            allows => Assert.True(FirstDay(allows) >= 7));
    }

    [Fact]
    public void Every_product_the_tables_name_is_in_the_product_master()
    {
        // The pack ID is kept in the text for the failure message, and splitting at the colon and
        // space gets the item ID back, so a pack ID must not contain that pair. Only items that
        // IsRuckItem accepts need a row in the master.
        var packItems = PackItemSetting.Instance.ItemSettingItemList
            .SelectMany(p => p.ItemIdList.Select(item => $"{p.ID}: {item}"))
            .Where(entry => SaveDataManager.IsRuckItem(entry.Split(": ")[1]) && Product(entry.Split(": ")[1]) == null);
        var scripted = ScriptedGuests()
            .SelectMany(g => g.Guest.ItemIdList.Select(item => $"day {g.Level}: {item}"))
            .Where(entry => Product(entry.Split(": ")[1]) == null);
        // These IDs are looked up directly, whether or not a pack or a script mentions them.
        var fixedIds = s_Hazards.Concat(["PetFood_2ujlf0", "present_01", "Key"]).Where(id => Product(id) == null);
        Assert.Empty(packItems.Concat(scripted).Concat(fixedIds));
    }

    [Fact]
    public void Products_are_sensibly_priced_and_the_counter_shows_the_authored_price()
    {
        // Hazards, the key and the present are left out, so the price limits below apply to
        // ordinary goods alone.
        var goods = MstItemSetting.Instance.ItemSettingList.Where(p => !p.IsBad && p.ID != "Key" && p.ID != "present_01").ToList();
        Assert.True(goods.Count >= 40);
        Assert.All(goods, p =>
        {
            Assert.InRange(p.USD, 0.2f, 50f);
            Assert.InRange(p.EUR, 0.2f, 50f);
            // Cents are taken in single precision and truncated: an authored 0.59 would show as 0.58.
            Assert.Equal((int)Math.Round(p.USD * 100.0), p.GetPrice(euro: false));
            // Rounding in double precision gives the nearest whole cent. A float 0.59 times 100.0
            // is about 58.999997, which rounds to 59, so a GetPrice of 58 fails.
            Assert.Equal((int)Math.Round(p.EUR * 100.0), p.GetPrice(euro: true));
        });
        Assert.Contains(goods, p => p.USD < 1f);
        Assert.Contains(goods, p => p.USD > 40f);
        Assert.All(s_Hazards, id => Assert.True(Product(id)!.IsBad));
        // Equal counts mean that no product ID occurs twice, so a lookup by ID has one possible
        // row.
        Assert.Equal(MstItemSetting.Instance.ItemSettingList.Count, MstItemSetting.Instance.ItemSettingList.Select(p => p.ID).Distinct().Count());
    }

    [Fact]
    public void The_starting_pack_holds_ordinary_goods_for_the_counter()
    {
        var start = PackItemSetting.Instance.GetPackItemSetting("PACK_INIT")!;
        Assert.True(start.ItemIdList.Count >= 6);
        // The pattern also rejects null, so a product missing from the master fails here with its
        // ID as the message.
        Assert.All(start.ItemIdList, id => Assert.True(Product(id) is { IsBad: false } p && p.GetPrice(false) > 0, id));
    }

    [Fact]
    public void Every_pack_a_window_or_reward_names_exists()
    {
        var packs = PackItemSetting.Instance;
        // Each entry is a kind, a space and a pack ID; the part after the space is looked up and
        // the kind shows where a bad ID came from. Daily rows that pay coins are left out, as they
        // need no pack.
        var named = ShopSetting.Instance.ShopItemSettingList.Select(r => $"shop {r.ID}")
            .Concat(RewardSetting.Instance.LevelRewardSettingItemList.Select(r => $"mile {r.PackID}"))
            .Concat(RewardSetting.Instance.TreasureItemList.Select(id => $"treasure {id}"))
            .Concat(DairyBonusSetting.Instance.DairyBonusItemSettingList.Where(r => r.Coin <= 0).Select(r => $"daily {r.ItemID}"));
        Assert.DoesNotContain(named, entry => packs.GetPackItemSetting(entry.Split(' ')[1]) == null);
        Assert.Equal(packs.ItemSettingItemList.Count, packs.ItemSettingItemList.Select(p => p.ID).Distinct().Count());
    }

    [Fact]
    public void Milestones_and_treasures_hold_products_of_their_own()
    {
        // A milestone counts as claimed once any of its products is owned, and the chest skips packs whose first
        // product is owned: neither may share a product with another pack.
        var packs = PackItemSetting.Instance.ItemSettingItemList;
        var own = RewardSetting.Instance.LevelRewardSettingItemList.Select(r => r.PackID).Concat(RewardSetting.Instance.TreasureItemList);
        Assert.All(own, id =>
        {
            var pack = PackItemSetting.Instance.GetPackItemSetting(id)!;
            Assert.NotEmpty(pack.ItemIdList);
            // The search covers every other pack in the table, not just milestones and treasures,
            // so a shop pack that shares a single product is caught as well.
            var shared = pack.ItemIdList.Where(item => packs.Any(other => other.ID != id && other.ItemIdList.Contains(item)));
            Assert.Empty(shared);
        });
        var days = RewardSetting.Instance.LevelRewardSettingItemList.Select(r => r.Level).ToList();
        Assert.Equal(days.Order(), days);
        Assert.Equal(100, days.Max());
        // Neighbouring milestones lie 1 to 10 days apart. Days 20 and 30 would pass, 20 and 31
        // would fail, and two milestones on the same day give 0 and fail.
        Assert.All(days.Zip(days.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 10));
    }

    [Fact]
    public void Every_combo_reward_is_found_in_the_table_of_its_kind()
    {
        var combos = ComboSetting.Instance.ComboItemSettingList;
        Assert.All(combos, row =>
        {
            // A row that pays coins passes without a lookup. Any other row must have its ID in the
            // pack, interior or special guest table.
            var known = row.Coin > 0
                || PackItemSetting.Instance.GetPackItemSetting(row.ID) != null
                || InteriorSetting.Instance.GetInteriorSetting(row.ID) != null
                || ExGuestSetting.Instance.GetExGuestSetting(row.ID) != null;
            Assert.True(known, row.ID);
            // A Shop pack won here would be marked bought without its products ever reaching the counter.
            Assert.NotEqual(ItemTypeId.Shop, CatalogueKind.GetItemType(row.ID));
            // When the reward is a pack, the pack and the combo row each carry a give effect, and
            // the two must be changed together.
            if (PackItemSetting.Instance.GetPackItemSetting(row.ID) is { } pack)
                Assert.Equal(pack.GiveEffect, row.GiveEffect);
        });
        var counts = combos.Select(r => r.Combo).ToList();
        // The rows must already stand in rising order of combo, from 5 up to 100. Equal neighbours
        // would pass this check.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal((5, 100), (counts.Min(), counts.Max()));
    }

    [Fact]
    public void Every_skin_is_a_special_guest_and_every_special_catalogue_id_is_a_pack()
    {
        var skins = PackItemSetting.Instance.ItemSettingItemList.Where(p => p.Skin != "").Select(p => p.Skin).ToList();
        Assert.NotEmpty(skins);
        Assert.All(skins, skin => Assert.NotNull(ExGuestSetting.Instance.GetExGuestSetting(skin)));
        // The line above goes from skins to guests and this one goes back, so a row added on
        // either side alone fails.
        Assert.All(ExGuestSetting.Instance.ExGuestItemSettingList, guest => Assert.Contains(guest.ID, skins));
        Assert.All(s_NonRackIds, id => Assert.NotNull(PackItemSetting.Instance.GetPackItemSetting(id)));
        // Every effect in the enum needs at least one pack that uses it, so a new enum member
        // fails until a pack carries it.
        Assert.All(Enum.GetValues<GiveEffectType>(),
            effect => Assert.Contains(PackItemSetting.Instance.ItemSettingItemList, p => p.GiveEffect == effect));
    }

    [Fact]
    public void The_guest_banks_have_every_kind_of_guest_with_aligned_pictures()
    {
        var bank = CharacterResourceSetting.Instance.CharacterModelSettingList[OptionSetting.PeopleBank];
        Assert.True(bank.CharacterList.Count >= 25);
        Assert.True(bank.HurryCharacterList.Count >= 2);
        Assert.True(bank.RichCharacterList.Count >= 2);
        Assert.True(bank.GangCharacterList.Count >= 3);
        Assert.True(bank.ZombieCharacterList.Count >= 2);
        Assert.True(bank.SantaCharacterList.Count >= 2);
        // Characters and thumbnails are two separate lists, so adding a character to any bank
        // means adding its picture too.
        Assert.All(CharacterResourceSetting.Instance.CharacterModelSettingList,
            b => Assert.Equal(b.CharacterList.Count, b.ThumbnailList.Count));
        // The index starts at 0, so entry 16 is the seventeenth picture. A picture inserted or
        // dropped before it would shift the name.
        Assert.Equal("Thumb_Normal_17", CharacterResourceSetting.Instance.GetThumbnailList(1)[16]);
    }

    [Fact]
    public void The_store_catalogue_is_complete_and_consistent()
    {
        var interiors = InteriorSetting.Instance.InteriorSettingItemList;
        // The ID is a key and must match the table letter for letter, including this spelling.
        Assert.Equal(InteriorItemType.Color, InteriorSetting.Instance.GetInteriorSetting("INTERIRO_COLOR1")!.ItemType);
        Assert.True(interiors.Count(i => i.ItemType == InteriorItemType.Color && i.InShop) >= 4);
        Assert.True(interiors.Count(i => i.ItemType == InteriorItemType.Shelf && i.InShop) >= 3);
        // A colour set without a floor or wall material would hide that part of the store.
        Assert.All(interiors.Where(i => i.ItemType == InteriorItemType.Color), i => Assert.False(i.Floor == null || i.Wall == null, i.ID));

        var workers = RecruitSetting.Instance.RecruitSettingItemList.OrderBy(w => w.HourCoin).ToList();
        Assert.True(workers.Count >= 6);
        // With workers sorted by hourly coins, each must both earn and cost strictly more than the
        // one before. Two workers with equal hourly coins therefore fail, as does a better earner
        // at the same price.
        Assert.All(workers.Zip(workers.Skip(1)), pair =>
        {
            Assert.True(pair.Second.HourCoin > pair.First.HourCoin);
            Assert.True(pair.Second.Price > pair.First.Price);
        });

        var daily = DairyBonusSetting.Instance;
        Assert.All(Enumerable.Range(1, 7), day => Assert.NotNull(daily.GetDairyBonusItemSetting(day)));
    }

    // The windows list their entries in table order, so a list reads from the day (or combo) that opens first.
    [Fact]
    public void Every_window_lists_its_entries_by_the_day_or_combo_that_opens_them()
    {
        // Compares each entry with the next. Equal values are allowed, and a list with fewer than
        // two entries has no pairs and passes. The message prints the whole list, so the misplaced
        // entry can be seen.
        static void InOrder(string window, IEnumerable<int> opening) =>
            Assert.True(opening.Zip(opening.Skip(1)).All(p => p.First <= p.Second), window + " lists " + string.Join(", ", opening));

        // Interior rows that are not in the shop are skipped, so they may stand anywhere in the
        // table.
        InOrder("Interior", InteriorSetting.Instance.InteriorSettingItemList.Where(i => i.InShop).Select(i => i.Level).ToList());
        InOrder("Shop", ShopSetting.Instance.ShopItemSettingList.Select(i => i.Level).ToList());
        InOrder("Job", RecruitSetting.Instance.RecruitSettingItemList.Select(i => i.Level).ToList());
        InOrder("Mile", RewardSetting.Instance.LevelRewardSettingItemList.Select(i => i.Level).ToList());
        InOrder("Combo", ComboSetting.Instance.ComboItemSettingList.Select(i => i.Combo).ToList());
    }

    [Fact]
    public void The_first_day_teaches_a_card_payment_then_the_guided_change_of_six_fifty()
    {
        var day1 = GuestPaySetting.Instance.GetLevelGuestPaySetting(1)!.GuestPaySettingList;
        Assert.Equal(2, day1.Count);
        Assert.Equal(GuestPaySettingEntity.PayTypeId.Card, day1[0].PayType);
        Assert.Equal(GuestPaySettingEntity.PayTypeId.Money, day1[1].PayType);
        Assert.Equal(650, day1[1].GuestReturnMoney);
        Assert.All(day1, guest => Assert.Equal(2, guest.ItemIdList.Count));
        foreach (var euro in new[] { false, true })
        {
            var total = day1[1].ItemIdList.Sum(id => Product(id)!.GetPrice(euro));
            // Amounts are in cents: with 650 in change the two products must cost 350 together, so
            // the guest hands over 1000. This has to hold in both currencies, so a price change in
            // either one can break the lesson.
            Assert.Equal(1000, total + day1[1].GuestReturnMoney);
        }
    }

    [Fact]
    public void Scripted_lessons_lay_what_they_teach()
    {
        var pay = GuestPaySetting.Instance;
        Assert.Equal("BadItem_Cat2", pay.GetLevelGuestPaySetting(3)!.GuestPaySettingList[0].ItemIdList[0]);
        Assert.Contains("present_01", pay.GetLevelGuestPaySetting(3)!.GuestPaySettingList[1].ItemIdList);
        // Days 11 and 15 are the first to allow fake cards and fake money, so the first guest of
        // each script has to pay by that means.
        Assert.Equal(GuestPaySettingEntity.PayTypeId.Card, pay.GetLevelGuestPaySetting(11)!.GuestPaySettingList[0].PayType);
        Assert.Equal(GuestPaySettingEntity.PayTypeId.Money, pay.GetLevelGuestPaySetting(15)!.GuestPaySettingList[0].PayType);
        // A hurry guest always pays cash and would overturn a scripted card payment or change.
        Assert.All(pay.LevelGuestPaySettingList, l => Assert.False(StageSetting.Instance.GetStageSetting(l.Level)!.EnableTimeLimit, $"day {l.Level}"));
        // The wanted lesson builds its own queue of six from the fixed template order.
        Assert.Null(pay.GetLevelGuestPaySetting(13));
        // A day without a script gives null, not an empty list.
        Assert.Null(pay.GetLevelGuestPaySetting(2));
    }

    [Fact]
    public void Scripted_cash_guests_hand_over_a_round_note_in_either_currency_and_keys_lie_on_key_days()
    {
        Assert.All(ScriptedGuests(), g =>
        {
            // The key check stands before the early return below, so it covers guests who pay by
            // card as well.
            if (g.Guest.ItemIdList.Contains("Key"))
                Assert.True(StageSetting.Instance.CheckKeyStage(g.Level), $"key on day {g.Level}");
            if (g.Guest.PayType != GuestPaySettingEntity.PayTypeId.Money)
                return;
            // A scripted cash guest must be owed some change; an exact payment is not allowed.
            Assert.True(g.Guest.GuestReturnMoney > 0, $"day {g.Level} phase {g.Phase}");
            foreach (var euro in new[] { false, true })
            {
                // Adding the change to the prices gives what the guest hands over. On day 1 that
                // is 350 + 650 = 1000, a multiple of 500, so it passes; a product one cent dearer
                // would give 1001 and fail.
                var handed = g.Guest.ItemIdList.Sum(id => Product(id)!.GetPrice(euro)) + g.Guest.GuestReturnMoney;
                Assert.True(handed % 500 == 0, $"day {g.Level} phase {g.Phase} hands over {handed}");
            }
        });
        // Any scripted key day needs a script that brings the key, or the key could never appear there.
        Assert.All(GuestPaySetting.Instance.LevelGuestPaySettingList.Where(l => StageSetting.Instance.CheckKeyStage(l.Level)),
            l => Assert.Contains(l.GuestPaySettingList, g => g.ItemIdList.Contains("Key")));
    }
}
