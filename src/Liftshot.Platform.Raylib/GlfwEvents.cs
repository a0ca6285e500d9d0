using System.Runtime.InteropServices;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Keeps every key and mouse-button press the window system reports, in order. raylib only
/// keeps the state at each poll, so a click pressed and released between two polls (an instant
/// click, a touchpad tap) is lost, and Alt is only known as held or not at poll time. GLFW,
/// which raylib bundles, reports each press with the modifiers down at that moment; we put our
/// callbacks in front of raylib's and pass every event on, so raylib works as before.
/// </summary>
/// <remarks>
/// NOTE: raylib's library does not export GLFW's functions, but the Linux build keeps its
/// symbol table, so the two setters and the event poll are found there and placed relative to an exported raylib
/// function whose address we know. Where that fails (another platform, a stripped library) the
/// game reads raylib's polled state as before.
/// </remarks>
internal sealed unsafe class GlfwEvents
{
    private const string Anchor = "GetWindowHandle";
    private const string Check = "InitWindow";

    private readonly InputEventBuffer buffer;

    // Held here so the collector never frees what the window system calls back into.
    private readonly KeyCallback onKey;
    private readonly ButtonCallback onButton;
    private nint previousKey;
    private nint previousButton;
    private delegate* unmanaged[Cdecl]<void> pollEvents;

    private GlfwEvents(InputEventBuffer buffer)
    {
        this.buffer = buffer;
        onKey = OnKey;
        onButton = OnButton;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void KeyCallback(nint window, int key, int scancode, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    /// <summary>Installs the callbacks on raylib's open window; null, and why, where they cannot be.</summary>
    public static GlfwEvents? Install(InputEventBuffer buffer, out string? why)
    {
        // NOTE: on Linux raylib's window handle is GLFW's own window; elsewhere it is the
        // system's (HWND, NSWindow), and GLFW's functions are not to be found there either.
        if (!OperatingSystem.IsLinux())
        {
            why = "GLFW's callbacks are only reached on Linux";
            return null;
        }
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            why = "raylib has no window";
            return null;
        }
        if (FindGlfw(out why) is not { } setters)
        {
            return null;
        }
        var events = new GlfwEvents(buffer) { pollEvents = (delegate* unmanaged[Cdecl]<void>)setters.Poll };
        events.previousKey = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.SetKey)(window, Marshal.GetFunctionPointerForDelegate(events.onKey));
        events.previousButton = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setters.SetButton)(window, Marshal.GetFunctionPointerForDelegate(events.onButton));
        why = null;
        return events;
    }

    /// <summary>
    /// Hands every event the window system has queued since the last poll to raylib and to us,
    /// without raylib's start-of-frame bookkeeping (which forgets the keys and characters queued
    /// by the poll at the end of the frame before). Called after the frame's sleep, so a key that
    /// came during it is read by this frame, not the next.
    /// </summary>
    public void Poll() => pollEvents();

    /// <summary>glfwSetKeyCallback, glfwSetMouseButtonCallback and glfwPollEvents inside the loaded raylib.</summary>
    private static (nint SetKey, nint SetButton, nint Poll)? FindGlfw(out string? why)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || !NativeLibrary.TryGetExport(library, Check, out var check))
        {
            why = "raylib's library not found";
            return null;
        }
        var path = MappedFile.PathOf(anchor);
        var offsets = path == null ? null : ElfSymbols.Find(path, Anchor, Check, "glfwSetKeyCallback", "glfwSetMouseButtonCallback", "glfwPollEvents");
        if (offsets == null)
        {
            why = "GLFW's callbacks are not reachable in " + (path ?? "raylib's library");
            return null;
        }
        var origin = anchor - (nint)offsets[0];
        // A second known function where the table says it is proves the table fits the library loaded.
        if (origin + (nint)offsets[1] != check)
        {
            why = "raylib's symbol table does not match the library loaded";
            return null;
        }
        why = null;
        return (origin + (nint)offsets[2], origin + (nint)offsets[3], origin + (nint)offsets[4]);
    }

    private void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        buffer.Key(key, action, mods);
        if (previousKey != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previousKey)(window, key, scancode, action, mods);
        }
    }

    /// <summary>The press is placed where raylib last saw the cursor: GLFW reports motion before the click.</summary>
    private void OnButton(nint window, int button, int action, int mods)
    {
        buffer.Button(button, action, mods, Raylib.GetMousePosition());
        if (previousButton != 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previousButton)(window, button, action, mods);
        }
    }
}
