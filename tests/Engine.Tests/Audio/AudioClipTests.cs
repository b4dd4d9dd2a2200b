/*
 * Checks that a clip given a factory makes its samples only when they are first read, and once
 * even if eight parallel reads compete.
 */
namespace CounterDays.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_synthesised_clip_is_made_on_its_first_read_and_only_once()
    {
        int made = 0;
        var clip = new AudioClip("later", 100, () =>
        {
            Interlocked.Increment(ref made);
            return new float[50];
        });
        Assert.False(clip.IsSynthesised);
        Assert.Equal(0, made);

        // Clips are shared across worlds, so two threads may ask at once.
        Parallel.For(0, 8, _ => Assert.Equal(50, clip.Samples.Length));
        Assert.True(clip.IsSynthesised);
        Assert.Equal(1, made);
        // 50 samples at 100 a second.
        Assert.Equal(0.5f, clip.Length);
    }
}
