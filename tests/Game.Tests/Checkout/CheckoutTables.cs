/*
 * Feeds the counter tests small JSON tables in place of the packaged ones. The constructor builds
 * the texts, makes a world unless one is given, and sets itself as that world's table source, so a
 * table read through that world earlier does not come from here. Later reads arrive at ReadText,
 * which answers with a text held here or asks the packaged source. OnDay and InSale then set the
 * day, the owned packs and the sale mode, and return the same instance so that calls chain.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>
/// Small tables of our own for the counter rules (the others as packaged), in a seeded world of their own or a given one. Days D01 to D15, each with four
/// guests unless said otherwise: day 1 scripted (a card guest, then a cash guest owed 6.50), day 4 scripted with
/// three guests, day 7 with the time limit, day 8 a key day; day 3's second guest shows a scripted
/// receipt total; days 6, 8, 9, 10 and 11 are scripted around a cat, a key, a bomb, a present and a bug, days 16, 17 and 18 around a dog, a penguin and the second bomb;
/// days 19 to 22 lay products close behind or in front of a hazard (19 is a key day: a key behind the cat); the sale stages bring 20 guests.
/// </summary>
sealed class CheckoutTables : ITableAssetSource
{
    readonly ITableAssetSource m_Packaged = TableAssets.Packaged;
    /// <summary>
    /// Names are compared by exact case; one that differs in case alone is looked up in the
    /// packaged source instead.
    /// </summary>
    readonly Dictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    /// <summary>
    /// The seed counts only when no world is given: a given world keeps the random source it came
    /// with.
    /// </summary>
    public CheckoutTables(int seed = 7, World? world = null)
    {
        var ids = Enumerable.Range(1, 15).Select(i => $"D{i:00}").ToList();
        // D07 differs only by its time limit. Its text is a plain string with single braces, while
        // the interpolated rows need doubled braces to yield one each. The sale rows take their
        // ids from the game's own list, so the two cannot drift apart.
        var rows = ids.Select(id => id switch
            {
                "D07" => "{ \"ID\": \"D07\", \"PeopleMax\": 4, \"EnableTimeLimit\": true }",
                _ => $"{{ \"ID\": \"{id}\", \"PeopleMax\": 4 }}",
            })
            .Concat(StageSetting.s_SaleStageNameList.Select(id => $"{{ \"ID\": \"{id}\", \"PeopleMax\": 20, \"EnableSale\": true }}"));
        // Quotes each id for a JSON array: "D01", "D02" and so on to "D15". The sale stages get
        // rows but no place in this order, and the days scripted from 16 up have no id of their
        // own; the extra order holds only D15.
        string order = string.Join(", ", ids.Select(id => $"\"{id}\""));
        // Each call replaces a whole table, so a row left out here is not filled in from the
        // packaged one. Amounts are in cents: the 650 of day 1 is the 6.50 owed. Day 23 is
        // scripted too, around a penguin.
        this
            .With("StageSetting",
                $"{{ \"StageOrder\": [{order}], \"StageOrderEx\": [\"D15\"], \"StageKeySettingList\": [8, 19], \"StageSettingItemList\": [{string.Join(", ", rows)}] }}")
            .With("GuestPaySetting", """
                { "LevelGuestPaySettingList": [
                  { "Level": 1, "GuestPaySettingList": [
                    { "ItemIdList": ["Fruit_Apple", "Dairy_Milk"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water", "Bakery_Bread"], "PayType": "Money", "GuestReturnMoney": 650 } ] },
                  { "Level": 3, "GuestPaySettingList": [
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water", "Bakery_Bread"], "PayType": "Card", "FakeCardTotal": 999 } ] },
                  { "Level": 4, "GuestPaySettingList": [
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Money", "GuestReturnMoney": 150 } ] },
                  { "Level": 6, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Cat2", "Drink_Water", "Bakery_Bread"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 8, "GuestPaySettingList": [
                    { "ItemIdList": ["Key", "Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Key", "Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 9, "GuestPaySettingList": [
                    { "ItemIdList": ["Drink_Water", "BadItem_Bomb", "Bakery_Bread", "Fruit_Apple"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 10, "GuestPaySettingList": [
                    { "ItemIdList": ["present_01", "Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 11, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Bug", "Drink_Water"], "PayType": "Card" },
                    { "ItemIdList": ["Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 16, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Dog", "Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 17, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Pengin", "Drink_Water"], "PayType": "Card" } ] },
                  { "Level": 18, "GuestPaySettingList": [
                    { "ItemIdList": ["Drink_Water", "BadItem_Bomb2", "Bakery_Bread"], "PayType": "Card" } ] },
                  { "Level": 19, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Cat2", "Snack_CottonCandy", "Key", "Snack_Chips", "Bakery_Croissant", "Snack_Gummies"], "PayType": "Card" } ] },
                  { "Level": 20, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Bomb", "Home_Sponge", "Home_Soap", "Pantry_Rice"], "PayType": "Card" } ] },
                  { "Level": 21, "GuestPaySettingList": [
                    { "ItemIdList": ["BadItem_Cat2", "Drink_Water", "Food_Sushi", "Bakery_Bread"], "PayType": "Card" } ] },
                  { "Level": 22, "GuestPaySettingList": [
                    { "ItemIdList": ["Toy_Robot", "Bakery_Croissant", "BadItem_Pengin", "Home_Soap"], "PayType": "Card" } ] },
                  { "Level": 23, "GuestPaySettingList": [
                    { "ItemIdList": ["Drink_HotCocoa", "BadItem_Pengin", "Snack_Lollipop", "Dairy_Butter", "Snack_Cookies"], "PayType": "Card" } ] } ] }
                """)
            .With("PackItemSetting", """
                { "ItemSettingItemList": [
                  { "ID": "PACK_INIT", "GiveEffect": "None", "ItemIdList": ["Fruit_Apple", "Dairy_Milk", "Drink_Water", "Bakery_Bread"] },
                  { "ID": "PACK_PARTY", "GiveEffect": "AddGuest" },
                  { "ID": "PACK_FEAST", "GiveEffect": "AddGuest" },
                  { "ID": "PACK_TECH", "GiveEffect": "ItemNum" },
                  { "ID": "PACK_GIFT", "GiveEffect": "RichMan" },
                  { "ID": "PACK_MAID", "GiveEffect": "None", "Skin": "Maid" } ] }
                """)
            .With("ExGuestSetting", """
                { "ExGuestItemSettingList": [ { "ID": "Maid", "CharacterTemplate": "Guest_Ex_Maid", "Thumbnail": "Thumb_Ex_Maid" } ] }
                """)
            .With("CharacterResourceSetting", """
                { "CharacterModelSettingList": [
                  { "CharacterList": ["Guest_Normal_01"] },
                  { "CharacterList": ["Guest_Normal_01", "Guest_Normal_02", "Guest_Normal_03"],
                    "HurryCharacterList": ["Guest_Hurry_01", "Guest_Hurry_02"],
                    "RichCharacterList": ["Guest_Rich_01", "Guest_Rich_02"],
                    "GangCharacterList": ["Guest_Gang_01", "Guest_Gang_02", "Guest_Gang_03"],
                    "ZombieCharacterList": ["Guest_Zombie_01"],
                    "SantaCharacterList": ["Guest_Santa_01"],
                    "ThumbnailList": ["Thumb_Normal_01", "Thumb_Normal_02", "Thumb_Normal_03"] } ] }
                """);
        World = world ?? new World(new PlatformServices { Log = new Log { EchoToStandardError = false }, Random = new SeededRandom(seed) });
        // Comes last, once the world is known and every text is in place, so no read through this
        // source meets a half-filled set.
        GameServices.Of(World).TableSource = this;
    }

    public World World { get; }

    CheckoutTables With(string resourceName, string json)
    {
        // Setting by index lets a second text under the same name replace the first, where Add
        // would throw.
        m_Texts[resourceName] = json;
        return this;
    }

    /// <summary>
    /// The choice is made table by table: PackItemSetting comes back with just the six packs above,
    /// while a name not held here gets whatever the packaged source answers, null included.
    /// </summary>
    public string? ReadText(string resourceName) =>
        m_Texts.TryGetValue(resourceName, out var text) ? text : m_Packaged.ReadText(resourceName);

    public string Describe(string resourceName) => "counter test table " + resourceName;

    public static SaveData Record => SaveDataManager.SaveData;

    /// <summary>Plays the given day; packs named are owned.</summary>
    public CheckoutTables OnDay(int level, params string[] packs)
    {
        // This changes the record current at the moment of the call; one assigned to
        // SaveDataManager afterwards does not carry this day or these packs. Nothing is saved
        // here.
        Record.Level = level;
        // Packs are added to those already owned, while the level is overwritten: OnDay(2,
        // "PACK_GIFT") followed by OnDay(5) gives day 5 with PACK_GIFT still owned.
        Record.BuyItemList.AddRange(packs);
        return this;
    }

    public CheckoutTables InSale()
    {
        // The level and the packs stay as they are, so InSale and OnDay can be chained in either
        // order.
        StageSetting.Instance.SaleMode = true;
        return this;
    }
}
