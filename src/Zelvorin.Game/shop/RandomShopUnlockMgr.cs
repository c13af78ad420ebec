using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.shop;

/// <summary>
/// The full-screen random unlock: "NEW BOTTLE AVAILABLE" with the price on a button; paying starts a slot-machine
/// draw through every bottle picture that slows down and stops on a locked bottle, fixed before the player paid,
/// each locked bottle as likely as another. The won bottle becomes owned and in use, then flies into the shop.
/// <para>
/// Before paying the pictures cycle every 0.1 s for as long as the screen is up. After paying, ticks 1 to 16 come
/// 0.1 s apart, each later interval is 1.3 times the one before plus 0.01 s, ticks 23 and 24 show the winner and
/// the 24th ends the draw, about 5.5 s after the press. The coins go at the press, not after the draw.
/// </para>
/// <para>
/// Opened with every bottle owned there is nothing to draw: nothing is charged, the pay button stays hidden, the
/// headline says so and the continue controls come up at once, so the game moves on as after a win.
/// </para>
/// </summary>
public sealed class RandomShopUnlockMgr : ZSingleton<RandomShopUnlockMgr>
{
    public const string NewBottleText = "NEW BOTTLE AVAILABLE";
    public const string UnlockedText = "UNLOCKED ";
    public const string NothingLeftText = "ALL BOTTLES UNLOCKED";

    /// <summary>Paid ticks from which every interval grows.</summary>
    public const int SlowingFromTick = 16;
    /// <summary>Paid ticks after which the pictures show the winner.</summary>
    public const int WinnerShownAfterTick = 22;
    /// <summary>Paid ticks after which the draw ends.</summary>
    public const int FinishedAfterTick = 23;
    public const float FirstTickSeconds = 0.1f;

    private const string OpeningSequence = "UnlockSequence1";
    private const string RevealSequence = "UnlockSequence2";
    private const string ClosingSequence = "ContinueUnlockSequence";

    /// <summary>Scene wiring: active from the opening until the won bottle is in the shop; its screen takes the
    /// pointer meanwhile.</summary>
    public SceneObject? unlockScreen;

    /// <summary>Raised once the screen covers the play, before the draw starts: the driven mode moves on (the next
    /// bottle level, or the fork's bare stage) behind it.</summary>
    public event Action? Covered;
    /// <summary>Banner that sweeps across as the screen opens.</summary>
    public SceneObject? slidingBar;
    /// <summary>Shown while the screen is up.</summary>
    public List<SceneObject> objsNeeded = new();
    /// <summary>Hidden while the screen is up.</summary>
    public List<SceneObject> objsNotNeeded = new();
    /// <summary>Glow behind the won bottle.</summary>
    public SceneObject? objGlow;
    public SceneObject? UnlockScreenBg;
    /// <summary>Holder of the flickering picture.</summary>
    public SceneObject? shopHolder;
    /// <summary>The big bottle picture: tinted while flickering, in full colour once won.</summary>
    public BottleSetter? bottle;
    /// <summary>The pay button.</summary>
    public SceneObject? unlockButton;
    /// <summary>The price on the pay button.</summary>
    public UIText? UnlockBtnText;
    /// <summary>The continue controls shown after the draw.</summary>
    public SceneObject? ContinueBotGroup;
    /// <summary>The headline.</summary>
    public UIText? ContinueItemText;
    public SceneObject? ShareBtn;
    /// <summary>The ordinary screens, hidden while this one is up.</summary>
    public SceneObject? shopGrpScreens;
    /// <summary>This screen's group, with the lights that chase in step with the ticks and blink at the reveal.</summary>
    public LightsFlicker? unlockGrpScreens;

    /// <summary>The locked items' buttons when the draw was prepared.</summary>
    public List<ZShopBtn> listOfShopBtns = new();
    /// <summary>Id of the bottle pictured while flickering.</summary>
    public int currentCount;
    /// <summary>Ticks since the player paid.</summary>
    public int totalCount;
    /// <summary>Seconds between ticks now; the lights step with it.</summary>
    public float limit = FirstTickSeconds;
    /// <summary>Seconds since the last tick.</summary>
    public float timer;
    /// <summary>Index into <see cref="listOfShopBtns"/> of the bottle that will be won; -1 when none is left.</summary>
    public int toUnlock = -1;
    /// <summary>The pictures flicker.</summary>
    public bool unlocking;
    private bool startUnlock;

    /// <summary>The button of the bottle to be won, or null when nothing is left to win.</summary>
    public ZShopBtn? Winner => toUnlock >= 0 && toUnlock < listOfShopBtns.Count ? listOfShopBtns[toUnlock] : null;

    protected override void Awake()
    {
        if (unlockGrpScreens != null) unlockGrpScreens.TickInterval ??= () => limit;
    }

    protected override void Start() => unlocking = false;

    protected override void Update()
    {
        if (!unlocking) return;
        timer += Runtime.Time.DeltaTime;
        if (timer > limit)
        {
            AudioPlayerMgr.Instance?.PlaySfx(AudioID.RANDOM_TICK_SFX);
            Tick();
            timer = 0f;
            if (totalCount >= SlowingFromTick) limit += limit * 0.3f + 0.01f;
            else return;
        }
        if (totalCount > FinishedAfterTick) FinishDraw();
    }

    /// <summary>Opens the screen, from whatever state it is in.</summary>
    public void NewCharacterToUnlock() => StartSequence(OpeningSequence, UnlockSequence1());

    /// <summary>Prepares a fresh, unpaid draw, its winner already chosen, and starts the flicker.</summary>
    public void FlickerUnlock()
    {
        totalCount = 0;
        limit = FirstTickSeconds;
        timer = 0f;
        currentCount = Runtime.Random.Range(0, ItemCount);
        listOfShopBtns = ShopManager.Instance?.GetItemsToUnlock() ?? new List<ZShopBtn>();
        toUnlock = listOfShopBtns.Count > 0 ? Runtime.Random.Range(0, listOfShopBtns.Count) : -1;
        unlocking = toUnlock >= 0;
        startUnlock = false;
        if (!unlocking) Runtime.Log.Warning("RandomShopUnlockMgr: every bottle is owned; there is nothing to draw");
    }

    /// <summary>
    /// The pay button: the price, the winner's ownership and its choice are stored together now, so a game that ends
    /// during the draw has either paid and won or done neither; the draw then plays out a result already safe.
    /// </summary>
    public void Unlock()
    {
        var won = Winner?.GetData();
        if (won == null || startUnlock) return;
        // A press the balance does not cover (a screen opened by another path) must not run it negative.
        var ladder = UnlockLadder.Instance;
        var wallet = CoinWallet.Instance;
        if (ladder == null || wallet == null || !ladder.CanUnlock)
        {
            Runtime.Log.Warning("RandomShopUnlockMgr: the balance does not cover the price; nothing is charged");
            return;
        }
        var paid = false;
        wallet.Transact(() =>
        {
            paid = ladder.Purchase();
            if (!paid) return;
            won.PurchaseItem(0);
            Runtime.Store.SetInt(StoredKeys.ItemSelected, won.ItemID);
        });
        if (!paid) return;
        Runtime.Log.Info($"Owned: {won.ItemName}");
        startUnlock = true;
        ContinueItemText?.GameObject.SetActive(false);
        unlockButton?.SetActive(false);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.CASH_SFX);
    }

    /// <summary>The continue button: the won bottle flies into the shop, which opens with it in use.</summary>
    public void ContinueFromUnlock()
    {
        ContinueBotGroup?.SetActive(false);
        ContinueItemText?.GameObject.SetActive(false);
        SetAllActive(objsNotNeeded, true);
        StartSequence(ClosingSequence, ContinueUnlockSequence());
    }

    private int ItemCount => ItemCollectionMgr.Instance?.listOfItems.Count ?? 0;

    private void Tick()
    {
        if (startUnlock) totalCount++;
        var items = ItemCollectionMgr.Instance;
        if (items == null || bottle == null) return;
        var winner = Winner?.GetData();
        if (totalCount > WinnerShownAfterTick && winner != null)
        {
            ShowPicture(items.GetItem(winner.ItemID), true);
            return;
        }
        var count = items.listOfItems.Count;
        if (count == 0) return;
        currentCount = (currentCount + 1) % count;
        ShowPicture(items.GetItem(currentCount), true);
    }

    private void FinishDraw()
    {
        if (shopHolder != null)
        {
            Runtime.Tweens.CancelAll(shopHolder);
            shopHolder.MoveLocalY(shopHolder.Transform.LocalPosition.Y + 20f, 0.1f).SetLoops(2, LoopType.PingPong);
        }
        unlocking = false;
        var winner = Winner;
        var item = winner?.GetData();
        if (winner == null || item == null) return;
        ShowPicture(ItemCollectionMgr.Instance?.GetItem(item.ItemID), false);
        winner.PurchaseItem();
        StartSequence(RevealSequence, UnlockSequence2());
    }

    private IEnumerator UnlockSequence1()
    {
        unlockScreen?.SetActive(true);
        if (UnlockBtnText != null) UnlockBtnText.Text = (UnlockLadder.Instance?.NextPrice ?? 0).ToString();
        shopGrpScreens?.SetActive(false);
        if (unlockGrpScreens != null)
        {
            unlockGrpScreens.GameObject.SetActive(true);
            unlockGrpScreens.StartAnimating(0);
        }
        if (objGlow != null) objGlow.Transform.LocalScale = Vector3.Zero;
        ShareBtn?.SetActive(false);
        Headline(NewBottleText);
        if (slidingBar != null)
        {
            slidingBar.SetActive(true);
            slidingBar.Transform.LocalPosition = new Vector3(1300f, 0f, 0f);
            Runtime.Tweens.CancelAll(slidingBar);
            var bar = slidingBar;
            // Past the side is not out of sight in a wide window: the bar goes once it is there.
            bar.MoveLocalX(-1300f, 1.5f).OnComplete(() => bar.SetActive(false));
        }
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.SWOOSH_SFX);
        yield return new WaitForSeconds(0.65f);

        Covered?.Invoke();
        if (bottle != null)
        {
            bottle.Transform.LocalPosition = Vector3.Zero;
            bottle.Transform.LocalScale = Vector3.One;
        }
        // Mirrored upside down; the closing sequence shrinks it away.
        if (UnlockScreenBg != null) UnlockScreenBg.Transform.LocalScale = new Vector3(0.9f, -1f, 1f);
        SetAllActive(objsNeeded, true);
        SetAllActive(objsNotNeeded, false);
        if (shopHolder != null)
        {
            var p = shopHolder.Transform.LocalPosition;
            shopHolder.Transform.LocalPosition = new Vector3(0f, p.Y, p.Z);
        }
        unlockButton?.SetActive(true);
        FlickerUnlock();
        if (Winner == null) OfferNothing();
        yield return new WaitForSeconds(0.4f);
    }

    // Every bottle is owned: show the one in use and let the player carry on without paying.
    private void OfferNothing()
    {
        unlockButton?.SetActive(false);
        var items = ItemCollectionMgr.Instance;
        if (items != null) ShowPicture(items.GetItem(Runtime.Store.GetInt(StoredKeys.ItemSelected)), false);
        Headline(NothingLeftText);
        ContinueBotGroup?.SetActive(true);
    }

    private IEnumerator UnlockSequence2()
    {
        unlockGrpScreens?.StartAnimating(1);
        objGlow?.ScaleTo(new Vector3(0.65f, 0.65f, 0.65f), 0.1f);
        if (bottle != null)
        {
            var obj = bottle.GameObject;
            Runtime.Tweens.CancelAll(obj);
            obj.ScaleTo(obj.Transform.LocalScale + new Vector3(0.2f), 0.1f).SetEase(Ease.OutExpo);
        }
        yield return new WaitForSeconds(0.1f);

        if (bottle != null)
        {
            var obj = bottle.GameObject;
            obj.ScaleTo(obj.Transform.LocalScale - new Vector3(0.2f), 0.1f).SetEase(Ease.OutExpo);
        }
        yield return new WaitForSeconds(0.1f);

        AudioPlayerMgr.Instance?.PlaySfx(AudioID.UNLOCK_SFX);
        if (ContinueItemText != null)
        {
            var obj = ContinueItemText.GameObject;
            obj.SetActive(true);
            obj.Transform.LocalScale = Vector3.Zero;
            Runtime.Tweens.CancelAll(obj);
            obj.ScaleTo(new Vector3(0.21f, 0.21f, 0.21f), 0.25f);
            ContinueItemText.Text = UnlockedText + (Winner?.GetData()?.ItemName ?? "");
        }
        yield return new WaitForSeconds(2f);

        AudioPlayerMgr.Instance?.PlaySfx(AudioID.SHORT_NOTIF_SFX);
        ContinueBotGroup?.SetActive(true);
        ShareBtn?.SetActive(true);
    }

    private IEnumerator ContinueUnlockSequence()
    {
        shopGrpScreens?.SetActive(true);
        unlockGrpScreens?.GameObject.SetActive(false);
        if (UnlockScreenBg != null)
        {
            Runtime.Tweens.CancelAll(UnlockScreenBg);
            UnlockScreenBg.ScaleTo(Vector3.Zero, 0.25f);
        }
        objGlow?.ScaleTo(Vector3.Zero, 0.25f);
        yield return new WaitForSeconds(0.5f);

        var winner = Winner;
        if (bottle != null)
        {
            bottle.GameObject.ScaleTo(Vector3.Zero, 0.25f);
            if (winner != null) MoveOnto(bottle.GameObject, winner.GameObject, 0.25f);
        }
        yield return new WaitForSeconds(0.25f);

        var shop = ShopManager.Instance;
        if (shop != null)
        {
            shop.didUnlock = true;
            shop.Initialize(-1);
        }
        if (winner != null)
        {
            var obj = winner.GameObject;
            Runtime.Tweens.CancelAll(obj);
            obj.ScaleTo(obj.Transform.LocalScale + new Vector3(0.1f), 0.25f);
        }
        SetAllActive(objsNeeded, false);
        unlockScreen?.SetActive(false);
    }

    private void ShowPicture(GameItem? item, bool isPreview)
    {
        if (item != null) bottle?.SetBottle(item, isPreview);
    }

    private void Headline(string text)
    {
        if (ContinueItemText == null) return;
        ContinueItemText.GameObject.SetActive(true);
        ContinueItemText.Text = text;
    }

    private static void SetAllActive(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects) obj?.SetActive(active);
    }

    // Interface objects are placed by their rectangles rather than their transforms' world positions, so the
    // flight aims at where the target is drawn and ends in the mover's own parent frame.
    private static void MoveOnto(SceneObject moving, SceneObject target, float duration)
    {
        var from = moving.GetComponent<UIRect>();
        var to = target.GetComponent<UIRect>();
        var parentScale = from?.ParentRect?.LossyScale ?? Vector2.One;
        if (from == null || to == null || MathF.Abs(parentScale.X) < 1e-6f || MathF.Abs(parentScale.Y) < 1e-6f)
        {
            moving.MoveTo(target.Transform.Position, duration);
            return;
        }
        var local = from.AnchoredPosition + (to.CanvasRect.Center - from.CanvasRect.Center) / parentScale;
        moving.MoveLocalTo(new Vector3(local, moving.Transform.LocalPosition.Z), duration);
    }
}
