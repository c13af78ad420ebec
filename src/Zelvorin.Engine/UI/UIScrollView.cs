using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// A window (<see cref="Viewport"/>, which clips) onto a larger <see cref="Content"/> rectangle that the pointer
/// drags along the enabled axes. The content never leaves the viewport's edges; after a release it glides on
/// and slows down. A drag that goes past the event system's threshold cancels the click of the button under it.
/// </summary>
public sealed class UIScrollView : Component
{
    private UIRect? _viewport;
    private Vector2 _velocity;

    /// <summary>The clipping window; the scroll view's own rectangle when not set.</summary>
    public UIRect Viewport
    {
        get => _viewport ??= ClipOf(UIRect.Of(GameObject));
        set
        {
            if (_viewport != null && _viewport != value) _viewport.ClipsChildren = false;
            _viewport = ClipOf(value);
        }
    }

    /// <summary>The rectangle that moves; usually a child of the viewport.</summary>
    public UIRect? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a release, slowing down by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in reference units per second.</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// Scroll position, each axis 0 to 1: x 0 shows the content's left edge, y 1 shows its top edge (as scroll bars
    /// read). An axis whose content fits the viewport reads 0 (x) or 1 (y).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return new Vector2(0f, 1f);
            var view = Viewport.CanvasRect;
            var content = Content.CanvasRect;
            var spareX = content.Width - view.Width;
            var spareY = content.Height - view.Height;
            var x = spareX > 0f ? (view.XMin - content.XMin) / spareX : 0f;
            var y = spareY > 0f ? 1f - (content.YMax - view.YMax) / spareY : 1f;
            return new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
        }
        set
        {
            if (Content == null) return;
            var view = Viewport.CanvasRect;
            var content = Content.CanvasRect;
            var spareX = MathF.Max(0f, content.Width - view.Width);
            var spareY = MathF.Max(0f, content.Height - view.Height);
            var wantXMin = view.XMin - Math.Clamp(value.X, 0f, 1f) * spareX;
            var wantYMax = view.YMax + (1f - Math.Clamp(value.Y, 0f, 1f)) * spareY;
            MoveContent(new Vector2(wantXMin - content.XMin, wantYMax - content.YMax));
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Scrolls the least needed to bring <paramref name="target"/> (inside the content) fully into view.</summary>
    public void ScrollTo(UIRect target)
    {
        if (Content == null) return;
        var view = Viewport.CanvasRect;
        var r = target.CanvasRect;
        var delta = Vector2.Zero;
        if (r.XMin < view.XMin) delta.X = view.XMin - r.XMin;
        else if (r.XMax > view.XMax) delta.X = view.XMax - r.XMax;
        if (r.YMax > view.YMax) delta.Y = view.YMax - r.YMax;
        else if (r.YMin < view.YMin) delta.Y = view.YMin - r.YMin;
        MoveContent(delta);
        _velocity = Vector2.Zero;
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    protected override void Awake() => _ = Viewport; // clips from the first frame, before any drag

    internal void BeginDrag()
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a pointer movement in canvas units over <paramref name="seconds"/>.</summary>
    internal void Drag(Vector2 canvasDelta, float seconds)
    {
        if (!Horizontal) canvasDelta.X = 0f;
        if (!Vertical) canvasDelta.Y = 0f;
        var moved = MoveContent(canvasDelta);
        if (seconds > 0f)
        {
            // Smoothed so that the release speed reflects the last few frames, not one jittery step.
            var t = MathF.Min(1f, seconds * 10f);
            _velocity = Vector2.Lerp(_velocity, moved / seconds, t);
        }
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || IsDragging) return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (_velocity != Vector2.Zero && dt > 0f)
        {
            var moved = MoveContent(_velocity * dt);
            // An axis that hit an edge stops at once.
            if (MathF.Abs(moved.X) < MathF.Abs(_velocity.X * dt) * 0.5f) _velocity.X = 0f;
            if (MathF.Abs(moved.Y) < MathF.Abs(_velocity.Y * dt) * 0.5f) _velocity.Y = 0f;
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        }
        else
        {
            MoveContent(Vector2.Zero); // keeps the content inside when its size changed
        }
    }

    /// <summary>Moves the content by a canvas-unit offset, clamped to the viewport; answers the movement made.</summary>
    private Vector2 MoveContent(Vector2 canvasDelta)
    {
        if (Content == null) return Vector2.Zero;
        var view = Viewport.CanvasRect;
        var content = Content.CanvasRect;
        var wanted = new Rect(content.X + canvasDelta.X, content.Y + canvasDelta.Y, content.Width, content.Height);
        var clamped = Clamp(wanted, view);
        var move = new Vector2(clamped.X - content.X, clamped.Y - content.Y);
        if (move == Vector2.Zero) return move;

        // Canvas units to the content's own anchored units: undo the scale of the rectangles above it.
        var parentScale = Content.ParentRect?.LossyScale ?? Vector2.One;
        var local = new Vector2(parentScale.X != 0f ? move.X / parentScale.X : 0f, parentScale.Y != 0f ? move.Y / parentScale.Y : 0f);
        Content.AnchoredPosition += local;
        return move;
    }

    private Rect Clamp(Rect content, Rect view)
    {
        var x = content.X;
        var y = content.Y;
        if (Horizontal)
        {
            if (content.Width <= view.Width) x = view.XMin;
            else if (content.XMin > view.XMin) x = view.XMin;
            else if (content.XMax < view.XMax) x = view.XMax - content.Width;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height) y = view.YMax - content.Height;
            else if (content.YMax < view.YMax) y = view.YMax - content.Height;
            else if (content.YMin > view.YMin) y = view.YMin;
        }
        return content with { X = x, Y = y };
    }

    private static UIRect ClipOf(UIRect viewport)
    {
        viewport.ClipsChildren = true;
        return viewport;
    }
}
