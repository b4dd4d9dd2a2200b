/*
 * The ability, guest skin and worker bonus dialogs from InfoDialogBuilder are opened with a
 * callback that counts closings. The usual course is to build the dialog, run a frame, open it,
 * let 0.6 seconds pass for it to settle, press its buttons and wait again before counting. The
 * first two close themselves on a press; the worker bonus only raises its event and stays open
 * until Close is called.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Tests.Dialogs;

public class InfoDialogTests : ItemDialogFixture
{
    [Theory]
    [InlineData(GiveEffectType.ItemNum, "The customer buys\none more product.", 0)]
    [InlineData(GiveEffectType.AddGuest, "Increased number\nof visitors.", 1)]
    [InlineData(GiveEffectType.RichMan, "Celebrities visit\nthe store.", 2)]
    [InlineData(GiveEffectType.None, "", -1)]
    public void The_ability_dialog_explains_the_ability_and_closes_once_on_ok(GiveEffectType ability, string text, int picture)
    {
        var dialog = InfoDialogBuilder.BuildAbility(World);
        Frames(1);
        int closed = 0;
        dialog.Open(ability, () => closed++);
        Seconds(0.6f);

        Assert.Equal(text, dialog.DescText!.Content);
        Assert.Equal(picture, dialog.AbilityIconSpriteList!.Index);
        Tap(dialog.ButtonOk);
        // A second close request arrives while the first is still under way, and the count of 1
        // below shows that it is ignored.
        dialog.OnClickCloseButton();
        Seconds(0.6f);

        Assert.Equal(1, closed);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_skin_dialog_shows_the_guest_with_its_title_and_closes_once(bool closeButton)
    {
        var dialog = InfoDialogBuilder.BuildSkin(World);
        Frames(1);
        int closed = 0;
        dialog.Open("ExGuestMaid", () => closed++, "New Guest!", closeButton);
        Seconds(0.6f);

        Assert.Equal("New Guest!", dialog.TitleText!.Content);
        Assert.Equal(closeButton, dialog.CloseButton!.ActiveSelf);
        var model = dialog.SkinModel;
        Assert.NotNull(model);
        Assert.Equal(Layers.UI, model.Layer);
        Tap(closeButton ? dialog.CloseButton : dialog.ButtonOk);
        Tap(dialog.ButtonOk);
        Seconds(0.6f);

        Assert.Equal(1, closed);
        // The dialog owns the guest model it shows and must destroy it on closing, or a model
        // would be left behind each time.
        Assert.True(model.IsDestroyed);
    }

    [Fact]
    public void The_worker_bonus_ok_raises_its_event_once_and_the_handler_closes_it()
    {
        var dialog = InfoDialogBuilder.BuildRecruitBonus(World);
        Frames(1);
        int pressed = 0, closed = 0;
        dialog.OnClickCloseButtonEvent = () => pressed++;
        dialog.Open("WORKER_02", 123456, () => closed++);
        Seconds(0.6f);

        // The amount is in hundredths: 123456 is 1234.56, and the fraction is cut off, where
        // rounding would give 1,235.
        Assert.Equal("$1,234", dialog.CoinText!.Content);
        Assert.Equal(RecruitSetting.Instance.GetRecruitSetting("WORKER_02")!.Name, dialog.NameText!.Content);
        Tap(dialog.ButtonOk);
        dialog.OnClickCloseButton();
        Frames(10);
        Assert.Equal(1, pressed);
        // After the press the dialog waits for its handler, with the button disabled so that the
        // event cannot be raised again.
        Assert.True(dialog.IsOpen);
        Assert.False(dialog.OkButton!.Interactable);

        dialog.Close();
        Seconds(0.6f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_worker_bonus_shows_whole_units_in_the_stored_currency()
    {
        Record.MoneyTypeSetting = SaveData.MoneyTypeId.EUR;
        var dialog = InfoDialogBuilder.BuildRecruitBonus(World);
        Frames(1);
        dialog.Open("WORKER_01", 12399, null);

        // 12399 is 123.99 and is likewise cut to 123, now with the euro sign taken from the
        // record.
        Assert.Equal("€123", dialog.CoinText!.Content);
    }
}
