using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Tweens;

/// <summary>
/// One tween's settings and progress. Pooled by its <see cref="TweenEngine"/>: after the tween ends the object
/// serves a later tween, and <see cref="Version"/> moves on so old <see cref="Tween"/> handles no longer reach it.
/// </summary>
internal sealed class TweenState
{
    public TweenState(TweenEngine engine) => Engine = engine;

    public TweenEngine Engine { get; }

    /// <summary>Bumped each time a tween using this object ends.</summary>
    public int Version;

    /// <summary>Running or waiting out its delay; false once finished or cancelled.</summary>
    public bool Live;

    /// <summary>The start value has been read (after the delay).</summary>
    public bool Started;

    public TweenKind Kind;
    public SceneObject? Owner;
    public IHasColor? ColorTarget;
    public Action<float>? OnValue;
    public Action? Call;
    public Action? OnComplete;

    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public Ease Ease;
    public bool Unscaled;

    /// <summary>Passes to run; negative runs without end.</summary>
    public int Loops;
    public LoopType LoopType;
    public int PassesDone;

    // Start and end values; which pair is used depends on Kind.
    public Vector3 FromVector;
    public Vector3 ToVector;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public Color FromColor;
    public Color ToColor;
    public float FromValue;
    public float ToValue;

    public void Reset(TweenKind kind, SceneObject? owner, float duration)
    {
        Live = true;
        Started = false;
        Kind = kind;
        Owner = owner;
        Duration = duration > 0f ? duration : 0f;
        DelayLeft = 0f;
        Elapsed = 0f;
        Ease = Ease.Linear;
        Unscaled = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        PassesDone = 0;
    }

    /// <summary>Lets go of everything the tween referenced so a pooled object keeps nothing alive.</summary>
    public void Clear()
    {
        Owner = null;
        ColorTarget = null;
        OnValue = null;
        Call = null;
        OnComplete = null;
    }
}
