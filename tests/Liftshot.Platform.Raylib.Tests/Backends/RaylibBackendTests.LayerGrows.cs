using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Backends;

public sealed partial class RaylibBackendTests
{
    /// <summary>
    /// A quad over the still layers that moved while the layer was made, then stays where it is
    /// for half a second under a quad that keeps moving, is drawn into the layer once; the screen
    /// then shows what drawing the list whole shows.
    /// </summary>
    private static void WhatStopsMovingJoinsTheStillLayer(RaylibBackend backend, TempFolder folder)
    {
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(SettlingFrame(settled: 100, mover: 0));
        backend.Render(SettlingFrame(settled: 110, mover: 10));
        var builds = backend.BaseLayerBuilds;
        var frames = 0;
        for (var mover = 20; frames < 29; mover += 10, frames++)
        {
            backend.Render(SettlingFrame(settled: 120, mover));
        }
        Assert.Equal(builds, backend.BaseLayerBuilds);
        backend.Render(SettlingFrame(settled: 120, mover: 330));
        backend.Render(SettlingFrame(settled: 120, mover: 340));
        Assert.Equal(builds + 1, backend.BaseLayerBuilds);
        Assert.True(backend.SaveScreenshot(folder.File("settled-in-layer.png")));

        backend.Render(new DrawList { Background = Color.white });
        backend.Render(SettlingFrame(settled: 120, mover: 340));
        Assert.True(backend.SaveScreenshot(folder.File("settled-whole.png")));
        Assert.Equal(File.ReadAllBytes(folder.File("settled-whole.png")), File.ReadAllBytes(folder.File("settled-in-layer.png")));
    }

    /// <summary>Two full-screen layers, a quad that settles at <paramref name="settled"/>, and a small one that keeps moving over it.</summary>
    private static DrawList SettlingFrame(float settled, float mover)
    {
        var list = new DrawList { Background = new Color(0.2f, 0.2f, 0.2f, 1) };
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0.6f, 0.1f, 0.1f, 1));
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0, 1, 0, 0.5f));
        AddQuad(list, new Vector2(settled, 400), new Vector2(120, 80), new Color(1, 1, 1, 0.6f));
        AddQuad(list, new Vector2(100 + mover, 420), new Vector2(30, 30), Blue);
        return list;
    }
}
