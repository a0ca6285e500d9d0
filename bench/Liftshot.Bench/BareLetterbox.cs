using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Bench;

/// <summary>
/// The drawing we measure the game's against: the game's own window (same size, same flags),
/// then bare Raylib-cs calls that clear a 540×960 render texture, draw 200 rectangles into it and
/// show it letterboxed, as the game shows its screen. Prints the same probe line as the game.
/// Paced, it keeps the game's frame rate with the game's own pacer, sleeping out each frame's
/// slot as the game does; unpaced, it draws frame after frame. The software rasteriser is
/// measurably slower after a sleep, so only the paced window is like the game's.
/// </summary>
internal static class BareLetterbox
{
    public const int Rectangles = 200;

    public static void Run(int frames, int fromFrame, bool paced)
    {
        RaylibWindow.Open();
        var screen = Raylib.LoadRenderTexture((int)ScreenSpace.Width, (int)ScreenSpace.Height);
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        var times = new List<double>(frames);
        var pacer = new FramePacer(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            if (paced)
            {
                pacer.Wait();
            }
            var t0 = Stopwatch.GetTimestamp();
            DrawFrame(screen, f);
            if (f >= fromFrame)
            {
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        Raylib.UnloadRenderTexture(screen);
        Raylib.CloseWindow();
        var (median, p99, _) = Stats.Of(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe render-ms median {median:F3} p99 {p99:F3} commands {Rectangles} frames {times.Count}"));
    }

    private static void DrawFrame(RenderTexture2D screen, int frame)
    {
        Raylib.BeginTextureMode(screen);
        Raylib.ClearBackground(Color.DarkGray);
        for (var i = 0; i < Rectangles; i++)
        {
            var x = ((i * 37) + frame) % (int)ScreenSpace.Width;
            var y = (i * 53) % (int)ScreenSpace.Height;
            Raylib.DrawRectangle(x, y, 24, 24, new Color((byte)(i * 5), (byte)(255 - i), (byte)128, (byte)255));
        }
        Raylib.EndTextureMode();
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        Raylib.DrawTexturePro(screen.Texture, source, new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }
}
