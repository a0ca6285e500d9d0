using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class SoftwareWindowTests
{
    /// <summary>Only a rasteriser that draws on the processor has its window drawn on in place; a GPU keeps the window's picture.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_renderer_named_decides_whether_the_window_is_drawn_in_place(string? renderer, bool software)
    {
        Assert.Equal(software, SoftwareWindow.IsSoftware(renderer));
    }
}
