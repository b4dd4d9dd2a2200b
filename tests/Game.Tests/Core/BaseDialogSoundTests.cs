/*
 * Opens a dialog once and closes it twice, then checks that the audio recorded a single play, that
 * of the reward clip.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Sound;

namespace CounterDays.Game.Tests.Core;

public class BaseDialogSoundTests : SoundFixture
{
    sealed class TestDialog : BaseDialog
    {
    }

    [Fact]
    public void Opening_plays_the_reward_sound_once_and_closing_plays_nothing()
    {
        CreateSoundManager();
        var dialog = m_World.CreateObject("dialog").AddComponent<TestDialog>();
        var clip = SoundSetting.Instance.GetSoundSetting(SoundId.GET_REWARD)!.Clip!;

        dialog.Open(null);
        dialog.Close();
        dialog.Close();
        // Half a second lets the close finish, so a sound played at its end would be caught too.
        for (int i = 0; i < 30; i++) m_World.Step(1f / 60f);

        Assert.Equal(clip.Name, Assert.Single(m_Audio.Plays).ClipName);
    }
}
