using System.Numerics;
using Zelvorin.Engine.Input;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The player's fork. It hangs above the tray and, after its first successful thrust, sways left and right on a sine
/// curve whose frequency follows the score; a tap thrusts it down. Rolls its collider touches are speared
/// (<see cref="KobiForkCollider"/>); a thrust that spears nothing ends the game and flings the rolls nearby upwards.
/// After a hit it rises to the next height of <see cref="heightOrder"/> and sways on. It also shows the chosen item,
/// previews items for the shop and the unlock, and slides out and back when the item changes.
/// The game manager forwards frames (<see cref="GameUpdate"/>) only in play, so the fork is still elsewhere.
/// </summary>
public sealed class KobiFork : ZSingleton<KobiFork>
{
    public const float OriginalSwaySpeed = 12f;
    /// <summary>Local Y at the bottom of a thrust.</summary>
    public const float ThrustY = -1f;
    public const float ThrustSeconds = 0.1f;
    /// <summary>How long the collider is live, from the start of the thrust.</summary>
    public const float StabWindowSeconds = 0.15f;
    public const float RiseSeconds = 0.2f;
    public const float MoveSeconds = 0.2f;
    /// <summary>Local X the fork slides out to when the item changes.</summary>
    public const float ChangeOutX = 10f;
    public const float MissPushRadius = 10f;
    public static readonly Vector3 RestPosition = new(0f, 0.7f, 0f);
    public static readonly Vector3 ShopPosition = new(1f, 5.5f, 0f);

    // 2π as a float, the period the phase is carried over in.
    private const float TwoPi = 6.2831855f;

    private static readonly WaitForSeconds StabWindow = new(StabWindowSeconds);
    private static readonly WaitForSeconds Rise = new(RiseSeconds);
    private static readonly WaitForSeconds Move = new(MoveSeconds);
    // The reset sequence is started without stopping one that runs; each start takes the next of these names.
    private static readonly string[] ResetNames = ["ResetSequence0", "ResetSequence1", "ResetSequence2", "ResetSequence3"];

    /// <summary>Scene-wired: the fork's two pictures; both always show the same image and colour.</summary>
    public SpriteRenderer? HandSprite;
    public SpriteRenderer? ExtendedHandSprite;
    /// <summary>Scene setting: tint of an item previewed in the shop.</summary>
    public Color LockedColor = new(0.2f, 0.2f, 0.25f, 0.85f);
    public AxisProperties xAxis = new();
    public AxisProperties yAxis = new();
    /// <summary>A tap thrusts only while this is set.</summary>
    public bool canStab;
    /// <summary>The spearing collider, found among the children.</summary>
    public KobiForkCollider? col;
    /// <summary>Scene setting: S low, M middle, H high resting heights, walked in turn from 7 points on.</summary>
    public List<string> heightOrder = ["M", "S", "H", "S", "H", "M", "H", "S", "M", "S", "H", "S", "H", "M", "S", "H"];
    /// <summary>Index of the next entry of <see cref="heightOrder"/>.</summary>
    public int heightOrderCount;
    /// <summary>Target sway frequency, radians per second; replaced after every point.</summary>
    public float frequencey = 20f;
    /// <summary>Sway frequency in force, radians per second.</summary>
    public float _frequency;
    /// <summary>Phase offset of the sway, radians.</summary>
    public float phase;
    /// <summary>Sway clock, seconds; runs only while the fork sways.</summary>
    public float FakeTime;
    /// <summary>Scene setting: sway amplitude, world units.</summary>
    public float magnitude = 0.5f;
    /// <summary>The fork's own right direction, taken when it is created.</summary>
    public Vector3 axis;
    public GameItem? currentItem;

    private const string StabSequenceName = "StabSequence";
    private const string CharacterSlideName = "SetCharacterAnimation";

    // Room for every roll a crowded tray holds near a miss, and the tray's own edges.
    private readonly List<Collider2D> _nearby = new(128);
    private readonly StepSequence _stab;
    private readonly StepSequence[] _resets;
    private readonly StepSequence _characterSlide;
    private int _resetStarts;
    private bool _resetClearsDumpa;
    private float _slideBackX;

    public KobiFork()
    {
        _stab = new StepSequence(StabStep);
        _characterSlide = new StepSequence(CharacterSlideStep);
        _resets = new StepSequence[ResetNames.Length];
        for (var i = 0; i < _resets.Length; i++) _resets[i] = new StepSequence(ResetStep);
    }

    protected override void Start()
    {
        col = GameObject.GetComponentInChildren<KobiForkCollider>(includeInactive: true);
        if (col == null) Runtime.Log.Error("KobiFork: no KobiForkCollider under '" + Name + "'; thrusts will spear nothing");
        heightOrderCount = Runtime.Random.Range(0, heightOrder.Count);
        xAxis.speed = 0f;
        yAxis.speed = 0f;
        xAxis.originalSpeed = OriginalSwaySpeed;
        yAxis.originalSpeed = 0f;
        axis = Transform.Right;
        _frequency = frequencey;
        var item = ItemCollectionMgr.Instance?.GetItem(Runtime.Store.GetInt(StoredKeys.ItemSelected));
        if (item != null) SetCharacter(item, false);
        Reset(true);
    }

    /// <summary>One frame of play: the sway step, then the tap check.</summary>
    public void GameUpdate()
    {
        if (xAxis.speed > 0f)
        {
            FakeTime += Runtime.Time.DeltaTime;
            if (frequencey != _frequency) CarryPhaseOver();
            var local = Transform.LocalPosition;
            Transform.Position = new Vector3(SwayOffset(), local.Y, local.Z);
        }

        var input = Runtime.Input;
        if (input.GetDeveloperKeyDown(Key.A)) frequencey = Runtime.Random.Range(1, 10);
        if (input.GetDeveloperKeyDown(Key.S)) Runtime.Log.Info($"Sin: {SwayOffset()}");
        if (PlayPointer.Down && canStab) Stab();
    }

    /// <summary>The sway's x at the current clock: along <see cref="axis"/>, ±<see cref="magnitude"/>.</summary>
    private float SwayOffset() => axis.X * MathF.Sin(FakeTime * _frequency + phase) * magnitude;

    /// <summary>Moves to the target frequency without a jump: the phase absorbs the difference at the current clock.</summary>
    private void CarryPhaseOver()
    {
        Runtime.Log.Info("new frequency");
        phase = (FakeTime * _frequency + phase) % TwoPi - FakeTime * frequencey % TwoPi;
        _frequency = frequencey;
    }

    /// <summary>Picks the next target frequency: faster, and more often fast, as the score grows.</summary>
    public void ChangeSpeed()
    {
        var s = Score;
        var random = Runtime.Random;
        float Between(float a, float b) => random.Range(a, b);
        if (s <= 2)
        {
            frequencey = Between(2f, 3f);
            return;
        }
        var r = random.Range(0, 100);
        frequencey = s switch
        {
            <= 6 => r >= 71 ? Between(3f, 4f) : Between(2f, 3f),
            <= 14 => r >= 71 ? Between(4.5f, 5.5f) : Between(2f, 3.5f),
            <= 23 => r >= 71 ? Between(5f, 6f) : Between(3f, 4.5f),
            _ => r >= 51 ? Between(5f, 7f) : Between(1f, 4f),
        };
    }

    /// <summary>The next resting height (local Y): between 2 and 3 below 7 points; from then on the height order is
    /// walked, S low, M middle, H high.</summary>
    public float GetNewHeight()
    {
        var e = heightOrderCount < heightOrder.Count ? heightOrder[heightOrderCount] : "";
        Runtime.Log.Info($"Height: {e}");
        var random = Runtime.Random;
        if (Score < 7) return random.Range(2f, 3f);
        var height = e switch
        {
            "S" => random.Range(0f, 1f),
            "M" => random.Range(2f, 3f),
            "H" => random.Range(4f, 5f),
            _ => 0f,
        };
        heightOrderCount++;
        if (heightOrderCount >= heightOrder.Count) heightOrderCount = 0;
        return height;
    }

    public void Stab() => StartSequence(StabSequenceName, _stab);

    private object? StabStep(int step)
    {
        switch (step)
        {
            case 0:
                canStab = false;
                if (col != null) col.hitCount = 0;
                Runtime.Tweens.CancelAll(GameObject);
                PlaySfx(AudioID.SWOOSH_SFX);
                GameObject.MoveLocalY(ThrustY, ThrustSeconds).SetEase(Ease.InOutSine);
                col?.GameObject.SetActive(true);
                xAxis.speed = 0f;
                yAxis.speed = 0f;
                return StabWindow;
            case 1:
                col?.GameObject.SetActive(false);
                if (col == null || col.hitCount <= 0)
                {
                    Runtime.Tweens.CancelAll(GameObject);
                    ZGameMgr.Instance?.GameOver();
                    FlingNearbyRolls();
                    return Sequence.End;
                }
                col.ShowHitEffect();
                Runtime.Tweens.CancelAll(GameObject);
                GameObject.MoveLocalY(GetNewHeight(), RiseSeconds);
                return Rise;
            default:
                canStab = true;
                xAxis.speed = xAxis.originalSpeed;
                yAxis.speed = yAxis.originalSpeed;
                ChangeSpeed();
                return Sequence.End;
        }
    }

    /// <summary>A miss: every body near the collider gets one upward push (speared rolls are kinematic and stay).</summary>
    private void FlingNearbyRolls()
    {
        var centre = (col != null ? col.Transform : Transform).Position;
        var random = Runtime.Random;
        var found = Runtime.Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), MissPushRadius, _nearby);
        for (var i = 0; i < found; i++)
        {
            var body = _nearby[i].GameObject.GetComponent<RigidBody2D>();
            body?.AddForce(Vector2.UnitY * random.Range(500, 1000));
        }
        _nearby.Clear();
    }

    /// <summary>Starts the reset sequence, leaving any that already runs to finish.</summary>
    public void Reset(bool clearDumpa)
    {
        var slot = _resetStarts++ % ResetNames.Length;
        _resetClearsDumpa = clearDumpa;
        StartSequence(ResetNames[slot], _resets[slot]);
    }

    /// <summary>Stops the sway, drops the speared rolls when asked, and returns to rest; taps count again after it.</summary>
    private object? ResetStep(int step)
    {
        if (step > 0)
        {
            canStab = true;
            return Sequence.End;
        }
        FakeTime = 0f;
        phase = 0f;
        if (_resetClearsDumpa) col?.Reset();
        xAxis.speed = 0f;
        yAxis.speed = 0f;
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.MoveLocalTo(RestPosition, MoveSeconds);
        return Move;
    }

    /// <summary>Shows <paramref name="p_itemData"/>: at once, or after sliding out to the right and back to local X 1.</summary>
    public void SetCharacter(GameItem p_itemData, bool withAnimation)
    {
        currentItem = p_itemData;
        SetColor(Color.White);
        if (withAnimation)
        {
            SlideCharacter(1f);
            return;
        }
        // Shown at once: a change still sliding would carry the fork off again and put the old picture back.
        StopSequence(CharacterSlideName);
        ShowImage(p_itemData.ItemImage);
    }

    /// <summary>Slides out and back to the centre, laying the first tray on the way.</summary>
    public void SetCharacter() => SlideCharacter(0f);

    /// <summary>Starts the slide out and back to local X <paramref name="backX"/>.</summary>
    private void SlideCharacter(float backX)
    {
        _slideBackX = backX;
        StartSequence(CharacterSlideName, _characterSlide);
    }

    private object? CharacterSlideStep(int step)
    {
        if (step == 0)
        {
            Runtime.Tweens.CancelAll(GameObject);
            GameObject.MoveLocalX(ChangeOutX, MoveSeconds);
            return Move;
        }
        ZObjectMgr.Instance?.ResetAll();
        PlaySfx(AudioID.SWOOSH_SFX);
        MakeUpright();
        if (_slideBackX == 0f) KobiTray.Instance?.Initialize(true);
        Runtime.Tweens.CancelAll(GameObject); // the way out may have a frame to go; it must not pull against the way back
        GameObject.MoveLocalX(_slideBackX, MoveSeconds);
        ShowImage(currentItem?.ItemImage);
        return Sequence.End;
    }

    /// <summary>Shows an item of the shop, tinted as not yet owned.</summary>
    public void SetShopPreview(GameItem p_itemData)
    {
        ShowImage(p_itemData.ItemImage);
        SetColor(LockedColor);
    }

    /// <summary>Moves up and aside for the shop, or back to rest.</summary>
    public void SetShop(bool isShop)
    {
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.MoveLocalTo(isShop ? ShopPosition : RestPosition, MoveSeconds);
    }

    /// <summary>Back to rest, upright, to show the item being unlocked.</summary>
    public void SetUnlockPreview()
    {
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.MoveLocalTo(RestPosition, MoveSeconds);
        MakeUpright();
    }

    /// <summary>A quick grow and shrink back.</summary>
    public void QuickScaleUp()
    {
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.ScaleTo(Transform.LocalScale + new Vector3(0.1f), MoveSeconds).SetLoops(2, LoopType.PingPong);
    }

    private int Score => ZGameMgr.Instance?.GetScore() ?? 0;

    /// <summary>Turns the fork the right way up if the game over left it upside down.</summary>
    public void MakeUpright()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, MathF.Abs(s.Y), s.Z);
    }

    private void ShowImage(Picture? image)
    {
        if (image == null)
        {
            Runtime.Log.Warning("KobiFork: the item '" + currentItem?.ItemName + "' has no picture; the fork keeps the one it shows");
            return;
        }
        if (HandSprite != null) HandSprite.Sprite = image;
        if (ExtendedHandSprite != null) ExtendedHandSprite.Sprite = image;
    }

    private void SetColor(Color color)
    {
        if (HandSprite != null) HandSprite.Color = color;
        if (ExtendedHandSprite != null) ExtendedHandSprite.Color = color;
    }

    private static void PlaySfx(AudioID id) => AudioPlayerMgr.Instance?.PlaySfx(id);
}
