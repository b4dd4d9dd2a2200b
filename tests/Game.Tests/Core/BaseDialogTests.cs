/*
 * Checks the life cycle of a dialog: hidden when created, growing when opened, and calling back
 * once when a close has run its half second. The constructor builds a root with contents and an OK
 * button for every test, and m_Closed counts the callbacks. Timing is counted in frames of 1/60
 * second, so 30 frames make the half second.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

public class BaseDialogTests : CoreTestWorld
{
    sealed class TestDialog : BaseDialog
    {
    }

    readonly TestDialog m_Dialog;
    int m_Closed;

    public BaseDialogTests()
    {
        var root = m_World.CreateObject("dialog");
        var contents = m_World.CreateObject("contents", root.Transform);
        var ok = m_World.CreateObject("ok", contents.Transform);
        ok.SetActive(false);
        // Contents and ButtonOk are assigned before the component is added, so the dialog already
        // has its parts when it joins the object and hides itself.
        m_Dialog = new TestDialog { Contents = contents, ButtonOk = ok };
        root.AddComponent(m_Dialog);
    }

    [Fact]
    public void Hidden_from_creation_and_open_shows_it_with_the_ok_button()
    {
        Assert.False(m_Dialog.GameObject.ActiveSelf);

        m_Dialog.Open(() => m_Closed++);

        Assert.True(m_Dialog.GameObject.ActiveSelf);
        Assert.True(m_Dialog.ButtonOk!.ActiveSelf);
        // Open leaves the contents at scale zero; they reach full size only as frames run.
        Assert.Equal(Vector3.Zero, m_Dialog.Contents!.Transform.LocalScale);
        StepFrames(30);
        Assert.Equal(Vector3.One, m_Dialog.Contents.Transform.LocalScale);
    }

    [Fact]
    public void Close_calls_back_once_half_a_second_later()
    {
        m_Dialog.Open(() => m_Closed++);
        StepFrames(30);

        m_Dialog.Close();
        // 29 frames are about 0.483 seconds, just short of the delay, so the callback must still
        // be waiting; the next frame completes it.
        StepFrames(29);
        Assert.Equal(0, m_Closed);
        Assert.True(m_Dialog.GameObject.ActiveSelf);

        StepFrames(1);
        Assert.Equal(1, m_Closed);
        Assert.False(m_Dialog.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, m_Dialog.Contents!.Transform.LocalScale);

        StepFrames(60);
        Assert.Equal(1, m_Closed);
    }

    [Fact]
    public void Closing_twice_still_calls_back_once()
    {
        m_Dialog.Open(() => m_Closed++);
        StepFrames(10);

        m_Dialog.OnClickCloseButton();
        StepFrames(10);
        m_Dialog.Close();
        // 10 frames before the second Close and 20 after it make 30 since the first. The callback
        // is due now only if the second call did not restart the delay.
        StepFrames(20);
        Assert.Equal(1, m_Closed);

        // Closing a dialog that is already closed must not repeat the old callback.
        m_Dialog.Close();
        StepFrames(60);
        Assert.Equal(1, m_Closed);
    }

    [Fact]
    public void Reopens_after_closing_with_the_new_callback()
    {
        int second = 0;
        m_Dialog.Open(() => m_Closed++);
        m_Dialog.Close();
        StepFrames(30);

        m_Dialog.Open(() => second++);
        Assert.True(m_Dialog.GameObject.ActiveSelf);
        StepFrames(30);
        Assert.Equal(Vector3.One, m_Dialog.Contents!.Transform.LocalScale);
        m_Dialog.Close();
        StepFrames(30);

        Assert.Equal((1, 1), (m_Closed, second));
    }

    [Fact]
    public void Opening_during_a_close_finishes_that_close_first()
    {
        int second = 0;
        m_Dialog.Open(() => m_Closed++);
        m_Dialog.Close();
        StepFrames(10);

        m_Dialog.Open(() => second++);
        Assert.Equal(1, m_Closed);
        // 60 frames outlast the 20 that were left of the old close, which would otherwise hide the
        // reopened dialog.
        StepFrames(60);

        Assert.True(m_Dialog.GameObject.ActiveSelf);
        Assert.True(m_Dialog.IsOpen);
        Assert.Equal(Vector3.One, m_Dialog.Contents!.Transform.LocalScale);
        Assert.Equal(0, second);
    }

    [Fact]
    public void Closing_without_a_callback_is_fine()
    {
        m_Dialog.Open(null);
        m_Dialog.Close();
        StepFrames(30);

        Assert.False(m_Dialog.GameObject.ActiveSelf);
    }
}
