/*
 * Checks the purchase dialog and, in the last test, the interior dialog built on the same idea.
 * The tests open the dialog and then set a price or a lock text, because those calls decide which
 * buy control is on offer. Buying and closing report separately: m_Buys counts the buy callback,
 * while m_Answers receives one answer when the dialog closes, true after a purchase and false
 * without one.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Tests.Dialogs;

public class ShopItemDialogTests : ItemDialogFixture
{
    readonly ShopItemDialog m_Dialog;
    readonly List<bool> m_Answers = new();
    int m_Buys;

    public ShopItemDialogTests()
    {
        m_Dialog = Wire(ItemDialogBuilder.BuildShop(World));
        Frames(1);
    }

    void Open(string skin = "")
    {
        // The buy callback only counts. It neither takes coins nor closes the dialog, so the tests
        // do both themselves where it matters.
        m_Dialog.Open(["Bakery_Bread", "Snack_Chocolate"], m_Answers.Add, () => m_Buys++, skin);
        Seconds(0.6f);
    }

    /// <summary>
    /// The pattern fails on null, so a control that doesn't exist counts as not shown.
    /// </summary>
    static bool Shown(GameObject? control) => control is { ActiveSelf: true };

    [Fact]
    public void Opens_in_purchase_mode_with_the_frame_the_close_control_and_no_reward_sound()
    {
        Open();

        Assert.True(Shown(m_Dialog.Frame));
        Assert.False(m_Dialog.ItemInfo!.GameObject.ActiveSelf);
        Assert.True(Shown(m_Dialog.CloseButton));
        Assert.Equal("Item List", m_Dialog.TitleText!.Content);
        Assert.Equal(2, m_Dialog.ItemModels.Count);
        Assert.Equal(0, Plays(SoundId.GET_REWARD));
    }

    // price, coins held (whole units): which control is on offer, and whether the coin control can be used
    [Theory]
    [InlineData(-1, 0, false, true, false, false)]
    [InlineData(0, 0, false, false, true, false)]
    [InlineData(5, 5, true, false, false, true)]
    [InlineData(5, 4, true, false, false, false)]
    public void The_price_chooses_the_buy_control(int price, int dollars, bool coin, bool ad, bool free, bool usable)
    {
        // The record holds hundredths while the price is in whole units. The extra 99 must not tip
        // the result: 4 gives 499, still short of the 500 that a price of 5 needs.
        Record.Coin = dollars * 100 + 99;
        Open();
        m_Dialog.SetPrice(price);

        // Comparing all three at once proves that one control is on offer and the others are
        // hidden: -1 picks the advertisement, 0 the free control and a positive price the coins.
        Assert.Equal((coin, ad, free), (Shown(m_Dialog.Button_Get), Shown(m_Dialog.Button_Ad), Shown(m_Dialog.Button_Free)));
        if (!coin) return;
        Assert.Equal("<sprite name=\"coin\">$5", m_Dialog.PriceText!.Content);
        Assert.Equal(usable, m_Dialog.Button_Get!.GetComponent<Button>()!.Interactable);
        Assert.Equal(usable ? 1f : 0.5f, m_Dialog.PriceText.Color.A);
        Assert.Equal(usable ? 1f : 0.5f, m_Dialog.BuyLabel!.Color.A);
    }

    [Fact]
    public void Not_enough_money_shows_the_pop_up_for_about_two_and_a_half_seconds()
    {
        Record.Coin = 400;
        Open();
        m_Dialog.SetPrice(5);
        Frames(1);
        Assert.True(Shown(m_Dialog.NoMoneyObject));
        // The pop-up comes first and its close control only later, within the next 0.6 seconds.
        Assert.False(Shown(m_Dialog.NoMoneyCloseButton));
        Seconds(0.6f);
        Assert.True(Shown(m_Dialog.NoMoneyCloseButton));
        // This brings the time to about 2.3 seconds with the pop-up still up; the next 0.3 take it
        // to 2.6, so it ends in between.
        Seconds(1.7f);
        Assert.True(Shown(m_Dialog.NoMoneyObject));
        Seconds(0.3f);
        Assert.False(Shown(m_Dialog.NoMoneyObject));
        Assert.False(Shown(m_Dialog.NoMoneyCloseButton));
    }

    [Fact]
    public void The_no_money_pop_up_ends_early_when_the_dialog_closes()
    {
        Record.Coin = 0;
        Open();
        m_Dialog.SetPrice(5);
        // Long enough for the pop-up and its close control to be up, yet far from the pop-up's own
        // end, so what hides them is Close.
        Seconds(0.7f);
        m_Dialog.Close();
        Frames(2);

        Assert.False(Shown(m_Dialog.NoMoneyObject));
        Assert.False(Shown(m_Dialog.NoMoneyCloseButton));
    }

    [Fact]
    public void A_lock_text_hides_every_buy_control_and_an_empty_one_hides_the_text()
    {
        Open();
        // The price comes first so that a buy control is there for the lock text to hide.
        m_Dialog.SetPrice(5);
        m_Dialog.SetDesc("Unlocks on Day 12");

        Assert.True(m_Dialog.DescText!.GameObject.ActiveInHierarchy);
        Assert.Equal("Unlocks on Day 12", m_Dialog.DescText.Content);
        Assert.False(Shown(m_Dialog.Button_Get) || Shown(m_Dialog.Button_Ad) || Shown(m_Dialog.Button_Free));

        m_Dialog.SetDesc("");
        Assert.False(m_Dialog.DescText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buying_calls_the_window_once_and_leaves_the_dialog_open_until_the_window_closes_it()
    {
        // 1000 whole units would pay for all three attempts at 5, so the single purchase is not
        // caused by a lack of money.
        Record.Coin = 100000;
        Open();
        m_Dialog.SetPrice(5);
        Tap(m_Dialog.Button_Get);
        Tap(m_Dialog.Button_Get);
        m_Dialog.OnClickBuyButton();
        Seconds(1f);

        Assert.Equal(1, m_Buys);
        Assert.Equal(1, Plays(SoundId.PAY_END));
        Assert.True(m_Dialog.GameObject.ActiveSelf);
        // Buying alone sends no answer; the true arrives only after Close below.
        Assert.Empty(m_Answers);

        m_Dialog.Close();
        Seconds(0.6f);
        Assert.Equal([true], m_Answers);
    }

    [Fact]
    public void The_close_control_leaves_without_buying_and_answers_false_once()
    {
        Open();
        Tap(m_Dialog.CloseButton);
        // The second close has to be ignored entirely: one answer and one click sound are
        // expected.
        m_Dialog.OnClickCloseButton();
        Seconds(1f);

        Assert.Equal([false], m_Answers);
        Assert.Equal(0, m_Buys);
        Assert.False(m_Dialog.GameObject.ActiveSelf);
        Assert.Equal(1, Plays(SoundId.BUTTON_CLICK));
    }

    [Theory]
    [InlineData("ExGuestMaid", true)]
    [InlineData("NoSuchGuest", false)]
    public void A_pack_with_a_special_guest_shows_the_turning_guest_model(string skin, bool shown)
    {
        Open(skin);

        // An unknown guest name opens the dialog without a guest model instead of failing.
        Assert.Equal(shown, m_Dialog.SkinModel is not null);
        if (!shown) return;
        Assert.Equal(Layers.UI, m_Dialog.SkinModel!.Layer);
        Assert.Equal(m_Dialog.SkinPos!.Transform, m_Dialog.SkinModel.Transform.Parent);
        // Products stand in the places laid out beside the guest.
        Assert.All(m_Dialog.ItemModels, m => Assert.StartsWith("ItemPos6SkinList", m.Transform.Parent!.Parent!.GameObject.Name));

        m_Dialog.Close();
        Seconds(0.6f);
        Assert.Null(m_Dialog.SkinModel);
    }

    [Fact]
    public void The_interior_dialog_shows_the_set_s_picture_instead_of_models()
    {
        var interior = Wire(ItemDialogBuilder.BuildInterior(World));
        Frames(1);
        // Nullable, so that an answer that never came also fails the last assertion.
        bool? answer = null;
        interior.Open("INTERIRO_COLOR2", taken => answer = taken, null);
        Seconds(0.6f);

        Assert.Empty(interior.ItemModels);
        Assert.True(interior.ThumbnailImage!.GameObject.ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(interior.ThumbnailImage.SpriteName));
        interior.OnClickCloseButton();
        Seconds(0.6f);
        Assert.False(answer);
    }
}
