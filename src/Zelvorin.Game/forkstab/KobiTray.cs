using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The moving tray of the fork-stab mode: lays a plate of rolls off to the right, slides it in under the fork and
/// leaves the rolls to settle, with the layout taken from the score (<see cref="KobiTrayRules"/>). At the start of a
/// game it brings one easy roll to the centre instead; at game over it slides out to the left. All positions are
/// local X of this object. A roll of the tray that falls off the plate is taken back into the pool and reported
/// (<see cref="OnRollsLost"/>), so a tray whose rolls are all speared or fallen can be replaced.
/// </summary>
public sealed class KobiTray : ZSingleton<KobiTray>
{
    public const float RollScale = 0.5f;
    /// <summary>Distance between columns, and between rows, in <see cref="TrayParent"/> units.</summary>
    public const float ColumnSpacing = 0.5f;
    public const float RowSpacing = 1f;
    public const float LayoutX = -6f;
    public const float EntryX = 6f;
    /// <summary>Where a slid-out tray waits: past the left edge of the widest window, even with the game over's view
    /// slid aside for the turned-over fork.</summary>
    public const float GoneX = -30f;
    public const float SlideSeconds = 0.25f;
    public const float FirstRunSeconds = 0.2f;

    private static readonly WaitForSeconds Quarter = new(0.25f);
    private static readonly WaitForSeconds FirstRunWait = new(FirstRunSeconds);

    /// <summary>Scene-wired: the plate's collider; the rolls rest on it.</summary>
    public Collider2D? trayCollider;
    /// <summary>Scene-wired: the plate. Its local X scale is the width of the current tray.</summary>
    public SceneObject? tray;
    /// <summary>Scene-wired: moves with the tray; rolls lie under it while the tray slides.</summary>
    public SceneObject? TrayParent;
    /// <summary>Scene-wired: its local Y is the local Y of the bottom row.</summary>
    public SceneObject? SpawnPoint;
    /// <summary>Scene setting: how far under the plate's top the middle of a roll must drop for it to count as
    /// fallen off, world units; deeper than a roll tipping over the rim reaches.</summary>
    public float fallenDepth = 1f;
    /// <summary>Scene setting: how far either side of the stage's middle the fork can spear, world units. A roll come
    /// to rest farther out (the outer columns of the widest trays at their side stops) can never be speared, so it
    /// leaves the tray as a fallen one does; none by default.</summary>
    public float reachX = float.PositiveInfinity;
    /// <summary>A roll moving slower than this, world units a second, has come to rest.</summary>
    public const float RestingSpeed = 0.05f;
    /// <summary>Rolls of the current tray still to be speared; the mode manager takes one off per point, the tray one
    /// per roll fallen off the plate.</summary>
    public int dumpaCount;
    /// <summary>Rolls laid and neither speared nor fallen off (missing ones included).</summary>
    public List<SceneObject> listOfDumpa = new();

    /// <summary>Raised after a frame in which rolls of the tray fell off the plate unspeared: they are off
    /// <see cref="listOfDumpa"/> and <see cref="dumpaCount"/> and back in the pool.</summary>
    public event Action? OnRollsLost;

    private const string LayName = "InitializeSequence";
    private const string FirstRunName = "FirstRunSequence";
    private readonly StepSequence _lay;
    private readonly StepSequence _firstRun;
    // What the running sequences carry from one step to the next.
    private int _layScore;
    private float _layX;
    private Tween _laySlide;
    private Tween _firstSlide;
    private SceneObject? _firstRoll;

    public KobiTray()
    {
        _lay = new StepSequence(LayStep);
        _firstRun = new StepSequence(FirstRunStep);
    }

    /// <summary>With <paramref name="firstRun"/>: shows the tray and brings the single first roll to the centre.
    /// Otherwise lays out the next tray. Each stops only a running routine of its own kind.</summary>
    public void Initialize(bool firstRun)
    {
        if (firstRun)
        {
            GameObject.SetActive(true);
            StartSequence(FirstRunName, _firstRun);
        }
        else
        {
            StartSequence(LayName, _lay);
        }
    }

    /// <summary>Sends the tray off to the left, taking its remaining rolls along.</summary>
    public void SlideOut()
    {
        for (var i = 0; i < listOfDumpa.Count; i++) listOfDumpa[i].SetParent(TrayParent);
        listOfDumpa.Clear();
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.MoveLocalX(GoneX, SlideSeconds);
    }

    protected override void Update()
    {
        var lowest = PlateTop - fallenDepth;
        var middle = GameObject.Parent?.Transform.Position.X ?? 0f;
        var lost = false;
        // Backwards, so a lost roll can be taken off as it is found; missing rolls are inactive and left alone.
        for (var i = listOfDumpa.Count - 1; i >= 0; i--)
        {
            var roll = listOfDumpa[i];
            if (!roll.ActiveInHierarchy) continue;
            var at = roll.Transform.Position;
            var fallen = at.Y <= lowest;
            // Only a roll lying free on the plate (not riding in on the tray) can be out of reach.
            var outOfReach = roll.Parent == null && MathF.Abs(at.X - middle) > reachX && IsResting(roll);
            if (!fallen && !outOfReach) continue;
            listOfDumpa.RemoveAt(i);
            ZObjectMgr.PutBack(roll);
            if (dumpaCount > 0) dumpaCount--;
            lost = true;
        }
        // Told once the list is walked: an answer may lay the next tray or slide this one out.
        if (lost) OnRollsLost?.Invoke();
    }

    private static bool IsResting(SceneObject roll)
    {
        var body = roll.GetComponent<RigidBody2D>();
        return body == null || body.Velocity.LengthSquared() < RestingSpeed * RestingSpeed;
    }

    private object? LayStep(int step)
    {
        switch (step)
        {
            case 0:
                _layScore = ZGameMgr.Instance?.GetScore() ?? 0;
                return Quarter;
            case 1:
                dumpaCount = 0;
                Runtime.Tweens.CancelAll(GameObject);
                GameObject.MoveLocalX(LayoutX, SlideSeconds);
                return Quarter;
            case 2:
                LayRolls(_layScore);
                return Quarter;
            default:
                FinishSlide(_laySlide, _layX);
                _laySlide = default;
                for (var i = 0; i < listOfDumpa.Count; i++)
                {
                    var roll = listOfDumpa[i];
                    roll.SetParent(null);
                    var body = roll.GetComponent<RigidBody2D>();
                    if (body != null) body.Kind = BodyKind2D.Dynamic;
                }
                return Sequence.End;
        }
    }

    /// <summary>Sizes the tray for score <paramref name="s"/>, stacks its rolls with their gaps and slides it in.</summary>
    private void LayRolls(int s)
    {
        var random = Runtime.Random;
        var w = KobiTrayRules.TrayWidth(random, s);
        if (tray != null)
        {
            var scale = tray.Transform.LocalScale;
            tray.Transform.LocalScale = new Vector3(w, scale.Y, scale.Z);
        }
        var c = KobiTrayRules.NumberOfDumpaToSpawn(random, s, w);
        Runtime.Log.Info($"toSpawn: {c}");
        var h = KobiTrayRules.StackHeight(random, s, c);

        var x0 = (1 - c) * 0.5f;
        for (var i = 0; i < c; i++)
        {
            for (var j = 0; j < h; j++)
            {
                var roll = PlaceRoll((x0 + i) * ColumnSpacing, SpawnY + j * RowSpacing);
                if (roll == null) continue;
                roll.GetComponent<KobiDumpa>()?.Intialize();
                // A pool copy handed out again may still be listed from an earlier tray (missing or fallen off);
                // listed twice it would be counted twice and the tray could never be cleared.
                listOfDumpa.Remove(roll);
                listOfDumpa.Add(roll);
            }
        }

        var gaps = KobiTrayRules.GapCount(random, s, c);
        for (var q = 0; q < gaps; q++)
            if (q < listOfDumpa.Count - 1) listOfDumpa[random.Range(0, listOfDumpa.Count)].SetActive(false);

        var laid = 0;
        for (var i = 0; i < listOfDumpa.Count; i++)
            if (listOfDumpa[i].ActiveSelf) laid++;
        dumpaCount = laid;

        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(EntryX, local.Y, local.Z);
        Runtime.Tweens.CancelAll(GameObject);
        _layX = KobiTrayRules.TrayPosition(random, s);
        var d = KobiTrayRules.SlideTime(random, s);
        _laySlide = GameObject.MoveLocalX(_layX, d);
    }

    private object? FirstRunStep(int step)
    {
        if (step == 0)
        {
            Runtime.Tweens.CancelAll(GameObject);
            _firstSlide = GameObject.MoveLocalX(0f, FirstRunSeconds);
            _firstRoll = PlaceRoll(0f, SpawnY);
            return FirstRunWait;
        }
        FinishSlide(_firstSlide, 0f);
        _firstSlide = default;
        _firstRoll?.SetParent(null);
        _firstRoll = null;
        return Sequence.End;
    }

    /// <summary>
    /// Puts the tray where its slide ends before the rolls are let go. The wait matches the slide's length, but
    /// sequences resume before tweens advance, so the slide may have one frame to go; the rolls would be let go
    /// that far short and the plate would move on under them.
    /// </summary>
    private void FinishSlide(Tween slide, float x)
    {
        if (!slide.IsActive) return;
        slide.Cancel();
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, local.Y, local.Z);
    }

    private float SpawnY => SpawnPoint?.Transform.LocalPosition.Y ?? 0f;

    /// <summary>World height of the plate's top: the plate's own origin.</summary>
    private float PlateTop => (tray ?? GameObject).Transform.Position.Y;

    /// <summary>A roll from the pool under <see cref="TrayParent"/> at (x, y), upright, at rest and dynamic.</summary>
    private SceneObject? PlaceRoll(float x, float y)
    {
        var roll = PooledObjects.Instance?.GetObj(PoolObjType.DUMPA);
        if (roll == null) return null;
        Runtime.Tweens.CancelAll(roll);
        roll.SetParent(TrayParent, keepWorldPose: false);
        var t = roll.Transform;
        t.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
        t.LocalEulerAngles = Vector3.Zero;
        t.LocalScale = new Vector3(RollScale);
        var body = roll.GetComponent<RigidBody2D>();
        if (body != null)
        {
            body.Kind = BodyKind2D.Dynamic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        return roll;
    }
}
