using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// Routes the pointer to interface elements, once per frame right after the input snapshot, and answers hit tests.
/// The topmost raycast-target graphic under the pointer wins: canvases by <see cref="Canvas.SortOrder"/>, then
/// hierarchy order (later siblings and children on top); inactive objects, disabled graphics and clipped-off
/// parts do not count. A press goes to the nearest button or check box on that graphic's object or above it; a
/// release over the same one clicks it. Pressing inside a scroll view and moving past
/// <see cref="DragThresholdPixels"/> drags the view instead and cancels the click.
/// </summary>
public sealed class UIEventSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UIGridLayout> _grids = new();
    private bool _canvasOrderDirty;

    private UISelectable? _pressed;
    private UIScrollView? _scroll;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal UIEventSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>How far (window pixels) the pointer must move while held before a press becomes a scroll drag.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>The topmost raycast target under the pointer when this frame's events were processed.</summary>
    public UIGraphic? PointerTarget { get; private set; }

    /// <summary>Whether the latest pointer press went down on a button or check box; kept through its release, so a
    /// press shorter than a frame still tells.</summary>
    public bool PressBeganOnControl { get; private set; }

    /// <summary>Whether the pointer was over a raycast target when this frame's events were processed.</summary>
    public bool IsPointerOverUIThisFrame => PointerTarget != null;

    /// <summary>Whether a raycast target is under the pointer now.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(_runtime.Input.PointerPosition);

    /// <summary>Whether a raycast target is under a window point (pixels, top-left origin, y down).</summary>
    public bool IsPointerOverUI(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>The topmost raycast target under a window point, or null.</summary>
    public UIGraphic? Raycast(Vector2 screenPosition)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsRootCanvas) continue;
            var hit = RaycastTopmost(canvas.GameObject, screenPosition);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every raycast target under a window point, topmost first; <paramref name="hits"/> is cleared first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<UIGraphic> hits)
    {
        hits.Clear();
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas) RaycastCollect(canvas.GameObject, screenPosition, hits);
        }
    }

    /// <summary>
    /// The graphics to draw this frame, back to front: canvases by sort order, each depth first in hierarchy order,
    /// active objects and enabled graphics only. <paramref name="into"/> is cleared first; keep it between frames.
    /// </summary>
    public void CollectDrawables(List<UIGraphic> into)
    {
        into.Clear();
        UpdateLayout();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas) Collect(canvas.GameObject, into);
        }
    }

    /// <summary>Re-lays every active grid now (they are also re-laid before each pass).</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < _grids.Count; i++) _grids[i].Apply();
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(UIGridLayout grid)
    {
        if (!_grids.Contains(grid)) _grids.Add(grid);
    }

    internal void Unregister(UIGridLayout grid) => _grids.Remove(grid);

    internal void NoteCanvasOrderChanged() => _canvasOrderDirty = true;

    internal void Process()
    {
        UpdateLayout();
        var input = _runtime.Input;
        var position = input.PointerPosition;
        var target = Raycast(position);
        PointerTarget = target;

        if (input.PointerDown) PressStarted(target, position);
        else if (input.PointerHeld) PressHeld(target, position);

        if (input.PointerUp) PressEnded(target);
    }

    private void PressStarted(UIGraphic? target, Vector2 position)
    {
        _pressPosition = position;
        _lastPosition = position;
        _dragging = false;
        _scroll = target != null ? FindInParents<UIScrollView>(target.GameObject) : null;
        _scroll?.StopMovement();
        var selectable = target != null ? FindInParents<UISelectable>(target.GameObject) : null;
        _pressed = selectable is { Interactable: true } ? selectable : null;
        PressBeganOnControl = _pressed != null;
        _pressed?.PointerDown();
    }

    private void PressHeld(UIGraphic? target, Vector2 position)
    {
        if (_scroll != null)
        {
            if (!_scroll.IsActiveAndEnabled)
            {
                _scroll = null;
                _dragging = false;
            }
            else
            {
                if (!_dragging && Vector2.Distance(position, _pressPosition) > DragThresholdPixels)
                {
                    _dragging = true;
                    _scroll.BeginDrag();
                    _pressed?.SetPressed(false);
                    _pressed = null;
                    _lastPosition = _pressPosition; // the content follows the pointer from where it went down
                }
                if (_dragging)
                {
                    var scale = _scroll.Viewport.Canvas?.ScaleFactor ?? 1f;
                    var delta = position - _lastPosition;
                    _scroll.Drag(new Vector2(delta.X / scale, -delta.Y / scale), _runtime.Time.UnscaledDeltaTime);
                }
            }
        }
        _lastPosition = position;

        if (_pressed != null)
        {
            var over = target != null && FindInParents<UISelectable>(target.GameObject) == _pressed;
            _pressed.SetPressed(over && _pressed.Interactable);
        }
    }

    private void PressEnded(UIGraphic? target)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed != null)
        {
            pressed.SetPressed(false);
            var over = target != null && FindInParents<UISelectable>(target.GameObject) == pressed;
            if (over && pressed.Interactable && pressed.IsActiveAndEnabled) pressed.Click();
        }
        if (_dragging && _scroll != null) _scroll.EndDrag();
        _scroll = null;
        _dragging = false;
    }

    /// <summary>The nearest live component of type T on the object or above it.</summary>
    private static T? FindInParents<T>(SceneObject start) where T : Component
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && t.IsActiveAndEnabled) return t;
        }
        return null;
    }

    private static UIGraphic? RaycastTopmost(SceneObject obj, Vector2 screen)
    {
        if (!obj.ActiveInHierarchy) return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].ActiveSelf) continue;
            var hit = RaycastTopmost(children[i], screen);
            if (hit != null) return hit;
        }
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is UIGraphic g && g.HitTest(screen)) return g;
        return null;
    }

    private static void RaycastCollect(SceneObject obj, Vector2 screen, List<UIGraphic> hits)
    {
        if (!obj.ActiveInHierarchy) return;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].ActiveSelf) RaycastCollect(children[i], screen, hits);
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is UIGraphic g && g.HitTest(screen)) hits.Add(g);
    }

    private static void Collect(SceneObject obj, List<UIGraphic> into)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIGraphic g && g.IsActiveAndEnabled && !IsEmptySlot(g)) into.Add(g);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) Collect(children[i], into);
    }

    /// <summary>A picture slot with no picture yet: nothing to draw.</summary>
    private static bool IsEmptySlot(UIGraphic graphic) => graphic is UIImage { PictureOnly: true, ShownSprite: null };

    /// <summary>Stable insertion sort by sort order (ties keep the order they were enabled in); allocation-free.</summary>
    private void SortCanvases()
    {
        if (!_canvasOrderDirty) return;
        _canvasOrderDirty = false;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }
}
