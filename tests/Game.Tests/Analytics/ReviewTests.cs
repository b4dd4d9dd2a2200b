/*
 * Drives the star rating dialog with a scripted pointer and checks when it is offered and what it
 * leads to. ReviewPrompt.TryOpen decides by cleared day and by a saved flag, the dialog collects
 * the stars, and a rating of five starts the platform review, which the tests recognise by a line
 * in the platform log. The constructor builds a fresh host, review manager and dialog for each
 * case, so the saved flag does not leak between them.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Analytics;

public sealed class ReviewTests
{
    readonly HeadlessHost m_Host;
    readonly ReviewStarDialog m_Dialog;

    public ReviewTests()
    {
        m_Host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
        SaveDataManager.Save();
        m_World.CreateObject("InAppReviewManager").AddComponent<InAppReviewManager>();
        m_Dialog = ReviewStarDialogBuilder.Build(m_World);
        m_Host.Step();
    }

    World m_World => m_Host.World;

    /// <summary>
    /// Returns the first object with that name under the dialog, and throws with the name when
    /// there is none, so a renamed part fails clearly instead of as a null.
    /// </summary>
    GameObject Find(string name)
    {
        var list = new List<RectTransform>();
        m_Dialog.GameObject.GetComponentsInChildren(list);
        foreach (var rect in list)
            if (rect.GameObject.Name == name) return rect.GameObject;
        throw new Xunit.Sdk.XunitException($"the dialog has no '{name}'");
    }

    /// <summary>
    /// Gives 1 for a star drawn with the full sprite and 0 for another, from left to right as
    /// listed: three stars read as 1, 1, 1, 0, 0.
    /// </summary>
    int[] ShownStars()
    {
        var stars = new int[ReviewStarDialog.StarCount];
        for (int k = 0; k < stars.Length; k++) stars[k] = m_Dialog.StarSpriteList[k].Target!.Sprite!.Name == StarSprite.FullName ? 1 : 0;
        return stars;
    }

    bool PlatformFlowLaunched => m_Host.Platform.Log.Contains(DesktopReviewService.LaunchedLine);

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(1, false)]
    public void After_day_two_the_dialog_opens_on_three_stars_and_only_five_lead_to_the_platform_review(int stars, bool launched)
    {
        Assert.True(ReviewPrompt.TryOpen(m_Dialog, 2));
        m_Host.RunSeconds(0.6f);
        Assert.Equal([1, 1, 1, 0, 0], ShownStars());

        m_Host.TapUi(Find("Star" + stars));
        m_Host.TapUi(Find("OkButton"));
        m_Host.RunSeconds(0.6f);

        Assert.False(m_Dialog.GameObject.ActiveSelf);
        Assert.Equal(stars, m_Dialog.Star);
        Assert.Equal(launched, PlatformFlowLaunched);
    }

    [Fact]
    public void It_is_asked_once_per_install_and_the_flag_is_saved_at_once()
    {
        ReviewPrompt.TryOpen(m_Dialog, 2);
        // Read from the stored preferences before the dialog is answered, so the flag survives
        // even if the game ends while the dialog is open.
        Assert.Contains("\"ShowReview\":true", m_World.Preferences.GetString(SaveDataManager.SaveDataKey));
        m_Host.RunSeconds(0.6f);
        m_Host.TapUi(Find("CloseButton"));
        m_Host.RunSeconds(0.6f);

        // Day 15 would open the dialog on a fresh record, so the refusal here comes from the saved
        // flag and not from the day.
        Assert.False(ReviewPrompt.TryOpen(m_Dialog, 15));
        Assert.False(m_Dialog.GameObject.ActiveSelf);
        Assert.False(PlatformFlowLaunched);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(15, true)]
    [InlineData(300, true)]
    [InlineData(301, false)]
    public void Only_milestone_days_ask(int level, bool asks) => Assert.Equal(asks, ReviewPrompt.TryOpen(m_Dialog, level));

    [Fact]
    public void Dragging_across_the_stars_with_the_pointer_held_picks_where_it_ends()
    {
        // Opened directly, without the prompt's day and flag checks; null callbacks are accepted.
        m_Dialog.Open(null, null);
        m_Host.RunSeconds(0.6f);

        m_Host.Press(HeadlessHost.UiCenter(Find("Star1")));
        m_Host.Step();
        Assert.Equal(1, m_Dialog.Star);
        // The pointer is still pressed from Star1, so passing over Star4 changes the choice
        // without a new tap.
        m_Host.MoveTo(HeadlessHost.UiCenter(Find("Star4")));
        m_Host.Step();
        m_Host.Release();
        m_Host.Step();
        Assert.Equal(4, m_Dialog.Star);

        // After the release, moving over another star must leave the choice at 4.
        m_Host.MoveTo(HeadlessHost.UiCenter(Find("Star2")));
        m_Host.Step();
        Assert.Equal(4, m_Dialog.Star);
    }

    [Fact]
    public void Close_reports_no_stars_once()
    {
        int closed = 0, rated = 0;
        m_Dialog.Open(_ => rated++, () => closed++);
        m_Host.RunSeconds(0.6f);

        m_Dialog.OnClickCloseButton();
        // Pressed while the dialog is still closing; the first answer stands, so the rating
        // callback stays at zero.
        m_Dialog.OnClickOkButton();
        m_Host.RunSeconds(1f);

        Assert.Equal((1, 0), (closed, rated));
    }

    [Fact]
    public void Offline_the_platform_request_fails_and_nothing_is_launched()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false }, Offline = true });
        var manager = host.World.CreateObject("InAppReviewManager").AddComponent<InAppReviewManager>();

        manager.OpenReviewPopup();
        host.RunFrames(3);

        Assert.True(host.Platform.Log.Contains(DesktopReviewService.RequestedLine));
        Assert.False(host.Platform.Log.Contains(DesktopReviewService.LaunchedLine));
        // A refused request must also end the manager's run, not only skip the launch.
        Assert.False(manager.IsRunning);
    }
}
