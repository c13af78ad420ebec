using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>
/// Fork stab's camera framings. On the title it is drawn back and raised, so the fork over its first roll stands
/// small between the best score and PLAY, its long handle put away, clear of the name, the badge and the bottom row
/// of buttons. Once the fork has turned over at a game over, the view slides so the fork stands at the right edge,
/// clear of the verdict and the restart buttons. Between framings the camera glides; it moves only while it glides,
/// so the shakes of play keep the camera to themselves.
/// </summary>
public sealed class ForkTitleFraming : Component
{
    /// <summary>How much more of the stage the title shows than play.</summary>
    public const float TitleZoom = 2f;
    /// <summary>Camera height on the title: the plate's top stands about 560 canvas units up, above PLAY.</summary>
    public const float TitleCameraY = 1.46f;
    public const float GlideSeconds = 0.35f;
    /// <summary>Where the turned-over fork stands at a game over, world units right of the view's middle.</summary>
    public const float GameOverForkX = 2.7f;
    /// <summary>How far the rolls speared on the turned fork reach right of its middle, world units: a narrow view
    /// brings the fork in by that much from its edge.</summary>
    public const float SpearedReach = 0.55f;

    private enum Framing { Play, Title, GameOver }

    public Camera? camera;
    public SceneObject? titleGroup;
    /// <summary>The fork's long handle, which would reach through the title's name.</summary>
    public SpriteRenderer? handle;
    /// <summary>The sky behind the stage, a child of the camera: it grows with the view so no edge of it shows.</summary>
    public SceneObject? sky;
    public KobiGameManager? mode;

    private Framing? _framing;
    private float _glide = 1f;
    private Vector3 _fromPosition;
    private float _fromSize;
    private Vector3 _skyScale;

    public static Vector3 TitlePosition => ForkStabStage.CameraPosition with { Y = TitleCameraY };
    public static float TitleSize => ForkStabStage.CameraOrthographicSize * TitleZoom;

    protected override void LateUpdate()
    {
        if (camera == null) return;
        if (_framing == null && sky != null) _skyScale = sky.Transform.LocalScale;
        var framing = Wanted();
        if (framing != _framing)
        {
            // The first frame takes its framing at once; later changes glide.
            _glide = _framing == null ? 1f : 0f;
            _framing = framing;
            _fromPosition = camera.Transform.Position;
            _fromSize = camera.OrthographicSize;
            if (handle != null) handle.Enabled = framing != Framing.Title;
        }
        if (_glide >= 1f && camera.OrthographicSize == TargetSize && (framing != Framing.GameOver || camera.Transform.Position == TargetPosition)) return;
        _glide = MathF.Min(1f, _glide + Runtime.Time.DeltaTime / GlideSeconds);
        var t = 1f - (1f - _glide) * (1f - _glide);
        camera.Transform.Position = Vector3.Lerp(_fromPosition, TargetPosition, t);
        camera.OrthographicSize = _fromSize + (TargetSize - _fromSize) * t;
        if (sky != null) sky.Transform.LocalScale = _skyScale * (camera.OrthographicSize / ForkStabStage.CameraOrthographicSize);
    }

    private Framing Wanted()
    {
        var game = ZGameMgr.Instance;
        if (titleGroup != null && titleGroup.ActiveSelf && game != null && game.curState == ZGameState.MAIN_MENU) return Framing.Title;
        // The game over turns the fork upside down; the unlock's preview turns it back.
        var fork = mode?.Hand;
        return mode is { IsGameOver: true } && fork != null && fork.Transform.LocalScale.Y < 0f ? Framing.GameOver : Framing.Play;
    }

    private Vector3 TargetPosition => _framing switch
    {
        Framing.Title => TitlePosition,
        Framing.GameOver => ForkStabStage.CameraPosition with { X = (mode?.Hand?.Transform.Position.X ?? 0f) - GameOverForkOffset },
        _ => ForkStabStage.CameraPosition,
    };

    private float GameOverForkOffset
    {
        get
        {
            var screen = Runtime.Screen;
            var halfWidth = ForkStabStage.CameraOrthographicSize * screen.Width / MathF.Max(screen.Height, 1f);
            return MathF.Min(GameOverForkX, halfWidth - SpearedReach);
        }
    }

    private float TargetSize => _framing == Framing.Title ? TitleSize : ForkStabStage.CameraOrthographicSize;
}
