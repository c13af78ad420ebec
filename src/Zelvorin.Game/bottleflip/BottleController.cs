using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The bottle the player flips from platform to platform. It owns the rigid body and the jump's state machine,
/// hands each frame to the ground control while it stands and to the air control while it flies, decides from its
/// contacts whether a touch is a landing or a crash, accepts a landing once the bottle stands upright on the target,
/// and reports each landing to the game manager as a point and each crash as a game over. The mode answers by
/// moving it on to the next pair of platforms, or by resetting it onto the same one.
/// <para>
/// Poses: upright is Euler (-90, 0, 0), the model built along its local z, so the bottle's own right axis is world +x
/// and it flips about world z. Its origin stands on a platform's spawn point. Angular velocities are radians per
/// second. Its colliders are the children "Body", "Top" and "Bottom"; only the bottom may touch a platform.
/// </para>
/// </summary>
public sealed class BottleController : ZSingleton<BottleController>
{
    public static readonly Vector3 UprightEuler = new(-90f, 0f, 0f);
    public static readonly Vector3 RestScale = new(30f);
    /// <summary>The reset's pulse swells the bottle to 34/30 of its size and back.</summary>
    public const float PulseGrowth = 34f / 30f;
    public const float PulseSeconds = 0.1f;
    /// <summary>Camera pitch of play, restored whenever the bottle is reset.</summary>
    public static readonly Vector3 CameraEuler = new(9.379f, 0f, 0f);
    /// <summary>The landing test waits while the bottle spins this fast or faster about z (radians per second).</summary>
    public const float MaxLandingSpin = 20f;
    /// <summary>Accepted tilt from upright, or from upside down, in degrees.</summary>
    public const float MaxLandingTilt = 20f;
    /// <summary>Seconds between the crash and the game over.</summary>
    public const float GameOverDelay = 0.5f;
    public const string BodyName = "Body";
    public const string TopName = "Top";
    public const string BottomName = "Bottom";
    public const string DieTag = "Die";
    public const string GameOverSequenceName = "GameOverSequence";
    public const string RotationSfxSequenceName = "PlayRotationSfx";
    public const string AutoFlipSequenceName = "AutoFlipSequence";
    public const string SlideSequenceName = "SlideSequence";
    /// <summary>Each hop of an automatic skip: rise and fall, its spin, and the pause before the next.</summary>
    public const float HopHalfSeconds = 0.15f;
    public const float HopSpinSeconds = 0.3f;
    public const float HopPauseSeconds = 0.5f;
    /// <summary>A bottle left lying (in the air state, or landed but not standing) this long counts as a crash.</summary>
    public const float RestLimitSeconds = 1f;
    /// <summary>Movement per frame below which the bottle counts as lying still: world units, and degrees of tilt.</summary>
    public const float RestStep = 0.004f;
    public const float RestTurnDegrees = 0.2f;

    /// <summary>The jump's state; it changes only through <see cref="ChangeState"/>.</summary>
    public BOTTLE_STATE curState { get; private set; } = BOTTLE_STATE.GROUNDED;
    /// <summary>Scene data: one model object per bottle item, at the index of the item's id.</summary>
    public List<SceneObject> bottleList = new();
    /// <summary>The platformIdx of the platform the bottle must land on.</summary>
    public int curPlatformIdx;
    /// <summary>Scene wiring: the title screen's picture of the chosen bottle.</summary>
    public BottleSetter? bottleMainMenu;
    /// <summary>Scene wiring: the mode manager, for its tutorial hint, skip banner and combo.</summary>
    public Rumo2Manager? manager;
    /// <summary>The platform the bottle stands on or was launched from.</summary>
    public BottlePlatform? curPlatform;
    /// <summary>The target platform.</summary>
    public BottlePlatform? nextPlatform;
    /// <summary>The current platform's spawn point, where a reset puts the bottle.</summary>
    public SceneObject? spawnPosition;
    /// <summary>Scene wiring: the trail, shown only while a ground control switches it on.</summary>
    public SceneObject? trailTop;
    /// <summary>Scene wiring: the scheme that launches the bottle from a platform.</summary>
    public GroundControl? gControls;
    /// <summary>Scene wiring: the scheme that steers it in flight.</summary>
    public AirControls? aControls;
    public RigidBody3D? rb;
    /// <summary>Scene wiring: the burst played under the bottle on an accepted landing.</summary>
    public SceneObject? SuccessParticles;
    /// <summary>
    /// Scene wiring: the bottle's look (the models' parent, at unit scale), which the reset's pulse swells; without it
    /// the pulse swells the whole bottle. Swelling only the look keeps the collision parts their size, so a tap during
    /// the pulse does not launch a bottle whose base has grown into the platform.
    /// </summary>
    public SceneObject? look;
    /// <summary>Scene setting: seconds between repeats of the spin sound.</summary>
    public float timer = 0.25f;
    /// <summary>False until a first release of the pointer is seen; no control runs before it.</summary>
    public bool delayInitialized;
    /// <summary>An automatic skip is playing: any platform counts as a landing and camera moves are quick.</summary>
    public bool isSkipping;

    // Written by every bounds test, for inspection.
    public float extentX, extendY, centerX, centerY, leftExtent, rightExtent, upExtent;
    public Vector3 bottlePos, platformPos;

    // Room for the colliders of the biggest piece of furniture, so a landing check fills it without growing it.
    private readonly List<BoxCollider3D> _platformColliders = new(32);
    private static readonly WaitForSeconds GameOverWait = new(GameOverDelay);
    private readonly StepSequence _gameOver;
    private readonly StepSequence _spinSound;
    private WaitForSeconds? _spinSoundWait;

    public BottleController()
    {
        _gameOver = new StepSequence(GameOverStep);
        _spinSound = new StepSequence(SpinSoundStep);
    }
    private int _autoFlipRuns;
    private float _restSeconds;
    private Vector3 _lastPosition;
    private float _lastTilt;

    /// <summary>Shows the bottle the player chose. Runs on the first frame, once the scene has filled <see cref="bottleList"/>.</summary>
    protected override void Start()
    {
        var chosen = Runtime.Store.GetInt(StoredKeys.ItemSelected);
        var item = ItemCollectionMgr.Instance?.GetItem(chosen);
        if (item != null) SetBottle(item);
    }

    /// <summary>Binds the bottle to a platform pair and re-arms both controls; <paramref name="p_isInitialze"/> also resets it onto the first.</summary>
    public void Initialize(BottlePlatform p_curPlatform, BottlePlatform p_nextPlatform, bool p_isInitialze)
    {
        rb = GameObject.GetComponent<RigidBody3D>();
        curPlatform = p_curPlatform;
        nextPlatform = p_nextPlatform;
        curPlatformIdx = p_nextPlatform.platformIdx;
        gControls?.Initialize(this);
        aControls?.Initialize(this);
        spawnPosition = curPlatform.GetSpawnPoint();
        if (p_isInitialze) Reset();
    }

    /// <summary>Puts the bottle back, upright and kinematic, on the current platform's spawn point, with a little pulse.</summary>
    public void Reset()
    {
        PlaySfx(AudioID.SHORT_NOTIF_SFX);
        var t = Transform;
        if (spawnPosition != null) t.Position = spawnPosition.Transform.Position;
        t.EulerAnglesWorld = UprightEuler;
        t.LocalScale = RestScale;
        Pulse();
        gControls?.Initialize(this);
        EnableSpinningEffects(false);
        SetTrailRendererOn(false);
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        t.LocalScale = RestScale;
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.ContinuousCollision = false;
        }
        var cam = Camera.FindMain(GameObject.Scene);
        if (cam != null) cam.Transform.EulerAnglesWorld = CameraEuler;
        if (curState != BOTTLE_STATE.AUTO_FLIP) ChangeState(BOTTLE_STATE.GROUNDED);
    }

    /// <summary>
    /// Ends whatever the last level left running on the bottle (a pending game over, a skip, a slide, the spin
    /// sound, a corner move) and takes it off the house, so the next level starts from a quiet bottle. The mode calls
    /// it before it builds a house.
    /// </summary>
    public void StopLevel()
    {
        StopAllSequences();
        Runtime.Tweens.CancelAll(GameObject);
        isSkipping = false;
        SetTrailRendererOn(false);
        GameObject.SetParent(null);
        ChangeState(BOTTLE_STATE.GROUNDED);
    }

    private void Pulse()
    {
        if (look == null)
        {
            GameObject.ScaleTo(RestScale * PulseGrowth, PulseSeconds).SetLoops(2, LoopType.PingPong);
            return;
        }
        Runtime.Tweens.CancelAll(look);
        look.Transform.LocalScale = Vector3.One;
        look.ScaleTo(new Vector3(PulseGrowth), PulseSeconds).SetLoops(2, LoopType.PingPong);
    }

    /// <summary>One frame of play, called by the mode while the game runs.</summary>
    public void GameUpdate()
    {
        if (!delayInitialized)
        {
            // The touch that started the game (or continued past the banner) must not launch the bottle.
            if (PlayPointer.Up) delayInitialized = true;
            return;
        }
        switch (curState)
        {
            case BOTTLE_STATE.LANDED:
                LandedUpdate();
                if (curState == BOTTLE_STATE.LANDED) WatchForRest();
                break;
            case BOTTLE_STATE.IN_AIR:
                aControls?.AUpdate();
                if (curState == BOTTLE_STATE.IN_AIR) WatchForRest();
                break;
            case BOTTLE_STATE.GROUNDED: gControls?.GUpdate(); break;
        }
    }

    /// <summary>
    /// A bottle that lies still without standing (landed yawed, tilted, on another part of the house, or caught on
    /// a part that is neither a platform nor deadly) would wait for ever: past a short limit it is a crash, and the
    /// retry puts it back.
    /// </summary>
    private void WatchForRest()
    {
        var position = Transform.Position;
        var tilt = TiltDegrees();
        var still = Vector3.Distance(position, _lastPosition) < RestStep && MathF.Abs(tilt - _lastTilt) < RestTurnDegrees;
        _lastPosition = position;
        _lastTilt = tilt;
        _restSeconds = still ? _restSeconds + Runtime.Time.DeltaTime : 0f;
        if (_restSeconds < RestLimitSeconds) return;
        Runtime.Log.Info($"Bottle lies still without standing ({curState}): a crash");
        Died();
    }

    /// <summary>The one way the jump's state changes.</summary>
    public void ChangeState(BOTTLE_STATE p_curState)
    {
        if (curState == p_curState) return;
        curState = p_curState;
        _restSeconds = 0f;
    }

    /// <summary>A ground control has thrown the bottle, whichever control it is; raised as the throw starts.</summary>
    public event Action? Launched;

    /// <summary>A ground control launches the bottle: it flies from here with <paramref name="velocity"/>.</summary>
    public void Launch(Vector3 velocity)
    {
        if (rb == null) return;
        Launched?.Invoke();
        ChangeState(BOTTLE_STATE.IN_AIR);
        rb.IsKinematic = false;
        rb.Velocity = velocity;
    }

    /// <summary>A ground control throws the bottle with one push and one twist, each for a physics step.</summary>
    public void LaunchByForce(Vector3 force, Vector3 torque)
    {
        if (rb == null) return;
        Launched?.Invoke();
        rb.IsKinematic = false;
        rb.AddForce(force, ForceMode.Force);
        ChangeState(BOTTLE_STATE.IN_AIR);
        rb.AddTorque(torque, ForceMode.Force);
    }

    /// <summary>The camera has framed the next pair: the ground control takes over again, and a bottle waiting for
    /// the move stands. The house calls it at the end of each camera move.</summary>
    public void HandBack()
    {
        InitializeGroundControl();
        // At level start the player may already have launched it, and a bottle in flight must keep its state.
        if (curState == BOTTLE_STATE.CHECKING) ChangeState(BOTTLE_STATE.GROUNDED);
    }

    /// <summary>No control runs until the pointer has been released again: the touch that goes on past the level
    /// banner must not launch the bottle.</summary>
    public void WaitForRelease() => delayInitialized = false;

    /// <summary>Shows the model of <paramref name="item"/> and puts its picture on the title screen.</summary>
    public void SetBottle(GameItem item)
    {
        for (var i = 0; i < bottleList.Count; i++) bottleList[i].SetActive(false);
        bottleMainMenu?.SetBottle(item, false);
        var id = item.ItemID;
        if (id >= 0 && id < bottleList.Count) bottleList[id].SetActive(true);
        else Runtime.Log.Error("BottleController: no model for bottle " + id + "; the scene gives " + bottleList.Count);
    }

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (rb == null) return;
        EnableSpinningEffects(false);
        // Every touch takes most of the throw out of the bottle.
        rb.Velocity /= 4f;
        rb.AngularVelocity /= 2f;

        var own = collision.GameObject.Name;
        var other = collision.OtherObject;
        if (own == BodyName || own == TopName)
        {
            Died();
        }
        else if (own == BottomName)
        {
            if (curState == BOTTLE_STATE.IN_AIR)
            {
                var platform = other.GetComponentInParent<BottlePlatform>();
                if (platform != null)
                {
                    if (platform.platformIdx == curPlatformIdx || isSkipping) ChangeState(BOTTLE_STATE.LANDED);
                    else
                    {
                        // Any other platform, the launch platform included, is a crash.
                        Runtime.Log.Info("Dead 3");
                        Died();
                        return;
                    }
                }
            }
            if (other.Tag == DieTag)
            {
                Runtime.Log.Info("Dead Die");
                Died();
            }
        }

        // A moving platform stops where it is once the bottle touches it in a jump. A standing bottle it brushes
        // past does not stop it: stopped against the bottle, it would stay in the way of every throw.
        var mover = curState is BOTTLE_STATE.GROUNDED or BOTTLE_STATE.CHECKING ? null : other.GetComponentInParent<PlatformMover>();
        if (mover != null) Runtime.Tweens.CancelAll(mover.GameObject);
        rb.ContinuousCollision = false;
    }

    /// <summary>The landing test, each frame in <see cref="BOTTLE_STATE.LANDED"/>: upright or upside down within 20°, not spinning fast, over the target.</summary>
    public void LandedUpdate()
    {
        if (rb == null) return;
        var spin = rb.AngularVelocity.Z;
        if (spin <= -MaxLandingSpin || spin >= MaxLandingSpin) return;
        var tilt = TiltDegrees();
        if ((tilt >= 180f - MaxLandingTilt || tilt <= MaxLandingTilt) && isWithinBounds()) Land();
    }

    /// <summary>Angle in degrees (0 to 180) between the bottle's own right axis and world +x.</summary>
    public float TiltDegrees()
    {
        var right = Vector3.Normalize(Transform.Right);
        return MathF.Acos(Math.Clamp(right.X, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>
    /// Whether the bottle stands over the target: strictly between the sides of a box that encloses the target's
    /// colliders and a unit box round the bottle, and strictly above the platform's origin.
    /// </summary>
    public bool isWithinBounds()
    {
        if (nextPlatform == null) return false;
        var b = Transform.Position;
        var min = b - new Vector3(0.5f);
        var max = b + new Vector3(0.5f);
        _platformColliders.Clear();
        nextPlatform.GameObject.GetComponentsInChildren(_platformColliders);
        for (var i = 0; i < _platformColliders.Count; i++)
        {
            var collider = _platformColliders[i];
            if (!collider.IsActiveAndEnabled) continue;
            collider.GetWorldBounds(out var cMin, out var cMax);
            min = Vector3.Min(min, cMin);
            max = Vector3.Max(max, cMax);
        }
        _platformColliders.Clear();

        var p = nextPlatform.Transform.Position;
        extentX = (max.X - min.X) * 0.5f;
        extendY = (max.Y - min.Y) * 0.5f;
        centerX = p.X;
        centerY = p.Y;
        leftExtent = centerX - extentX;
        rightExtent = centerX + extentX;
        upExtent = centerY + extendY;
        platformPos = p;
        bottlePos = b;
        return leftExtent < b.X && b.X < rightExtent && b.Y > p.Y;
    }

    /// <summary>
    /// Accepts the landing: stands the bottle up and settles it on the platform it reached, then reports the point.
    /// The mode answers the point (the next pair, the camera move, the tutorial), so the bottle's own work is done first.
    /// </summary>
    public void Land()
    {
        var landed = nextPlatform;
        PlaySfx(AudioID.SUCCESS);
        Transform.EulerAnglesWorld = UprightEuler;
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        if (SuccessParticles != null)
        {
            SuccessParticles.SetActive(true);
            SuccessParticles.Transform.Position = Transform.Position - Vector3.UnitY;
            var burst = SuccessParticles.GetComponent<ParticleEmitter>();
            if (burst != null)
            {
                burst.Stop();
                burst.Play();
            }
        }
        ChangeState(BOTTLE_STATE.CHECKING);
        if (landed != null)
        {
            Runtime.Log.Info($"Name: {landed.Name}");
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, landed.GetSpawnPoint().Transform.Position.Y, p.Z);
        }
        if (rb != null) rb.IsKinematic = true;
        SetTrailRendererOn(false);
        var letter = landed != null && landed.hasLetter;
        Runtime.Log.Info($"Platform has letter: {(letter ? "True" : "False")}");
        if (letter)
        {
            CoinManagerUI.Instance?.LevelUp();
            PlaySfx(AudioID.SPECIAL_SUCCESS);
        }
        // The mode moves on and binds the bottle to the next pair.
        ZGameMgr.Instance?.Score(1);
    }

    /// <summary>A crash: one sound, one shake and one game over half a second later, however many touches caused it.</summary>
    public void Died()
    {
        if (curState == BOTTLE_STATE.DEAD) return;
        PlaySfx(AudioID.BOTTLE_CRASH);
        SetTrailRendererOn(false);
        ChangeState(BOTTLE_STATE.DEAD);
        EnableSpinningEffects(false);
        ZCameraMgr.Instance?.DoShake();
        // The bottle keeps its physics and tumbles until the mode resets it.
        StartSequence(GameOverSequenceName, _gameOver);
    }

    private object? GameOverStep(int step)
    {
        if (step == 0) return GameOverWait;
        ZGameMgr.Instance?.GameOver();
        return Sequence.End;
    }

    /// <summary>Starts or stops the spin sound that repeats every <see cref="timer"/> seconds.</summary>
    public void EnableSpinningEffects(bool p_isSpinning)
    {
        StopSequence(RotationSfxSequenceName);
        if (p_isSpinning) StartSequence(RotationSfxSequenceName, _spinSound);
    }

    private object? SpinSoundStep(int step)
    {
        // One wait serves every repeat, of the period set when the sound started; a zero period still waits a frame.
        if (step == 0) _spinSoundWait = WaitForSeconds.Of(timer);
        PlaySfx(AudioID.QUICKCHARGE_SFX);
        _spinSound.GoTo(1);
        return timer > 0f ? _spinSoundWait : null;
    }

    public void SetTrailRendererOn(bool p_setTrailRenderer) => trailTop?.SetActive(p_setTrailRenderer);

    /// <summary>The house manager hands the bottle back to its ground control at the end of each camera move.</summary>
    public void InitializeGroundControl() => gControls?.Initialize(this);

    /// <summary>The target platform's spawn point.</summary>
    public SceneObject? GetTargetPoint() => nextPlatform?.GetSpawnPoint();

    /// <summary>Plays <paramref name="p_numOfFlips"/> automatic hops, each landing on the next platform whatever the spin.</summary>
    public void AutoFlip(int p_numOfFlips)
    {
        // A second skip runs alongside the first rather than cutting it short.
        StartSequence(AutoFlipSequenceName + _autoFlipRuns++, AutoFlipSequence(p_numOfFlips));
    }

    private IEnumerator AutoFlipSequence(int n)
    {
        isSkipping = true;
        ChangeState(BOTTLE_STATE.AUTO_FLIP);
        for (var i = 0; i < n; i++)
        {
            if (curPlatform == null || nextPlatform == null) break;
            var from = curPlatform.Transform.Position;
            var to = nextPlatform.Transform.Position;
            var v = to - from;
            var apex = new Vector3(from.X + 0.5f * v.X, to.Y + 2f * v.X, Transform.Position.Z);
            if (rb != null) rb.IsKinematic = false;
            GameObject.MoveTo(apex, HopHalfSeconds).SetEase(Ease.OutSine);
            GameObject.RotateAround(Vector3.UnitZ, -360f, HopSpinSeconds);
            yield return new WaitForSeconds(HopHalfSeconds);
            GameObject.MoveTo(nextPlatform.GetSpawnPoint().Transform.Position, HopHalfSeconds).SetEase(Ease.InSine);
            yield return new WaitForSeconds(HopHalfSeconds);
            // The mode moves the bottle on to the next pair.
            ZGameMgr.Instance?.Score(1);
            yield return new WaitForSeconds(HopPauseSeconds);
        }
        isSkipping = false;
        manager?.autoFlipBanner?.SetActive(false);
        if (manager != null) manager.combo = 0;
        ChangeState(BOTTLE_STATE.GROUNDED);
    }

    /// <summary>Pushes the bottle two units sideways over a second, then lets it fall.</summary>
    public void Slide() => StartSequence(SlideSequenceName, SlideSequence());

    private IEnumerator SlideSequence()
    {
        GameObject.MoveLocalX(Transform.LocalPosition.X + 2f, 1f);
        yield return new WaitForSeconds(1f);
        if (rb != null) rb.IsKinematic = false;
    }

    private static void PlaySfx(AudioID id) => AudioPlayerMgr.Instance?.PlaySfx(id);
}
