using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>
/// Fork stab's camera on the title: drawn back and raised, so the fork over its first roll stands small between the
/// best score and PLAY, its long handle put away, clear of the name, the badge and the bottom row of buttons. When
/// the title goes the camera glides to the play's framing (and back when the title returns); it moves only while
/// it glides, so the shakes of play keep the camera to themselves.
/// </summary>
public sealed class ForkTitleFraming : Component
{
    /// <summary>How much more of the stage the title shows than play.</summary>
    public const float TitleZoom = 2f;
    /// <summary>Camera height on the title: the plate's top stands about 560 canvas units up, above PLAY.</summary>
    public const float TitleCameraY = 1.46f;
    public const float GlideSeconds = 0.35f;

    public Camera? camera;
    public SceneObject? titleGroup;
    /// <summary>The fork's long handle, which would reach through the title's name.</summary>
    public SpriteRenderer? handle;
    /// <summary>The sky behind the stage, a child of the camera: it grows with the view so no edge of it shows.</summary>
    public SceneObject? sky;

    private bool? _titleFramed;
    private float _glide = 1f;
    private Vector3 _fromPosition;
    private float _fromSize;
    private Vector3 _skyScale;

    public static Vector3 TitlePosition => ForkStabStage.CameraPosition with { Y = TitleCameraY };
    public static float TitleSize => ForkStabStage.CameraOrthographicSize * TitleZoom;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        if (_titleFramed == null && sky != null) _skyScale = sky.Transform.LocalScale;
        var game = ZGameMgr.Instance;
        var title = titleGroup != null && titleGroup.ActiveSelf && game != null && game.curState == ZGameState.MAIN_MENU;
        if (title != _titleFramed)
        {
            // The first frame takes its framing at once; later changes glide.
            _glide = _titleFramed == null ? 1f : 0f;
            _titleFramed = title;
            _fromPosition = camera.Transform.Position;
            _fromSize = camera.OrthographicSize;
            if (handle != null) handle.Enabled = !title;
        }
        if (_glide >= 1f && camera.OrthographicSize == TargetSize) return;
        _glide = MathF.Min(1f, _glide + Runtime.Time.DeltaTime / GlideSeconds);
        var t = 1f - (1f - _glide) * (1f - _glide);
        camera.Transform.Position = Vector3.Lerp(_fromPosition, TargetPosition, t);
        camera.OrthographicSize = _fromSize + (TargetSize - _fromSize) * t;
        if (sky != null) sky.Transform.LocalScale = _skyScale * (camera.OrthographicSize / ForkStabStage.CameraOrthographicSize);
    }

    private Vector3 TargetPosition => _titleFramed == true ? TitlePosition : ForkStabStage.CameraPosition;
    private float TargetSize => _titleFramed == true ? TitleSize : ForkStabStage.CameraOrthographicSize;
}
