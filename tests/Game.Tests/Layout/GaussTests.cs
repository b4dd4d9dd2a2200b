/*
 * Checks the blur weights and the component that passes its blur resolution to the camera on the
 * same object. The weights are tested as plain numbers, the component by stepping the world.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class GaussTests : LayoutTestWorld
{
    /// <summary>
    /// The array holds the centre and one side only, so all but the first weight count twice in the
    /// sum. With dispersion 1 the second weight is exp(-0.5), about 0.61 of the first.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 5)]
    [InlineData(8f, 8)]
    [InlineData(0.25f, 3)]
    public void Weights_are_normalised_over_both_sides_and_fall_off(float dispersion, int count)
    {
        var w = Gauss.CalcWeight(dispersion, count);

        Assert.Equal(count, w.Length);
        Assert.Equal(1f, w[0] + 2f * w.Skip(1).Sum(), 5);
        for (int i = 1; i < count; i++)
        {
            Assert.True(w[i] < w[i - 1]);
            Assert.Equal(MathF.Exp(-0.5f * i * i / dispersion), w[i] / w[0], 5);
        }
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(-1f, 4)]
    [InlineData(1f, 0)]
    public void Bad_kernels_are_refused(float dispersion, int count)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Gauss.CalcWeight(dispersion, count));
    }

    [Fact]
    public void Sets_the_camera_blur_each_frame_and_clears_it_when_switched_off()
    {
        var obj = m_World.CreateObject("camera");
        var camera = obj.AddComponent<Camera>();
        var gauss = obj.AddComponent(new Gauss { Resolution = 4 });

        StepFrames(1);
        Assert.Equal(4, camera.BlurResolution);
        gauss.Resolution = 0;
        StepFrames(1);
        Assert.Equal(0, camera.BlurResolution);
        gauss.Resolution = 2;
        StepFrames(1);
        // No step follows: disabling must clear the camera's value at once.
        gauss.Enabled = false;
        Assert.Equal(0, camera.BlurResolution);
    }
}
