/*
 * Checks how a level, the sale flag and the count of cleared sale stages choose a stage, and which
 * levels hold a key. Most tests write a small StageSetting table into a temporary folder and then
 * read StageSetting.Instance. The fixture creates its world before the file is written, which
 * works because the table is read on first use, so the file must be in place before Instance is
 * touched.
 */
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

public class StageSettingTests
{
    // 30 ordered days "D01".."D30", 7 repeating "E0".."E6", the five sale stages, keys on days 4 and 9.
    static TableFixture Fixture()
    {
        var order = string.Join(", ", Enumerable.Range(1, 30).Select(i => $"\"D{i:00}\""));
        var ex = string.Join(", ", Enumerable.Range(0, 7).Select(i => $"\"E{i}\""));
        var ids = Enumerable.Range(1, 30).Select(i => $"D{i:00}")
            .Concat(Enumerable.Range(0, 7).Select(i => $"E{i}"))
            .Concat(StageSetting.s_SaleStageNameList);
        // PeopleMax is 5 in each row, which differs from the default of 4 that a row without the
        // field gets.
        var rows = string.Join(", ", ids.Select(id => $"{{ \"ID\": \"{id}\", \"PeopleMax\": 5 }}"));
        return new TableFixture().With("StageSetting",
            $"{{ \"StageOrder\": [{order}], \"StageOrderEx\": [{ex}], \"StageKeySettingList\": [4, 9], \"StageSettingItemList\": [{rows}] }}");
    }

    /// <summary>
    /// Past day 30 the index into the repeating list is the level itself modulo 7, not the days
    /// since the list ended: 31 % 7 = 3 gives E3, and 35 % 7 = 0 gives E0.
    /// </summary>
    [Theory]
    [InlineData(1, "D01")]
    [InlineData(30, "D30")]
    [InlineData(31, "E3")]
    [InlineData(35, "E0")]
    [InlineData(36, "E1")]
    public void Levels_play_the_ordered_list_then_the_repeating_one_reduced_by_the_level(int level, string expected)
    {
        using var _ = Fixture();
        Assert.Equal(expected, StageSetting.Instance.GetStageSetting(level)!.ID);
    }

    /// <summary>
    /// The cleared count is a zero-based index held at the last stage: 3 gives the fourth stage,
    /// while 4, 5 and 12 all give the fifth.
    /// </summary>
    [Theory]
    [InlineData(0, "STAGE_SALE_01")]
    [InlineData(3, "STAGE_SALE_04")]
    [InlineData(4, "STAGE_SALE_05")]
    [InlineData(5, "STAGE_SALE_05")]
    [InlineData(12, "STAGE_SALE_05")]
    public void Sale_mode_plays_the_sale_stage_reached_and_repeats_the_last(int cleared, string expected)
    {
        using var _ = Fixture();
        Assert.Equal(expected, StageSetting.Instance.GetCurrentStageSetting(true, 7, cleared)!.ID);
    }

    [Fact]
    public void Outside_sale_mode_the_current_stage_is_the_level_s_own()
    {
        using var _ = Fixture();
        Assert.Equal("D07", StageSetting.Instance.GetCurrentStageSetting(false, 7, 3)!.ID);
    }

    [Fact]
    public void An_unknown_stage_id_is_none_and_missing_fields_keep_their_defaults()
    {
        using var _ = new TableFixture().With("StageSetting",
            """{ "StageOrder": ["A"], "StageOrderEx": ["A"], "StageSettingItemList": [ { "ID": "A" } ] }""");
        // Stage IDs are matched by case, so "a" does not find the row "A".
        Assert.Null(StageSetting.Instance.GetStageSetting("a"));
        var row = StageSetting.Instance.GetStageSetting("A")!;
        Assert.Equal(4, row.PeopleMax);
        Assert.False(row.EnableCatItem);
    }

    /// <summary>
    /// The rule of tens starts after 50: 50 itself has no key, 60 and 100 do, and 65 is no multiple
    /// of ten. Levels 4 and 9 come from the table's list.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(5, false)]
    [InlineData(50, false)]
    [InlineData(60, true)]
    [InlineData(65, false)]
    [InlineData(100, true)]
    public void Key_levels_are_the_listed_ones_and_every_tenth_past_fifty(int level, bool expected)
    {
        using var _ = Fixture();
        Assert.Equal(expected, StageSetting.Instance.CheckKeyStage(level));
    }

    [Fact]
    public void A_taken_key_is_known_by_its_level()
    {
        // The taken levels are passed in directly, so this check needs neither a table nor a
        // record.
        var taken = new List<int> { 4, 12 };
        Assert.True(StageSetting.CheckHaveKeyStage(12, taken));
        Assert.False(StageSetting.CheckHaveKeyStage(9, taken));
    }

    [Fact]
    public void A_new_world_reads_the_stages_outside_sale_mode()
    {
        using var fixture = Fixture();
        StageSetting.Instance.SaleMode = true;
        // The flag belongs to the world's own setting instance, so a new world over the same
        // folder starts with it off.
        fixture.NewWorld();
        Assert.False(StageSetting.Instance.SaleMode);
    }

    [Fact]
    public void The_sale_flag_is_run_time_state_that_no_file_can_set()
    {
        // The file names the flag and still loads without an error, but the value true is not
        // taken over.
        using var _ = new TableFixture().With("StageSetting", """{ "SaleMode": true }""");
        Assert.False(StageSetting.Instance.SaleMode);
    }
}
