using System.Numerics;

namespace Liftshot.Platform.Input;

/// <summary>One scripted event: a key pressed on a frame, or a click (Key.None) at a logical screen point.</summary>
public readonly record struct ScriptEvent(long Frame, Key Key, Vector2? Click);
