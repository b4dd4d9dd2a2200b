/*
 * Checks the note the settings dialog shows when its privacy page could not be opened. SlowBrowser
 * stands in for the platform's browser, recording the pages it is given and delaying its answer.
 * OpenSettings brings a launched game to the open dialog and TapPrivacy taps the link, then waits
 * long enough for the late answer to arrive.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Home;

/// <summary>The settings dialog's privacy link: a page no browser took is said so, with its address to copy.</summary>
public class PrivacyPolicyTests
{
    /// <summary>A browser whose answer comes a few frames after the page was handed to it.</summary>
    sealed class SlowBrowser(bool opens) : IBrowser
    {
        public readonly List<Uri> Pages = new();

        public BrowserOpening Open(Uri address)
        {
            Pages.Add(address);
            int asked = 0;
            // Null means "no answer yet". The counter is raised before the comparison, so asks one
            // to four give null and the fifth, like later ones, gives the value of opens.
            return new BrowserOpening(() => ++asked < 5 ? null : opens);
        }
    }

    static SettingDialog OpenSettings(MainSceneFixture game)
    {
        // The record must be stored before Launch for the scene to start from it.
        game.StoreRecord(r => r.Level = 5);
        var scene = game.Launch();
        game.RunSeconds(2f);
        game.Host.TapUi(scene.SettingButton.GameObject);
        game.RunSeconds(0.7f);
        Assert.True(scene.SettingDialog.IsOpen);
        return scene.SettingDialog;
    }

    static void TapPrivacy(MainSceneFixture game, SettingDialog dialog)
    {
        // The link is found by its object name under the dialog's contents, so renaming that
        // object breaks these tests.
        game.Host.TapUi(dialog.Contents!.Transform.Find("PrivacyPolicy")!.GameObject);
        game.RunSeconds(0.5f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_dialog_says_when_the_page_could_not_be_opened_and_names_its_address(bool opens, bool said)
    {
        var browser = new SlowBrowser(opens);
        using var game = new MainSceneFixture(browser: browser);
        var dialog = OpenSettings(game);
        Assert.False(dialog.PrivacyNotOpenedText!.GameObject.ActiveSelf);

        TapPrivacy(game, dialog);

        // Comparing the whole list also proves that one tap hands over the page exactly once, even
        // while the answer is pending.
        Assert.Equal([new Uri("https://counterdays.example.com/privacy")], browser.Pages);
        Assert.Equal(said, dialog.PrivacyNotOpenedText.GameObject.ActiveSelf);
        // Checked for both rows, so the text has to be filled in even when the page opened and the
        // note stays hidden.
        Assert.Equal("The page could not be opened:\nhttps://counterdays.example.com/privacy", dialog.PrivacyNotOpenedText.Content);
    }

    [Fact]
    public void Without_a_browser_the_dialog_says_so_and_opening_it_again_starts_afresh()
    {
        using var game = new MainSceneFixture();
        var dialog = OpenSettings(game);
        TapPrivacy(game, dialog);
        Assert.True(dialog.PrivacyNotOpenedText!.GameObject.ActiveSelf);

        dialog.OnClickCloseButton();
        game.RunSeconds(0.7f);
        game.Host.TapUi(game.Scene.SettingButton.GameObject);
        game.RunSeconds(0.7f);
        // The dialog object is the same one as before, so the note from the first visit has to be
        // cleared when it opens again.
        Assert.False(dialog.PrivacyNotOpenedText.GameObject.ActiveSelf);
    }
}
