using System.Globalization;

namespace Liftshot.Bare;

/// <summary>
/// A bare Raylib-cs window, the floor the game is measured against. No argument: open, show one
/// frame, report and close (start-up and memory). `idle`: one line of text each frame at the
/// monitor's refresh until closed (a still screen's CPU). `letterbox FRAMES FROM [paced]`: 200
/// rectangles through a 540×960 texture shown letterboxed, timed from frame FROM (the window's
/// drawing). Each prints the probe lines the game prints.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "start";
        switch (mode)
        {
            case "start": StartReference.Run(); break;
            case "idle": IdleReference.Run(); break;
            case "letterbox":
                LetterboxReference.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), args.Length > 3 && args[3] == "paced");
                break;
            default:
                Console.Error.WriteLine("usage: Liftshot.Bare [start|idle|letterbox FRAMES FROM [paced]]");
                return 2;
        }
        return 0;
    }
}
