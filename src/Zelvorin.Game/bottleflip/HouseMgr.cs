using System.Numerics;
using Zelvorin.Engine.Input;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Runs the house of the level being played, on the house object. It holds the path the generator leaves in it
/// (the platforms in visiting order), shows the platforms pair by pair as the camera reaches them, frames the pair
/// after every landing, turns the house a quarter turn at a corner so that the next wall faces the camera, keeps
/// the arrow over the next platform, and at the end of the level circles the camera round the house under the
/// level banner. The mode manager drives it; every camera move ends by handing the bottle back to its ground control.
/// </summary>
/// <remarks>
/// The pivot, the centre point, the arrow and the banner are scene wiring. The pivot's (uniform) scale sets the
/// orbit's reach: the camera circles (floors + 0.41) pivot units from the centre.
/// </remarks>
public sealed class HouseMgr : ZSingleton<HouseMgr>
{
    /// <summary>Where the house stands while its level is played.</summary>
    public static readonly Vector3 HousePosition = new(0f, 0f, 16.27f);
    /// <summary>Depth of the vertical line the house turns about at a corner, a little in front of its front wall.</summary>
    public const float PivotZ = 11.7f;
    /// <summary>At level start the camera jumps this far in front of the first pair, then moves out.</summary>
    public const float StartOffset = 3f;
    /// <summary>Upright bottle turned a quarter turn back, so that the house's quarter turn leaves it flipping across the screen.</summary>
    public static readonly Vector3 CornerBottleEuler = new(-90f, -90f, 0f);
    public const float ArrowOverLetter = 3f;
    public const float ArrowOverPlatform = 1f;
    public static readonly Vector3 ArrowLocalEuler = new(90f, 0f, 0f);
    /// <summary>How far out the orbit stands beyond one pivot unit per floor.</summary>
    public const float OrbitReach = 0.41f;
    public const float OrbitRise = 0.1f;
    public const float ShowRise = 0.25f;
    public const float OrbitTurnSeconds = 20f;
    public const float OrbitStepSeconds = 0.5f;

    public const string OrbitSequence = "RotateAroundHouseSequence";
    public const string ShowSequence = "ShowHouseSequence";

    /// <summary>The platforms in visiting order: entry i has platformIdx i.</summary>
    public List<BottlePlatform> listOfBottlePlatforms = new();
    public BottleController? bottle;
    /// <summary>Scene wiring: the marker over the next platform; the bottle hides it on landing.</summary>
    public SceneObject? ArrowIndicator;
    /// <summary>Scene wiring: the house turns about it at corners, and the camera circles with it at the end.</summary>
    public SceneObject? pivotPoint;
    /// <summary>Scene wiring: the house's child named "CenterPoint", at its centre.</summary>
    public SceneObject? centerPoint;
    public Camera? cam;
    /// <summary>Written by the house generator.</summary>
    public int numOfFloors;
    /// <summary>Scene wiring: the level-complete banner, which grants the prize and leads on to the next level.</summary>
    public ResultScreen? LevelCompleteBanner;
    public UIText? LevelbannerText;
    public Rumo2Manager? manager;

    /// <summary>Extra camera distance beyond the framing distance.</summary>
    public float DISTANCE_MARGIN = 1f;
    /// <summary>Spacing of the pair framed by the last camera move.</summary>
    public float distanceBetweenPlayers;
    /// <summary>Framing distance of the last camera move.</summary>
    public float cameraDistance;
    /// <summary>Screen width / height, measured by <see cref="Initialize"/>.</summary>
    public float aspectRatio = 1f;
    /// <summary>Tangent of half the camera's vertical field of view, measured by <see cref="Initialize"/>.</summary>
    public float tanFov = 1f;
    /// <summary>The camera move about to run starts with a corner turn.</summary>
    public bool isPivotChange;

    private static readonly WaitForSeconds OrbitStepWait = new(OrbitStepSeconds);

    // Each move runs under its own name, so a quick second landing overlaps it instead of cutting it short; a move
    // lasts about a second, so eight in turn never meet one still running.
    private readonly CameraMove[] _cameraMoves;
    private int _cameraRuns;
    private readonly StepSequence _orbit;
    private readonly StepSequence _show;
    private readonly CameraFacing _orbitFacing = new();
    private readonly CameraFacing _showFacing = new();

    /// <summary>How long a camera move's parts take: the bottle's glide to a corner, the turn round it and the camera's
    /// glide to frame the next pair. Each pace's waits are made with the house, not at the first move of play.</summary>
    private sealed class MovePace(float pivot, float turn)
    {
        public readonly float Pivot = pivot;
        public readonly float Turn = turn;
        public readonly WaitForSeconds PivotWait = WaitForSeconds.Of(pivot);
        public readonly WaitForSeconds TurnWait = WaitForSeconds.Of(turn);
        // Control comes back halfway through the camera's glide.
        public readonly WaitForSeconds FrameWait = WaitForSeconds.Of(turn * 0.5f);
    }

    private readonly MovePace _pace = new(pivot: 0.2f, turn: 0.5f);
    private readonly MovePace _skippingPace = new(pivot: 0.1f, turn: 0.15f);
    private MovePace Pace => bottle!.isSkipping ? _skippingPace : _pace;

    public HouseMgr()
    {
        _cameraMoves = new CameraMove[8];
        for (var i = 0; i < _cameraMoves.Length; i++) _cameraMoves[i] = new CameraMove(this, i);
        _orbit = new StepSequence(OrbitStep);
        _show = new StepSequence(ShowStep);
    }

    /// <summary>
    /// Places the house and the pivot, measures the screen and the camera, and hides every platform. Called by the
    /// mode after each house build.
    /// </summary>
    public void Initialize(BottleController p_bottle)
    {
        cam = Camera.FindMain(GameObject.Scene);
        bottle = p_bottle;
        Transform.LocalPosition = HousePosition;
        var screen = Runtime.Screen;
        aspectRatio = screen.Width / (float)screen.Height;
        if (cam != null) tanFov = MathF.Tan(cam.FieldOfView * 0.017453292f * 0.5f);
        else Runtime.Log.Error("HouseMgr: no main camera to frame the platforms with");

        if (pivotPoint != null)
        {
            pivotPoint.SetParent(null);
            var p = pivotPoint.Transform.Position;
            pivotPoint.Transform.Position = new Vector3(p_bottle.Transform.Position.X, p.Y, p.Z);
            pivotPoint.Transform.Rotation = Quaternion.Identity;
        }
        else Runtime.Log.Error("HouseMgr: no pivot point; corners will not turn");

        // Room for what play hangs on them: the arrow on each platform in turn and the bottle riding a moving one back
        // to its post, the bottle on the house and the house on the pivot at a corner.
        GameObject.MakeRoomForChildren(1);
        pivotPoint?.MakeRoomForChildren(1);
        for (var i = 0; i < listOfBottlePlatforms.Count; i++)
        {
            var platform = listOfBottlePlatforms[i].GameObject;
            platform.MakeRoomForChildren(2);
            platform.SetActive(false);
        }
    }

    /// <summary>The platform at <paramref name="p_idx"/> of the path.</summary>
    public BottlePlatform GetCurrentPlatform(int p_idx) => listOfBottlePlatforms[p_idx];

    public int PlatformCount() => listOfBottlePlatforms.Count;

    /// <summary>
    /// Frames platforms <paramref name="p_idx"/> and <paramref name="p_idx"/> + 1, first turning the house when the
    /// bottle has just reached a corner (never at level start). A move already under way is not stopped. The move's
    /// durations follow the bottle's skipping; <paramref name="speed"/> is not used.
    /// </summary>
    public void UpdateCamFocus(int p_idx, float speed)
    {
        if (bottle == null || cam == null)
        {
            Runtime.Log.Error("HouseMgr.UpdateCamFocus before Initialize found a bottle and a camera");
            return;
        }
        if (p_idx < 0 || p_idx + 1 >= listOfBottlePlatforms.Count)
        {
            Runtime.Log.Error("HouseMgr.UpdateCamFocus: no platform pair at " + p_idx + " in a house of " + listOfBottlePlatforms.Count);
            return;
        }
        if (pivotPoint != null)
        {
            var p = pivotPoint.Transform.Position;
            pivotPoint.Transform.Position = new Vector3(bottle.Transform.Position.X, p.Y, PivotZ);
        }
        // The arrow comes back over the next platform when the move is done.
        ArrowIndicator?.SetActive(false);
        isPivotChange = p_idx >= 1 && listOfBottlePlatforms[p_idx].isPivot;
        var move = _cameraMoves[_cameraRuns];
        _cameraRuns = (_cameraRuns + 1) % _cameraMoves.Length;
        move.Platform = p_idx;
        StartSequence(move.Name, move);
    }

    /// <summary>One landing's camera move; eight are kept and taken in turn.</summary>
    private sealed class CameraMove(HouseMgr house, int slot) : Sequence
    {
        public readonly string Name = "CamMovementSequence" + slot;
        public int Platform;
        public SceneObject BottleObject = null!;

        protected override object? Step(int step) => house.CameraMoveStep(this, step);
    }

    private object? CameraMoveStep(CameraMove move, int step)
    {
        var i = move.Platform;
        var pace = Pace;
        switch (step)
        {
            case 0:
                Runtime.Log.Info("CamMovementSequence: ");
                move.BottleObject = bottle!.GameObject;
                if (isPivotChange && pivotPoint != null)
                {
                    move.BottleObject.MoveTo(listOfBottlePlatforms[i].GetSpawnPoint().Transform.Position, pace.Pivot);
                    move.BottleObject.RotateTo(CornerBottleEuler, pace.Pivot);
                    return pace.PivotWait;
                }
                move.GoTo(3);
                return FramePair(i);
            case 1:
                move.BottleObject.SetParent(GameObject);
                GameObject.SetParent(pivotPoint);
                pivotPoint!.RotateAround(new Vector3(0f, TurnDirection(), 0f), 90f, pace.Turn);
                return pace.TurnWait;
            case 2:
                return FramePair(i);
            default:
                GameObject.SetParent(null);
                move.BottleObject.SetParent(null);
                ArrowIndicator?.SetActive(true);
                bottle!.HandBack();
                return Sequence.End;
        }
    }

    /// <summary>Shows platforms <paramref name="i"/> and <paramref name="i"/> + 1 and moves the camera to frame them;
    /// answers the wait after which control comes back, while the camera is still on its way.</summary>
    private WaitForSeconds FramePair(int i)
    {
        var current = listOfBottlePlatforms[i];
        var next = listOfBottlePlatforms[i + 1];
        var p1 = current.Transform.Position;
        var p2 = next.Transform.Position;
        current.GameObject.SetActive(true);
        next.GameObject.SetActive(true);
        SetArrowIndicator(next);

        var middle = p1 + 0.5f * (p2 - p1);
        distanceBetweenPlayers = Vector3.Distance(p1, p2);
        cameraDistance = CameraFraming.Distance(distanceBetweenPlayers, aspectRatio, tanFov);
        var camObj = cam!.GameObject;
        if (i == 0) camObj.Transform.Position = middle - new Vector3(0f, 0f, StartOffset);
        var target = CameraFraming.Target(middle, camObj.Transform.Position, cameraDistance + DISTANCE_MARGIN);
        var pace = Pace;
        camObj.MoveTo(CameraFraming.Position(middle, target), pace.Turn);
        var log = Runtime.Log;
        log.Info($"Camera: {camObj.Transform.Position}");
        log.Info($"Player1: {current.Name}--{p1}");
        log.Info($"Player2: {next.Name}--{p2}");
        log.Info($"ZPos: {cameraDistance}_preTarger: {target}");
        return pace.FrameWait;
    }

    /// <summary>Stands the arrow over <paramref name="next"/> (higher over a letter) and hangs it on the platform, so it rides along.</summary>
    public void SetArrowIndicator(BottlePlatform next)
    {
        if (ArrowIndicator == null)
        {
            Runtime.Log.Warning("HouseMgr: no arrow to mark the next platform with");
            return;
        }
        ArrowIndicator.SetParent(null);
        var height = next.hasLetter ? ArrowOverLetter : ArrowOverPlatform;
        ArrowIndicator.Transform.Position = next.Transform.Position + new Vector3(0f, height, 0f);
        ArrowIndicator.SetParent(next.GameObject);
        ArrowIndicator.Transform.LocalEulerAngles = ArrowLocalEuler;
    }

    /// <summary>The level is complete: circles the camera round the house, then shows the level banner. Runs until <see cref="Reset"/>.</summary>
    public void RotateAroundHouse()
    {
        ArrowIndicator?.SetActive(false);
        // Restarting by name stops a running orbit first.
        StartSequence(OrbitSequence, _orbit);
    }

    private object? OrbitStep(int step)
    {
        switch (step)
        {
            case 0:
                return MoveToCentre() ? OrbitStepWait : Sequence.End;
            case 1:
                var camObj = cam!.GameObject;
                camObj.SetParent(pivotPoint);
                var dir = TurnDirection();
                var local = camObj.Transform.LocalPosition;
                var post = new Vector3(dir * (-numOfFloors - OrbitReach), local.Y + OrbitRise, 0f);
                camObj.MoveLocalTo(post, OrbitStepSeconds);
                _orbitFacing.Start(camObj, post);
                pivotPoint!.RotateAround(Vector3.UnitY, 360f, OrbitTurnSeconds).SetLoops(-1, LoopType.Restart);
                return OrbitStepWait;
            default:
                if (LevelbannerText != null) LevelbannerText.Text = "LEVEL " + ((manager?.curLevel ?? 0) + 1);
                if (LevelCompleteBanner != null)
                {
                    LevelCompleteBanner.GameObject.SetActive(true);
                    LevelCompleteBanner.ShowResultScreen();
                }
                else Runtime.Log.Error("HouseMgr: no level-complete banner to show");
                // The touch that continues past the banner must not launch the bottle.
                bottle?.WaitForRelease();
                return Sequence.End;
        }
    }

    /// <summary>Brings the camera out to look at the whole house, without the orbit or the banner.</summary>
    public void ShowHouse()
    {
        StartSequence(ShowSequence, _show);
    }

    private object? ShowStep(int step)
    {
        if (step == 0) return MoveToCentre() ? OrbitStepWait : Sequence.End;
        var camObj = cam!.GameObject;
        camObj.SetParent(pivotPoint);
        var local = camObj.Transform.LocalPosition;
        var post = new Vector3(-numOfFloors - OrbitReach, local.Y + ShowRise, 0f);
        camObj.MoveLocalTo(post, OrbitStepSeconds);
        _showFacing.Start(camObj, post);
        return Sequence.End;
    }

    /// <summary>
    /// Turns the camera, in the pivot's frame, to face the centre from the post it moves to, so it keeps facing the
    /// house as the pivot spins. The corner turns leave the pivot turned, so the post can lie on any side of the
    /// house, and the play's straight-ahead look would miss it. The orbit and the look at the house keep one each.
    /// </summary>
    private sealed class CameraFacing
    {
        private readonly Action<float> _turn;
        private SceneObject _camObj = null!;
        private Quaternion _from;
        private Quaternion _to;

        public CameraFacing() => _turn = t => _camObj.Transform.LocalRotation = Quaternion.Slerp(_from, _to, t);

        public void Start(SceneObject camObj, Vector3 post)
        {
            _camObj = camObj;
            _from = camObj.Transform.LocalRotation;
            _to = Zelvorin.Engine.Scene.Transform.LookRotation(-post, Vector3.UnitY);
            camObj.Runtime.Tweens.Value(0f, 1f, OrbitStepSeconds, _turn, camObj);
        }
    }

    /// <summary>Ends the orbit, lets the camera go and hides the banner; the mode calls it before the next level.</summary>
    public void Reset()
    {
        if (pivotPoint != null) Runtime.Tweens.CancelAll(pivotPoint);
        cam?.GameObject.SetParent(null);
        LevelCompleteBanner?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Ends everything the level left running before a house is built again: every camera move, the corner turn,
    /// the orbit and its banner, and lets go of the camera and the house (a house left on the turned pivot would be
    /// built in the pivot's frame, far out of sight). The mode calls it before each build.
    /// </summary>
    public void StopLevel()
    {
        StopAllSequences();
        Reset();
        if (cam != null) Runtime.Tweens.CancelAll(cam.GameObject);
        GameObject.SetParent(null);
        ArrowIndicator?.SetActive(false);
    }

    protected override void Update()
    {
        if (Runtime.Input.GetDeveloperKeyDown(Key.O) && manager != null) UpdateCamFocus(manager.subLevel, 0.5f);
    }

    /// <summary>Moves the pivot onto the house's centre; false (logged) when the scene left either out.</summary>
    private bool MoveToCentre()
    {
        if (pivotPoint == null || centerPoint == null || cam == null)
        {
            Runtime.Log.Error("HouseMgr: the orbit needs the pivot, the centre point and the camera");
            return false;
        }
        pivotPoint.Transform.Position = centerPoint.Transform.Position;
        return true;
    }

    /// <summary>A reversed level walks the walls the other way round, so its corners turn the other way.</summary>
    private static float TurnDirection() => HouseGenerator.Instance?.curTuning?.isReverse == true ? -1f : 1f;
}
