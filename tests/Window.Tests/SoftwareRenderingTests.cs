/*
 * Tabulates when SoftwareRendering.IsLikely expects drawing without a GPU.
 */
using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class SoftwareRenderingTests
{
    /// <summary>
    /// On Linux, "1" or "true" wins even over a GPU node, while "0" or no value leaves the decision
    /// to the nodes.
    /// </summary>
    [Theory]
    [InlineData(true, null, true, false)]
    [InlineData(true, null, false, true)]
    [InlineData(true, "1", true, true)]
    [InlineData(true, "true", true, true)]
    [InlineData(true, "0", true, false)]
    [InlineData(false, null, false, false)]
    [InlineData(false, "1", false, false)]
    public void A_Linux_desktop_without_a_GPU_node_or_told_to_draw_in_software_is_taken_for_software(bool linux, string? alwaysSoftware, bool gpuNodes, bool software) =>
        Assert.Equal(software, SoftwareRendering.IsLikely(linux, alwaysSoftware, gpuNodes));
}
