using Liftshot.Game.Art;
using Liftshot.Platform.Backends;

namespace Liftshot.Hosting;

/// <summary>
/// Writes the game's icon for a player build to carry, no window needed: a path ending in ".ico"
/// gets the Windows icon file (every size Windows asks for), any other a 128×128 PNG (the desktop
/// entry's).
/// </summary>
public static class IconExport
{
    /// <summary>0 when written; 2, with one line saying so, when the file cannot be written.</summary>
    public static int Run(string path, TextWriter error)
    {
        var written = IsIco(path) ? RaylibIcon.SaveIco(IconArt.AppForWindows(), path) : RaylibIcon.SavePng(IconArt.App(), path);
        if (written)
        {
            return 0;
        }
        error.WriteLine("cannot write the icon to " + path);
        return 2;
    }

    public static bool IsIco(string path) => path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
}
