using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Input;

/// <summary>
/// Keyboard and gamepad on every screen. The screen in front is the topmost canvas that holds a
/// reachable button or toggle or a back action (an overlay over the screen under it). Up/Down/Tab
/// and the D-pad move a highlight over its controls in navigation order, wrapping at both ends;
/// Space/Enter and South press the highlighted one; Esc and East run the screen's back action.
/// A pointer that moves onto one of those controls takes the highlight there, so exactly one
/// control is lit whichever way the player points. The highlight starts on the main button
/// whenever the set of controls changes, but for one case: a screen that an overlay covered gets
/// back, when the overlay goes, the control that was lit as the overlay came (the button that
/// opened it), if that control is still there to press; overlays over overlays unwind the same
/// way. Keys it acts on are consumed, so the floor's shot does not also fire.
/// </summary>
public sealed class UiNavigator : IFrameHook
{
    private List<Behaviour> controls = new(16);
    private List<Behaviour> shown = new(16);
    private int current = -1;
    private Canvas? shownFront;
    private BackAction? back;

    /// <summary>What was lit on each screen now under an overlay, to light again when it is in front once more.</summary>
    private readonly List<(Canvas Screen, Behaviour Lit)> covered = new(4);
    private Vector2 lastPointer;

    /// <summary>The control the highlight is on, or null when the screen in front has none.</summary>
    public Behaviour? Highlighted => current >= 0 && current < shown.Count ? shown[current] : null;

    public FrameStage Stage => FrameStage.Navigation;


    public void BeforeInput(Runtime runtime)
    {
        Refresh(runtime);
        ReleaseWhenLetGo(runtime);
        FollowPointer(runtime);
        Steer(runtime);
    }

    /// <summary>A scene or an overlay that came this frame shows its highlight in this frame's drawing.</summary>
    public void AfterUpdate(Runtime runtime) => Refresh(runtime);

    private void Refresh(Runtime runtime)
    {
        var all = runtime.Objects.Controls;
        var front = FindFront(all);
        Gather(all, front);
        if (!SameAsShown() || front != shownFront)
        {
            Restart(front);
        }
    }

    private static Canvas? FindFront(IReadOnlyList<Behaviour> all)
    {
        Canvas? front = null;
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (!IsReachable(b) && !IsLiveBackAction(b))
            {
                continue;
            }
            var canvas = Canvas.Of(b.Object);
            if (canvas != null && (front == null || canvas.SortingOrder >= front.SortingOrder))
            {
                front = canvas;
            }
        }
        return front;
    }

    private void Gather(IReadOnlyList<Behaviour> all, Canvas? front)
    {
        controls.Clear();
        back = null;
        if (front == null)
        {
            return;
        }
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            var reachable = IsReachable(b);
            if (!reachable && !IsLiveBackAction(b))
            {
                continue;
            }
            if (Canvas.Of(b.Object) != front)
            {
                continue;
            }
            if (reachable)
            {
                controls.Add(b);
            }
            else
            {
                back ??= (BackAction)b;
            }
        }
        SortByNavOrder(controls);
    }

    private static bool IsReachable(Behaviour b) =>
        b is IUiControl c && c.Navigable && c.Interactable && b.IsActiveAndEnabled && ImageShown(b.Object) && !Leaving(b.Object);

    private static bool IsLiveBackAction(Behaviour b) => b is BackAction action && action.IsActiveAndEnabled && !Leaving(b.Object);

    /// <summary>An object whose destroy is pending (its own or an ancestor's) is already gone for the player.</summary>
    private static bool Leaving(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.DestroyRequested)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A control whose picture is switched off is hidden, and so not reachable.</summary>
    private static bool ImageShown(SceneObject o)
    {
        var image = o.Get<UiImage>();
        return image == null || image.Enabled;
    }

    private static int NavOrderOf(Behaviour b) => ((IUiControl)b).NavOrder;

    /// <summary>Insertion sort: stable (equal orders keep creation order) and allocation-free.</summary>
    private static void SortByNavOrder(List<Behaviour> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var order = NavOrderOf(item);
            var j = i - 1;
            while (j >= 0 && NavOrderOf(list[j]) > order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private bool SameAsShown()
    {
        if (controls.Count != shown.Count)
        {
            return false;
        }
        for (var i = 0; i < controls.Count; i++)
        {
            if (!ReferenceEquals(controls[i], shown[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A new set of controls: the old ones lose the highlight, the main one takes it, or, on a
    /// screen an overlay uncovered, the one that was lit when the overlay came.
    /// </summary>
    private void Restart(Canvas? front)
    {
        if (front != shownFront)
        {
            Uncover(front);
        }
        var uncovered = front != shownFront ? TakeCovered(front) : null;
        for (var i = 0; i < shown.Count; i++)
        {
            SetHighlight(shown[i], false);
        }
        (shown, controls) = (controls, shown);
        controls.Clear();
        shownFront = front;
        current = uncovered != null ? shown.IndexOf(uncovered) : -1;
        if (current < 0)
        {
            current = DefaultIndex();
        }
        if (current >= 0)
        {
            SetHighlight(shown[current], true);
        }
    }

    /// <summary>
    /// The screen in front changes: one that a higher canvas now covers keeps its lit control for
    /// later, and what was kept for screens that are gone is let go.
    /// </summary>
    private void Uncover(Canvas? front)
    {
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            if (!covered[i].Screen.Object.Alive())
            {
                covered.RemoveAt(i);
            }
        }
        var lit = Highlighted;
        if (front == null || shownFront == null || lit == null || front.SortingOrder <= shownFront.SortingOrder)
        {
            return;
        }
        if (shownFront.IsActiveAndEnabled && !Leaving(shownFront.Object))
        {
            covered.Add((shownFront, lit));
        }
    }

    /// <summary>The control kept for a screen back in front (it is then forgotten); null if none was.</summary>
    private Behaviour? TakeCovered(Canvas? front)
    {
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            if (covered[i].Screen == front)
            {
                var lit = covered[i].Lit;
                covered.RemoveAt(i);
                return lit;
            }
        }
        return null;
    }

    private int DefaultIndex()
    {
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is Button { IsDefault: true })
            {
                return i;
            }
        }
        return shown.Count > 0 ? 0 : -1;
    }

    /// <summary>Once the pointer is up, no control it pressed stays drawn pressed.</summary>
    private static void ReleaseWhenLetGo(Runtime runtime)
    {
        if (runtime.Input.PointerHeld)
        {
            return;
        }
        var all = runtime.Objects.AllBehaviours;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is IUiControl control)
            {
                control.Release();
            }
        }
    }

    /// <summary>A pointer that moved (or pressed) over a control of the screen in front takes the highlight to it.</summary>
    private void FollowPointer(Runtime runtime)
    {
        var input = runtime.Input;
        var at = input.PointerPosition;
        var moved = at != lastPointer;
        lastPointer = at;
        if (shown.Count == 0 || (!moved && input.PointerPresses.Count == 0))
        {
            return;
        }
        var target = runtime.UiAt(at);
        for (var i = 0; target != null && i < shown.Count; i++)
        {
            if (ReferenceEquals(shown[i].Object, target) && i != current)
            {
                MoveTo(i);
                return;
            }
        }
    }

    private void Steer(Runtime runtime)
    {
        var input = runtime.Input;
        if (shown.Count > 0)
        {
            if (TakeAny(input, Key.Up, Key.Up, PadButton.DpadUp))
            {
                Move(-1);
            }
            if (TakeAny(input, Key.Down, Key.Tab, PadButton.DpadDown))
            {
                Move(1);
            }
            if (TakeAny(input, Key.Enter, Key.Space, PadButton.South))
            {
                PressHighlighted();
            }
        }
        if (back?.Action == null)
        {
            return;
        }
        var byPad = back.PadAction != null && !input.WasPressed(Key.Escape) && input.WasPressed(PadButton.East);
        if (TakeAny(input, Key.Escape, Key.Escape, PadButton.East))
        {
            runtime.Hooks.Run(byPad ? back.PadAction! : back.Action, back.Object.Name + " back action");
        }
    }

    /// <summary>Whether any of the keys or the pad button was pressed; all of them are consumed if so.</summary>
    private static bool TakeAny(InputState input, Key a, Key b, PadButton pad)
    {
        if (!input.WasPressed(a) && !input.WasPressed(b) && !input.WasPressed(pad))
        {
            return false;
        }
        input.Consume(a);
        input.Consume(b);
        input.Consume(pad);
        return true;
    }

    private void Move(int step) => MoveTo((current + step + shown.Count) % shown.Count);

    private void MoveTo(int index)
    {
        if (current >= 0)
        {
            SetHighlight(shown[current], false);
        }
        current = index;
        SetHighlight(shown[current], true);
    }

    private void PressHighlighted() => ((IUiControl)shown[current]).Press();

    private static void SetHighlight(Behaviour b, bool on) => ((IUiControl)b).Highlighted = on;
}
