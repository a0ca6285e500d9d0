using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Liftshot.Bare;

/// <summary>
/// What drawing the game's way costs any window: clear a 540×960 render texture, draw 200
/// rectangles into it, show it scaled to fit the window. Paced, it sleeps out each frame's slot
/// as the game does (the software rasteriser is slower after a sleep); unpaced, it draws frame
/// after frame. Prints "probe render-ms median M p99 P commands C frames N".
/// </summary>
internal static class LetterboxReference
{
    private const int Rectangles = 200;

    public static void Run(int frames, int fromFrame, bool paced)
    {
        Window.Open();
        var screen = Raylib.LoadRenderTexture(Window.ScreenWidth, Window.ScreenHeight);
        Raylib.SetTextureFilter(screen.Texture, TextureFilter.Bilinear);
        var times = new List<double>(frames);
        var pace = new Pace(Window.Refresh());
        for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            if (paced)
            {
                pace.Wait();
            }
            var t0 = Stopwatch.GetTimestamp();
            Draw(screen, f);
            if (f >= fromFrame)
            {
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        Raylib.UnloadRenderTexture(screen);
        Raylib.CloseWindow();
        times.Sort();
        var median = times.Count > 0 ? times[times.Count / 2] : 0;
        var p99 = times.Count > 0 ? times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))] : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"probe render-ms median {median:F3} p99 {p99:F3} commands {Rectangles} frames {times.Count}"));
    }

    private static void Draw(RenderTexture2D screen, int frame)
    {
        Raylib.BeginTextureMode(screen);
        Raylib.ClearBackground(Color.DarkGray);
        for (var i = 0; i < Rectangles; i++)
        {
            var x = ((i * 37) + frame) % Window.ScreenWidth;
            var y = (i * 53) % Window.ScreenHeight;
            Raylib.DrawRectangle(x, y, 24, 24, new Color((byte)(i * 5), (byte)(255 - i), (byte)128, (byte)255));
        }
        Raylib.EndTextureMode();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = MathF.Min(width / (float)Window.ScreenWidth, height / (float)Window.ScreenHeight);
        var shown = new Vector2(Window.ScreenWidth * scale, Window.ScreenHeight * scale);
        var corner = (new Vector2(width, height) - shown) / 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, screen.Texture.Width, -screen.Texture.Height);
        Raylib.DrawTexturePro(screen.Texture, source, new Rectangle(corner.X, corner.Y, shown.X, shown.Y), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }
}
