/*
 * Collects what is wrong in the running world's tables into one TableCheckReport, which Check
 * creates and hands to each helper. Check is the only public way in: it runs the required-field
 * check, stops if that found faults, then runs one method per group of tables and stops again if
 * any fault was added. The group methods read the tables through their Instance properties and
 * look IDs up across them, so a row in one table can be faulted for a name missing from another.
 * EachRow and Duplicates walk rows that carry an ID, while tables keyed by day have their own
 * loops. The class keeps no state between calls.
 */
using System.Reflection;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>
/// Checks the loaded tables against each other and against the game, before play: every product, pack, stage, guest
/// model, skin and sound a row names must exist, every required field be written and no price or amount be negative.
/// A repeated ID, or a day given twice where a day has one reward or one bonus, is only a warning: the first row is
/// the one every lookup finds; so are the pictures, materials and decorations the catalogue names (see
/// <see cref="CatalogueLookChecks"/>).
/// </summary>
public static class TableValidator
{
    /// <summary>
    /// These names go to the report, which asks the table source to describe the resource by them,
    /// so each must be the table's resource name and not just a label.
    /// </summary>
    const string Stages = "StageSetting", GuestPay = "GuestPaySetting", Packs = "PackItemSetting", ExGuests = "ExGuestSetting",
        Characters = "CharacterResourceSetting", Shop = "ShopSetting", Interiors = "InteriorSetting", Recruits = "RecruitSetting",
        Rewards = "RewardSetting", Combos = "ComboSetting", Products = "Mst/MstItemSetting", DailyBonus = "DairyBonusSetting",
        Sounds = "SoundSetting";

    // Products the game lays or looks up by name.
    static readonly string[] s_FixedProducts = ["Key", "present_01", "PetFood_2ujlf0", "BadItem_Cat2", "BadItem_Dog", "BadItem_Pengin", "BadItem_Bug", "BadItem_Bomb", "BadItem_Bomb2"];

    // The starting pack, and the catalogue entries that are never rack products.
    static readonly string[] s_FixedPacks = ["PACK_INIT", "ATM", "ShoppingCart", "ExGuestMaid", "ExGuestNinja"];

    /// <summary>
    /// Checks every table (already loaded). Throws <see cref="Engine.TableAssetException"/> with one line naming the file,
    /// the row and the field of the first fault; returns the warnings.
    /// </summary>
    public static List<string> Check()
    {
        var report = new TableCheckReport();
        TableRequiredFields.Check(report);
        // A row that is not an object loads as none; the checks below may read every row.
        report.ThrowIfFaulty();
        // Faults are kept in the order they are added and only the first is shown in full, so the
        // order of these calls decides which one a user reads. With three faults the message is
        // the first one followed by "(2 more problems in the tables)".
        CheckProducts(report);
        CheckStages(report);
        CheckGuestPay(report);
        CheckPacks(report);
        CheckGuests(report);
        CheckCatalogue(report);
        CatalogueLookChecks.Check(report);
        CheckSounds(report);
        // Thrown only after all the groups have run, so the count covers every table. Warnings
        // reach the caller only when there are no faults.
        report.ThrowIfFaulty();
        return report.Warnings;
    }

    static bool IsProduct(string id) => MstItemSetting.Instance.GetItemSetting(id) is not null;

    static bool IsPack(string id) => PackItemSetting.Instance.GetPackItemSetting(id) is not null;

    static void CheckProducts(TableCheckReport report)
    {
        // EachRow has already faulted an empty ID by the time this callback runs, so the model
        // check skips it and the row gets one fault for its ID instead of two.
        EachRow(report, Products, MstItemSetting.Instance.ItemSettingList, true, (row, name) =>
        {
            NotNegative(report, Products, name, "USD", row.USD);
            NotNegative(report, Products, name, "EUR", row.EUR);
            NotNegative(report, Products, name, "JPY", row.JPY);
            if (!string.IsNullOrEmpty(row.ID) && !ProductModelRegistry.HasModel(row.ID)) report.Fault(Products, name, "ID", "has no product model");
        });
        // Walks the fixed list and not the table, because a missing product has no row that
        // EachRow could visit.
        foreach (var id in s_FixedProducts)
            if (!IsProduct(id)) report.Fault(Products, $"row '{id}'", "ID", "is missing; the game lays this product by name");
    }

    static void CheckStages(TableCheckReport report)
    {
        var stages = StageSetting.Instance;
        EachRow(report, Stages, stages.StageSettingItemList, true, (row, name) =>
        {
            if (row.PeopleMax < 1) report.Fault(Stages, name, "PeopleMax", $"is {row.PeopleMax}; a day needs at least one guest");
        });
        // An empty order list has to be faulted here: StageNames loops over the entries and would
        // find nothing to report.
        if (stages.StageOrder.Count == 0) report.Fault(Stages, "the table", "StageOrder", "is empty");
        if (stages.StageOrderEx.Count == 0) report.Fault(Stages, "the table", "StageOrderEx", "is empty");
        StageNames(report, stages, "StageOrder", stages.StageOrder);
        StageNames(report, stages, "StageOrderEx", stages.StageOrderEx);
        // This list is a static member of StageSetting and not of the loaded table, so the field
        // part of the message is a description.
        StageNames(report, stages, "sale stages", StageSetting.s_SaleStageNameList);
        foreach (var level in stages.StageKeySettingList)
            if (level < 1) report.Fault(Stages, "the table", "StageKeySettingList", $"names day {level}; days start at 1");
    }

    static void StageNames(TableCheckReport report, StageSetting stages, string field, IReadOnlyList<string> ids)
    {
        // Entries are counted from 1 in messages, so index 0 is reported as "entry 1".
        for (int i = 0; i < ids.Count; i++)
            if (stages.GetStageSetting(ids[i]) is null)
                report.Fault(Stages, $"entry {i + 1}", field, $"names stage '{ids[i]}', which does not exist");
    }

    static void CheckGuestPay(TableCheckReport report)
    {
        var levels = GuestPaySetting.Instance.LevelGuestPaySettingList;
        // Days already scripted. Add returns false for a day it holds, so the second script for a
        // day gets the warning and the first does not.
        var seen = new HashSet<int>();
        foreach (var level in levels)
        {
            var day = $"day {level.Level}";
            if (level.Level < 1) report.Fault(GuestPay, day, "Level", "must be a day from 1 up");
            if (!seen.Add(level.Level)) report.Warning(GuestPay, day, "Level", "is scripted twice; the first script is used");
            if (level.GuestPaySettingList.Count == 0) report.Fault(GuestPay, day, "GuestPaySettingList", "has no guests");
            for (int g = 0; g < level.GuestPaySettingList.Count; g++)
            {
                var guest = level.GuestPaySettingList[g];
                // Scripts have no ID, so a guest is named by day and place: the second guest of
                // day 3 is "day 3 guest 2".
                var name = $"{day} guest {g + 1}";
                if (guest.ItemIdList.Count == 0) report.Fault(GuestPay, name, "ItemIdList", "is empty");
                foreach (var id in guest.ItemIdList)
                    if (!IsProduct(id)) report.Fault(GuestPay, name, "ItemIdList", $"names product '{id}', which is not in {Products}");
                NotNegative(report, GuestPay, name, "GuestReturnMoney", guest.GuestReturnMoney);
                NotNegative(report, GuestPay, name, "FakeCardTotal", guest.FakeCardTotal);
            }
        }
    }

    static void CheckPacks(TableCheckReport report)
    {
        EachRow(report, Packs, PackItemSetting.Instance.ItemSettingItemList, true, (row, name) =>
        {
            // Only the IDs that IsRuckItem accepts must be products; a pack may list other
            // entries, and those are passed over here.
            foreach (var id in row.ItemIdList)
                if (SaveDataManager.IsRuckItem(id) && !IsProduct(id)) report.Fault(Packs, name, "ItemIdList", $"names product '{id}', which is not in {Products}");
            // An empty Skin means that the pack unlocks no special guest, so only a written one is
            // looked up.
            if (!string.IsNullOrEmpty(row.Skin) && ExGuestSetting.Instance.GetExGuestSetting(row.Skin) is null)
                report.Fault(Packs, name, "Skin", $"names special guest '{row.Skin}', which is not in {ExGuests}");
        });
        foreach (var id in s_FixedPacks)
            if (!IsPack(id)) report.Fault(Packs, $"row '{id}'", "ID", "is missing; the game names this pack in code");
        // The pattern does not match null, so a missing PACK_INIT is faulted once, by the loop
        // above, and not again as empty.
        if (PackItemSetting.Instance.GetPackItemSetting("PACK_INIT") is { ItemIdList.Count: 0 })
            report.Fault(Packs, "row 'PACK_INIT'", "ItemIdList", "is empty; a new player would own no products");
    }

    static void CheckGuests(TableCheckReport report)
    {
        EachRow(report, ExGuests, ExGuestSetting.Instance.ExGuestItemSettingList, true,
            (row, name) => GuestModel(report, ExGuests, name, "CharacterTemplate", row.CharacterTemplate));
        var banks = CharacterResourceSetting.Instance.CharacterModelSettingList;
        // PeopleBank is an index from 0, so it must be below the count: with two banks, 0 and 1
        // pass and 2 is a fault.
        if (OptionSetting.PeopleBank >= banks.Count)
            report.Fault(Characters, "the table", "CharacterModelSettingList", $"has {banks.Count} banks; the game uses bank {OptionSetting.PeopleBank}");
        // Checks every bank, not just the one PeopleBank picks, so changing that option cannot
        // bring in an unchecked bank.
        for (int b = 0; b < banks.Count; b++)
        {
            var bank = banks[b];
            var name = $"bank {b}";
            GuestModels(report, name, "CharacterList", bank.CharacterList);
            GuestModels(report, name, "HurryCharacterList", bank.HurryCharacterList);
            GuestModels(report, name, "RichCharacterList", bank.RichCharacterList);
            GuestModels(report, name, "GangCharacterList", bank.GangCharacterList);
            GuestModels(report, name, "ZombieCharacterList", bank.ZombieCharacterList);
            GuestModels(report, name, "SantaCharacterList", bank.SantaCharacterList);
            // Thumbnails are matched to ordinary guests by position, so the two lists must be
            // equally long; the other guest lists have no pictures to match.
            if (bank.ThumbnailList.Count != bank.CharacterList.Count)
                report.Fault(Characters, name, "ThumbnailList", $"has {bank.ThumbnailList.Count} pictures for {bank.CharacterList.Count} guests");
        }
    }

    static void GuestModels(TableCheckReport report, string bank, string field, List<string> models)
    {
        // Reported here because the loop below says nothing about an empty list.
        if (models.Count == 0) report.Fault(Characters, bank, field, "is empty");
        foreach (var model in models) GuestModel(report, Characters, bank, field, model);
    }

    static void GuestModel(TableCheckReport report, string resource, string row, string field, string model)
    {
        if (!GuestModelRegistry.HasModel(model)) report.Fault(resource, row, field, $"names guest model '{model}', which does not exist");
    }

    static void CheckCatalogue(TableCheckReport report)
    {
        // An empty ID is not a pack either; that one fault says enough.
        EachRow(report, Shop, ShopSetting.Instance.ShopItemSettingList, false, (row, name) =>
        {
            if (!IsPack(row.ID)) report.Fault(Shop, name, "ID", $"is not a pack in {Packs}");
        });

        // No callback is passed, so only empty and repeated IDs are checked here; the looks of
        // each set are left to CatalogueLookChecks.
        EachRow(report, Interiors, InteriorSetting.Instance.InteriorSettingItemList, true);
        // The starting set is read from a fresh SaveData, so this check follows that default if it
        // changes.
        var startColour = new SaveData().EquipColor;
        if (InteriorSetting.Instance.GetInteriorSetting(startColour) is null)
            report.Fault(Interiors, $"row '{startColour}'", "ID", "is missing; a new player's store wears it");

        EachRow(report, Recruits, RecruitSetting.Instance.RecruitSettingItemList, true, (row, name) =>
        {
            NotNegative(report, Recruits, name, "HourCoin", row.HourCoin);
            NotNegative(report, Recruits, name, "MaxCoin", row.MaxCoin);
        });

        var rewards = RewardSetting.Instance;
        var rewardDays = new HashSet<int>();
        for (int i = 0; i < rewards.LevelRewardSettingItemList.Count; i++)
        {
            var row = rewards.LevelRewardSettingItemList[i];
            var name = $"day {row.Level}";
            if (row.Level < 1) report.Fault(Rewards, name, "Level", "must be a day from 1 up");
            if (!IsPack(row.PackID)) report.Fault(Rewards, name, "PackID", $"names pack '{row.PackID}', which is not in {Packs}");
            // Names the row by its place, since both rows share the day: if the second and fifth
            // rows are for day 3, the warning says that row 5 repeats day 3.
            if (!rewardDays.Add(row.Level)) report.Warning(Rewards, $"row {i + 1}", "Level", $"repeats day {row.Level}; the first reward for that day is given");
        }
        for (int i = 0; i < rewards.TreasureItemList.Count; i++)
            if (!IsPack(rewards.TreasureItemList[i]))
                report.Fault(Rewards, $"entry {i + 1}", "TreasureItemList", $"names pack '{rewards.TreasureItemList[i]}', which is not in {Packs}");

        // A coin reward needs no ID.
        EachRow(report, Combos, ComboSetting.Instance.ComboItemSettingList, false, (row, name) =>
        {
            if (row.Combo < 1) report.Fault(Combos, name, "Combo", $"is {row.Combo}; a combo reward needs a count from 1 up");
            NotNegative(report, Combos, name, "Coin", row.Coin);
            // Coins are tested first, so a row with Coin 50 passes whatever its ID. With Coin 0
            // the ID must be found as a pack, an interior set or a special guest.
            bool known = row.Coin > 0 || IsPack(row.ID) || InteriorSetting.Instance.GetInteriorSetting(row.ID) is not null
                || ExGuestSetting.Instance.GetExGuestSetting(row.ID) is not null;
            if (!known) report.Fault(Combos, name, "ID", "gives no coins and names no pack, interior or special guest");
        });

        var daily = DairyBonusSetting.Instance.DairyBonusItemSettingList;
        var bonusDays = new HashSet<int>();
        for (int i = 0; i < daily.Count; i++)
        {
            var row = daily[i];
            var name = $"day {row.Day}";
            NotNegative(report, DailyBonus, name, "Coin", row.Coin);
            // A step with coins needs no pack, so ItemID is checked only when Coin is exactly 0. A
            // negative Coin already has its fault from the line above and gets no second one here.
            if (row.Coin == 0 && !IsPack(row.ItemID)) report.Fault(DailyBonus, name, "ItemID", $"names pack '{row.ItemID}', which is not in {Packs}");
            if (!bonusDays.Add(row.Day)) report.Warning(DailyBonus, $"row {i + 1}", "Day", $"repeats day {row.Day}; the first bonus for that day is given");
        }
        // Looks for each step from 1 to 7, because the loop above sees only the rows that exist
        // and cannot notice a gap.
        for (int day = 1; day <= 7; day++)
            if (DairyBonusSetting.Instance.GetDairyBonusItemSetting(day) is null)
                report.Fault(DailyBonus, $"day {day}", "Day", "is missing; the week of bonuses has seven days");
    }

    static void CheckSounds(TableCheckReport report)
    {
        var sounds = SoundSetting.Instance;
        Duplicates(report, Sounds, sounds.SoundSettingItemList);
        // Reads the sound IDs from the constants of SoundId by reflection, so a new constant is
        // checked without a change here. GetRawConstantValue throws for a field that is not a
        // constant, so the public static fields of SoundId must all be const.
        foreach (var field in typeof(SoundId).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetRawConstantValue() is string id && sounds.GetSoundSetting(id) is null)
                report.Fault(Sounds, $"row '{id}'", "ID", "is missing; the game plays this sound");
        }
    }

    static void NotNegative(TableCheckReport report, string resource, string row, string field, float value)
    {
        // Written as a negated comparison so that NaN is a fault too: every comparison with NaN is
        // false, and "value < 0" would let it through. Zero passes. The invariant culture keeps
        // the decimal point the same on every machine.
        if (!(value >= 0f)) report.Fault(resource, row, field, $"is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}; it cannot be negative");
    }

    /// <summary>
    /// Warns of repeated IDs, then checks each row under its name: an empty ID first, when the table needs one, then the
    /// table's own checks.
    /// </summary>
    static void EachRow<T>(TableCheckReport report, string resource, List<T> rows, bool idRequired, Action<T, string>? check = null)
        where T : IIdentifiedRow
    {
        Duplicates(report, resource, rows);
        for (int i = 0; i < rows.Count; i++)
        {
            var name = TableCheckReport.Row(rows[i].RowId, i);
            if (idRequired && string.IsNullOrEmpty(rows[i].RowId)) report.Fault(resource, name, "ID", "is empty");
            // Runs even when the ID is empty and was just faulted, so a callback must cope with an
            // empty ID.
            check?.Invoke(rows[i], name);
        }
    }

    static void Duplicates<T>(TableCheckReport report, string resource, List<T> rows) where T : IIdentifiedRow
    {
        // Ordinal comparison makes IDs that differ only in case count as different.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            var id = rows[i].RowId;
            // Empty IDs are left out, so several coin rewards without an ID are not taken for
            // repeats of each other. The first row with an ID is silent and each later one is
            // named by its place.
            if (!string.IsNullOrEmpty(id) && !seen.Add(id))
                report.Warning(resource, $"row {i + 1}", "ID", $"repeats '{id}'; the first row with it is used");
        }
    }
}
