/*
 * Checks the header's coin and key counters, the reward pictures and the header's glow effects.
 * Each test builds its part on a canvas in the fixture's world, sets a value or starts an effect,
 * and reads back what is visible. The counters keep the value they were given even when they show
 * less of it.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Flights;

public class CounterTests : RewardFixture
{
    [Theory]
    [InlineData(123456, SaveData.MoneyTypeId.USD, "$1,234")]
    [InlineData(199, SaveData.MoneyTypeId.EUR, "€1")]
    [InlineData(0, SaveData.MoneyTypeId.USD, "$0")]
    public void The_coin_counter_shows_whole_units_in_the_record_currency(int cents, SaveData.MoneyTypeId currency, string text)
    {
        Record.MoneyTypeSetting = currency;
        var counter = CoinCounter.Create(Ui.Canvas(World, "Header").Rect);

        // The amount is in hundredths and is cut, not rounded: 123456 shows 1,234 although 1234.56
        // would round up.
        counter.Coin = cents;

        Assert.Equal(cents, counter.Coin);
        Assert.Equal(text, counter.CoinText!.Content);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void The_key_counter_shows_as_many_keys_as_held_and_it_has(int count, int shown)
    {
        var counter = KeyCounter.Create(Ui.Canvas(World, "Header").Rect, slots: 5);

        counter.Count = count;

        // The count is kept in full although the slots limit the display: 7 held in 5 slots stays
        // 7 and shows 5.
        Assert.Equal(count, counter.Count);
        Assert.Equal(shown, counter.KeyList.Count(k => k.ActiveSelf));
        // The lit keys must be the first ones, without a gap.
        for (int i = 0; i < shown; i++) Assert.True(counter.KeyList[i].ActiveSelf);
    }

    [Fact]
    public void A_new_key_counter_shows_no_key()
    {
        var counter = KeyCounter.Create(Ui.Canvas(World, "Header").Rect);

        Assert.Equal(0, counter.Count);
        Assert.All(counter.KeyList, k => Assert.False(k.ActiveSelf));
    }

    [Fact]
    public void The_reward_pictures_are_registered_for_images_and_rich_text()
    {
        RewardIcons.Register(World);

        foreach (var name in new[] { RewardIcons.Coin, RewardIcons.Heart, RewardIcons.Key, RewardIcons.GuestBadge, RewardIcons.Ad })
        {
            var sprite = World.Sprites.Find(name);
            Assert.NotNull(sprite);
            // Painted, with see-through corners around an opaque middle.
            int size = sprite!.Width;
            Assert.Equal(0, sprite.Rgba[3]);
            // Four bytes make a pixel and the fourth is its opacity. For a width of 64 the middle
            // pixel is 32 * 64 + 32 = 2080, so its opacity is byte 8323.
            Assert.Equal(255, sprite.Rgba[((size / 2) * size + size / 2) * 4 + 3]);
        }
        var text = Ui.Text(Ui.Canvas(World, "Rich").Rect, "Price", "<sprite name=\"coin\">$5", 30f, Color.White);
        Assert.Contains(text.Spans, s => s.Sprite?.Name == RewardIcons.Coin);
    }

    [Theory]
    [InlineData(Header.GetEffectType.Coin)]
    [InlineData(Header.GetEffectType.Heart)]
    [InlineData(Header.GetEffectType.Guest)]
    public void The_header_flashes_the_glow_of_the_gain_alone_with_one_burst(Header.GetEffectType type)
    {
        var bar = Ui.Rect(Ui.Canvas(World, "Hud").Rect, "Header").Place(Anchors.Top, new System.Numerics.Vector2(0f, 20f), new System.Numerics.Vector2(680f, 100f));
        var header = Header.Attach(bar);
        var glows = new[] { header.EffectImageGetCoin!, header.EffectImageGetHeart!, header.EffectImageGetGuest! };
        Assert.All(glows, g => Assert.False(g.GameObject.ActiveSelf));

        // A coin glow is started first so that the next call has to put it out when the type
        // differs.
        header.CreateEffect(Header.GetEffectType.Coin);
        header.CreateEffect(type);

        // The enum value serves as the index, so the glows array must keep the order of
        // GetEffectType.
        for (int i = 0; i < glows.Length; i++) Assert.Equal(i == (int)type, glows[i].GameObject.ActiveSelf);
        // Each call leaves a burst of its own, so two are alive until they run out.
        Assert.Equal(2, header.EffectRoot!.Transform.Children.Count);
        Frames(50);
        Assert.Equal(0f, glows[(int)type].Color.A);
        Assert.Empty(header.EffectRoot.Transform.Children);

        header.HideEffect();
        Assert.All(glows, g => Assert.False(g.GameObject.ActiveSelf));
    }
}
