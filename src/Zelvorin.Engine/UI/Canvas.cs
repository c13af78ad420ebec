using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// The root of a screen overlay. Layout is written in reference units for a <see cref="ReferenceResolution"/>
/// portrait screen; the canvas scales by min(window width / reference width, window height / reference height)
/// so the reference area always fits the window, and it covers the whole window, growing along the spare axis
/// (centre-anchored content stays centred, edge-anchored content follows the window edges).
/// Canvas units have their origin at the bottom left, y up. Higher <see cref="SortOrder"/> draws on top.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private int _screenWidth;
    private int _screenHeight;
    private bool _dirty = true;
    private float _scaleFactor = 1f;
    private Vector2 _size;
    private int _sortOrder;

    /// <summary>Bumped whenever the scale or size changes; rectangles below re-derive when it moves.</summary>
    internal int Stamp { get; private set; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value == _referenceResolution) return;
            _referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            _dirty = true;
        }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (value == _sortOrder) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) Runtime.UI.NoteCanvasOrderChanged();
        }
    }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get { Refresh(); return _scaleFactor; }
    }

    /// <summary>The canvas size in reference units: the reference resolution grown along the window's spare axis.</summary>
    public Vector2 Size
    {
        get { Refresh(); return _size; }
    }

    /// <summary>Window pixels (top-left origin, y down) to canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        Refresh();
        return new Vector2(screen.X / _scaleFactor, (_screenHeight - screen.Y) / _scaleFactor);
    }

    /// <summary>Canvas units (bottom-left origin, y up) to window pixels (top-left origin, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        Refresh();
        return new Vector2(canvas.X * _scaleFactor, _screenHeight - canvas.Y * _scaleFactor);
    }

    /// <summary>True when no other canvas is above this one in the hierarchy (nested canvases draw with their root).</summary>
    public bool IsRootCanvas => GameObject.Parent?.GetComponentInParent<Canvas>() == null;

    internal int Refresh()
    {
        var screen = Runtime.Screen;
        if (!_dirty && screen.Width == _screenWidth && screen.Height == _screenHeight) return Stamp;
        _dirty = false;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        _scaleFactor = MathF.Min(_screenWidth / _referenceResolution.X, _screenHeight / _referenceResolution.Y);
        _size = new Vector2(_screenWidth / _scaleFactor, _screenHeight / _scaleFactor);
        Stamp++;
        return Stamp;
    }

    protected override void Awake() => UIRect.Of(GameObject);

    protected override void OnEnable() => Runtime.UI.Register(this);

    protected override void OnDisable() => Runtime.UI.Unregister(this);
}
