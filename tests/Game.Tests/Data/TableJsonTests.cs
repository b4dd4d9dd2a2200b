/*
 * Compares two ways of reading the packaged tables: the readers in TableJson and the
 * reflection-based TableAssets.Load. Each table is read both ways, and both results are written
 * out as JSON and compared as text. A last test checks that the TableJson reader also refuses
 * unknown fields.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Data;

public class TableJsonTests
{
    /// <summary>
    /// Pairs each setting type with the resource it is read from. A table left out of this list is
    /// not compared.
    /// </summary>
    public static TheoryData<Type, string> Tables => new()
    {
        { typeof(StageSetting), StageSetting.ResourceName },
        { typeof(GuestPaySetting), GuestPaySetting.ResourceName },
        { typeof(PackItemSetting), PackItemSetting.ResourceName },
        { typeof(ExGuestSetting), ExGuestSetting.ResourceName },
        { typeof(CharacterResourceSetting), CharacterResourceSetting.ResourceName },
        { typeof(ShopSetting), ShopSetting.ResourceName },
        { typeof(InteriorSetting), InteriorSetting.ResourceName },
        { typeof(RecruitSetting), RecruitSetting.ResourceName },
        { typeof(RewardSetting), RewardSetting.ResourceName },
        { typeof(ComboSetting), ComboSetting.ResourceName },
        { typeof(MstItemSetting), MstItemSetting.ResourceName },
        { typeof(DairyBonusSetting), DairyBonusSetting.ResourceName },
        { typeof(SoundSetting), SoundSetting.ResourceName },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_table_has_a_reader_written_at_build_time_that_reads_it_as_reflection_does(Type table, string resourceName)
    {
        // GetTypeInfo gives null for a type the context does not know, so a table that was not
        // registered there fails at the next line.
        var reader = TableJson.Default.GetTypeInfo(table);
        Assert.NotNull(reader);
        var text = TableAssets.Packaged.ReadText(resourceName)!;
        var built = System.Text.Json.JsonSerializer.Deserialize(text, reader);
        // Load has another overload that takes a reader, so the parameter types pick out the one
        // with just a source and a name. The table type is known only at run time, hence
        // MakeGenericMethod; the null target means a static call.
        var reflected = typeof(TableAssets).GetMethod(nameof(TableAssets.Load), [typeof(ITableAssetSource), typeof(string)])!
            .MakeGenericMethod(table).Invoke(null, [TableAssets.Packaged, resourceName]);
        // Written back out by reflection, both readings give the same text.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        // The two readings are separate objects, so their text is compared. IncludeFields matters
        // because the serializer skips public fields by default, and a difference in them would go
        // unseen.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(reflected, table, options), System.Text.Json.JsonSerializer.Serialize(built, table, options));
    }

    [Fact]
    public void A_field_the_row_does_not_have_is_refused_by_the_built_reader_too()
    {
        var source = new InMemoryTables().With(ComboSetting.ResourceName, """{ "ComboItemSettingList": [], "Nonsense": 1 }""");
        // Passing the reader explicitly makes this test the TableJson path; the message must name
        // the unknown field.
        var e = Assert.Throws<TableAssetException>(() => TableAssets.Load(source, ComboSetting.ResourceName, TableJson.Default.ComboSetting));
        Assert.Contains("Nonsense", e.Message);
    }
}
