/*
 * Each theory case passes a table name through Instance and Destroy, two switches that turn it
 * into the matching static accessor, so one test body covers twelve tables. The static Instance
 * answers for the world that is current, so the test moves between worlds with MakeCurrent and
 * compares references to tell a kept table from one read anew. The other two tests look at content
 * instead: a shop file edited between two reads, and a stage flag set on the object that is then
 * forgotten.
 */
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>Forgetting a read table: the running world reads it again from its file, other worlds keep theirs.</summary>
public class TableReloadTests
{
    /// <summary>
    /// A name added here needs its own arm in both Instance and Destroy. An unmatched name falls
    /// through to SoundSetting in each, so its case would pass without touching the table it names.
    /// </summary>
    public static TheoryData<string> Tables => new()
    {
        "StageSetting", "GuestPaySetting", "PackItemSetting", "ExGuestSetting", "CharacterResourceSetting", "ShopSetting",
        "InteriorSetting", "RecruitSetting", "RewardSetting", "ComboSetting", "DairyBonusSetting", "SoundSetting",
    };

    static object Instance(string table) => table switch
    {
        "StageSetting" => StageSetting.Instance,
        "GuestPaySetting" => GuestPaySetting.Instance,
        "PackItemSetting" => PackItemSetting.Instance,
        "ExGuestSetting" => ExGuestSetting.Instance,
        "CharacterResourceSetting" => CharacterResourceSetting.Instance,
        "ShopSetting" => ShopSetting.Instance,
        "InteriorSetting" => InteriorSetting.Instance,
        "RecruitSetting" => RecruitSetting.Instance,
        "RewardSetting" => RewardSetting.Instance,
        "ComboSetting" => ComboSetting.Instance,
        "DairyBonusSetting" => DairyBonusSetting.Instance,
        _ => SoundSetting.Instance,
    };

    static void Destroy(string table)
    {
        switch (table)
        {
            case "StageSetting": StageSetting.DestroyInstance(); break;
            case "GuestPaySetting": GuestPaySetting.DestroyInstance(); break;
            case "PackItemSetting": PackItemSetting.DestroyInstance(); break;
            case "ExGuestSetting": ExGuestSetting.DestroyInstance(); break;
            case "CharacterResourceSetting": CharacterResourceSetting.DestroyInstance(); break;
            case "ShopSetting": ShopSetting.DestroyInstance(); break;
            case "InteriorSetting": InteriorSetting.DestroyInstance(); break;
            case "RecruitSetting": RecruitSetting.DestroyInstance(); break;
            case "RewardSetting": RewardSetting.DestroyInstance(); break;
            case "ComboSetting": ComboSetting.DestroyInstance(); break;
            case "DairyBonusSetting": DairyBonusSetting.DestroyInstance(); break;
            default: SoundSetting.DestroyInstance(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void After_DestroyInstance_the_next_Instance_reads_the_file_again_in_this_world_only(string table)
    {
        using var fixture = new TableFixture().WithPackagedTables();
        // The copy below is taken while the new world is current, as no MakeCurrent comes between.
        // The last assertion depends on that.
        var other = fixture.NewWorld();
        var othersCopy = Instance(table);
        fixture.World.MakeCurrent();
        var first = Instance(table);
        // Without this check an accessor that builds a new table at each call would also satisfy
        // the NotSame below.
        Assert.Same(first, Instance(table));

        Destroy(table);
        var second = Instance(table);

        Assert.NotSame(first, second);
        Assert.Same(second, Instance(table));
        other.MakeCurrent();
        // This reference was taken before Destroy ran, so finding it again shows that only the
        // current world's table was dropped.
        Assert.Same(othersCopy, Instance(table));
    }

    [Fact]
    public void The_file_changed_since_is_what_the_next_Instance_holds()
    {
        using var fixture = new TableFixture().WithPackagedTables();
        Assert.NotNull(ShopSetting.Instance.GetShopItemSetting("PACK_SNACK"));
        fixture.Replace("ShopSetting", "\"PACK_SNACK\"", "\"PACK_SNACKS\"");
        // The edit on disk alone changes nothing: the table already read still answers with the
        // old ID until it is destroyed.
        Assert.NotNull(ShopSetting.Instance.GetShopItemSetting("PACK_SNACK"));

        ShopSetting.DestroyInstance();

        Assert.Null(ShopSetting.Instance.GetShopItemSetting("PACK_SNACK"));
        Assert.NotNull(ShopSetting.Instance.GetShopItemSetting("PACK_SNACKS"));
    }

    [Fact]
    public void The_stage_table_read_again_is_out_of_sale_mode()
    {
        using var _ = new TableFixture().WithPackagedTables();
        StageSetting.Instance.SaleMode = true;

        StageSetting.DestroyInstance();

        Assert.False(StageSetting.Instance.SaleMode);
        // The lookup still finds a sale stage with the flag down, so the new table is filled as
        // well as reset.
        Assert.Equal("STAGE_SALE_01", StageSetting.Instance.GetCurrentStageSetting(true, 20, 0)!.ID);
    }
}
