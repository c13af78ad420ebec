using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle (or the canvas) in reference
/// units, y up: anchors are fractions of the parent rectangle, <see cref="SizeDelta"/> is the size beyond the
/// anchors' span, <see cref="Pivot"/> is the point of the own rectangle that <see cref="AnchoredPosition"/> puts
/// at the anchor reference point. The anchored position lives in the object's <see cref="Transform.LocalPosition"/>
/// (x, y), so transform tweens move interface objects; the local scale and z rotation apply around the pivot
/// and carry over to children. Derived rectangles are cached and re-derived only when something they depend on
/// changed.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _clipsChildren;
    private int _version = 1;

    // What the cached values were derived from.
    private int _seenVersion;
    private int _seenTransformVersion = -1;
    private object? _seenUpstream;
    private int _seenUpstreamStamp = -1;

    private int _stamp;
    private Canvas? _canvas;
    private Rect _localRect;
    private Matrix3x2 _localToCanvas = Matrix3x2.Identity;
    private Matrix3x2 _canvasToLocal = Matrix3x2.Identity;
    private bool _invertible = true;
    private Rect _canvasRect;
    private Rect _screenRect;
    private Vector2 _lossyScale = Vector2.One;
    private float _rotationDegrees;
    private bool _hasClip;
    private Rect _clip;

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static UIRect Of(SceneObject obj) => obj.GetComponent<UIRect>() ?? obj.AddComponent<UIRect>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (value != _anchorMin) { _anchorMin = value; _version++; } }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (value != _anchorMax) { _anchorMax = value; _version++; } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (value != _pivot) { _pivot = value; _version++; } }
    }

    /// <summary>Size beyond the span of the anchors, reference units: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (value != _sizeDelta) { _sizeDelta = value; _version++; } }
    }

    /// <summary>Offset of the pivot from the anchor reference point, reference units; the transform's local x, y.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.LocalPosition;
            if (p.X == value.X && p.Y == value.Y) return;
            Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>Children are drawn and hit only inside this rectangle (a scroll view's viewport).</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set { if (value != _clipsChildren) { _clipsChildren = value; _version++; } }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors both at one point of the parent, e.g. (0.5, 1) for the top centre.</summary>
    public void SetAnchors(Vector2 point) => SetAnchors(point, point);

    /// <summary>Fills the parent rectangle, inset by the given margins (reference units).</summary>
    public void Stretch(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        // Puts the rectangle's edges at the margins whatever the pivot.
        AnchoredPosition = new Vector2(left - Pivot.X * (left + right), bottom - Pivot.Y * (top + bottom));
    }

    /// <summary>Width of the own rectangle before scale, reference units.</summary>
    public float Width => LocalRect.Width;

    /// <summary>Height of the own rectangle before scale, reference units.</summary>
    public float Height => LocalRect.Height;

    /// <summary>Sets the width, keeping the anchors (changes <see cref="SizeDelta"/>.X).</summary>
    public void SetWidth(float width) => SizeDelta = new Vector2(width - AnchorSpan().X, SizeDelta.Y);

    /// <summary>Sets the height, keeping the anchors (changes <see cref="SizeDelta"/>.Y).</summary>
    public void SetHeight(float height) => SizeDelta = new Vector2(SizeDelta.X, height - AnchorSpan().Y);

    private Vector2 AnchorSpan()
    {
        var parent = ParentRect;
        var parentSize = parent != null ? parent.LocalRect.Size : UpstreamCanvasSize();
        return (AnchorMax - AnchorMin) * parentSize;
    }

    private Vector2 UpstreamCanvasSize()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        return canvas?.Size ?? Vector2.Zero;
    }

    /// <summary>The rectangle of the nearest object above that has one; null at the top of a canvas.</summary>
    public UIRect? ParentRect
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() != null) return null;
            for (var o = GameObject.Parent; o != null; o = o.Parent)
            {
                var r = o.GetComponent<UIRect>();
                if (r != null) return r;
            }
            return null;
        }
    }

    /// <summary>The canvas this rectangle is laid out in; null when there is none above it.</summary>
    public Canvas? Canvas { get { Refresh(); return _canvas; } }

    /// <summary>The own rectangle in its pivot's frame (the pivot at the origin), before scale and rotation.</summary>
    public Rect LocalRect { get { Refresh(); return _localRect; } }

    /// <summary>Maps points of <see cref="LocalRect"/> to canvas units (bottom-left origin, y up).</summary>
    public Matrix3x2 LocalToCanvas { get { Refresh(); return _localToCanvas; } }

    /// <summary>Bounds in canvas units (bottom-left origin, y up), scale and rotation included.</summary>
    public Rect CanvasRect { get { Refresh(); return _canvasRect; } }

    /// <summary>Bounds in window pixels, top-left origin, y down, as <see cref="Input.InputState.PointerPosition"/>.</summary>
    public Rect ScreenRect { get { Refresh(); return _screenRect; } }

    /// <summary>Scale accumulated from this object and the interface objects above it.</summary>
    public Vector2 LossyScale { get { Refresh(); return _lossyScale; } }

    /// <summary>Rotation about z accumulated from this object and those above it, degrees, counter-clockwise.</summary>
    public float RotationDegrees { get { Refresh(); return _rotationDegrees; } }

    /// <summary>Window pixels per reference unit of this rectangle: canvas scale times the accumulated scale.</summary>
    public Vector2 PixelScale
    {
        get
        {
            Refresh();
            return _lossyScale * (_canvas?.ScaleFactor ?? 1f);
        }
    }

    /// <summary>Where drawing and hits are cut off (window pixels), when a clipping rectangle is above; else null.</summary>
    public Rect? ClipRect
    {
        get
        {
            Refresh();
            return _hasClip ? _clip : null;
        }
    }

    /// <summary>A point of <see cref="LocalRect"/> in window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Refresh();
        var c = Vector2.Transform(local, _localToCanvas);
        return _canvas?.CanvasToScreen(c) ?? c;
    }

    /// <summary>True when the window point falls on the rectangle (rotation respected) and inside any clip above.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Refresh();
        if (!_invertible || _canvas == null) return false;
        if (_hasClip && !_clip.Contains(screen)) return false;
        var local = Vector2.Transform(_canvas.ScreenToCanvas(screen), _canvasToLocal);
        return _localRect.Contains(local);
    }

    /// <summary>Re-derives the cached rectangles when anything they depend on changed; answers the current stamp.</summary>
    internal int Refresh()
    {
        var parent = ParentRect;
        Canvas? canvas;
        object? upstream;
        int upstreamStamp;
        if (parent != null)
        {
            upstreamStamp = parent.Refresh();
            upstream = parent;
            canvas = parent._canvas;
        }
        else
        {
            canvas = GameObject.GetComponentInParent<Canvas>();
            upstream = canvas;
            upstreamStamp = canvas?.Refresh() ?? 0;
        }

        var transformVersion = Transform.Version;
        if (_seenVersion == _version && _seenTransformVersion == transformVersion && ReferenceEquals(_seenUpstream, upstream)
            && _seenUpstreamStamp == upstreamStamp)
            return _stamp;

        _seenVersion = _version;
        _seenTransformVersion = transformVersion;
        _seenUpstream = upstream;
        _seenUpstreamStamp = upstreamStamp;
        _canvas = canvas;
        Derive(parent, canvas);
        _stamp++;
        return _stamp;
    }

    private void Derive(UIRect? parent, Canvas? canvas)
    {
        if (parent == null && canvas != null && canvas.GameObject == GameObject)
        {
            // The canvas's own rectangle is the whole canvas; its anchors and transform do not apply.
            var size = canvas.Size;
            _localRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            _localToCanvas = Matrix3x2.CreateTranslation(_pivot * size);
            _lossyScale = Vector2.One;
            _rotationDegrees = 0f;
            _hasClip = false;
        }
        else
        {
            Rect parentRect;
            Matrix3x2 parentMatrix;
            if (parent != null)
            {
                parentRect = parent._localRect;
                parentMatrix = parent._localToCanvas;
                _lossyScale = parent._lossyScale;
                _rotationDegrees = parent._rotationDegrees;
                _hasClip = parent._hasClip || parent._clipsChildren;
                _clip = parent._clipsChildren
                    ? (parent._hasClip ? parent._clip.Intersect(parent._screenRect) : parent._screenRect)
                    : parent._clip;
            }
            else
            {
                var size = canvas?.Size ?? Vector2.Zero;
                parentRect = new Rect(0f, 0f, size.X, size.Y);
                parentMatrix = Matrix3x2.Identity;
                _lossyScale = Vector2.One;
                _rotationDegrees = 0f;
                _hasClip = false;
            }

            var anchorMinPos = parentRect.Min + _anchorMin * parentRect.Size;
            var anchorMaxPos = parentRect.Min + _anchorMax * parentRect.Size;
            var span = anchorMaxPos - anchorMinPos;
            var ownSize = span + _sizeDelta;
            var pivotPos = anchorMinPos + span * _pivot + AnchoredPosition;
            _localRect = new Rect(-_pivot.X * ownSize.X, -_pivot.Y * ownSize.Y, ownSize.X, ownSize.Y);

            var scale = Transform.LocalScale;
            var rotation = Transform.LocalEulerAngles.Z;
            if (rotation > 180f) rotation -= 360f;
            var local = Matrix3x2.CreateScale(scale.X, scale.Y);
            if (rotation != 0f) local *= Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
            local *= Matrix3x2.CreateTranslation(pivotPos);
            _localToCanvas = local * parentMatrix;
            _lossyScale *= new Vector2(scale.X, scale.Y);
            _rotationDegrees += rotation;
        }

        _invertible = Matrix3x2.Invert(_localToCanvas, out _canvasToLocal);
        _canvasRect = Bounds(_localRect, _localToCanvas);
        if (canvas != null)
        {
            var s = canvas.ScaleFactor;
            var screenHeight = Runtime.Screen.Height;
            _screenRect = new Rect(_canvasRect.X * s, screenHeight - _canvasRect.YMax * s, _canvasRect.Width * s, _canvasRect.Height * s);
        }
        else
        {
            _screenRect = default;
        }
    }

    private static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
