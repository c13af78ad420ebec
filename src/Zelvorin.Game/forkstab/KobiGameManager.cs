using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.services;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The fork-stab game mode. It keeps the score of the game, the coin balance shown on the bar towards the next
/// unlock and the stored high score; it forwards play frames to the fork, lays a new tray when one is cleared, and
/// after a miss runs the game-over sequence that ends in an unlock, an interstitial or the restart buttons. It reads
/// and sets the game manager's state but keeps none of its own.
/// </summary>
public sealed class KobiGameManager : ZGameMode
{
    public const string SuffixPieces = " PCS ROLLO";
    public const string BestLabel = "BEST";
    public const string ScoreLabel = "SCORE";
    /// <summary>Local Y of the top menu group when shown and when hidden above the screen.</summary>
    public const float MainMenuShownY = 0f;
    public const float MainMenuHiddenY = 800f;
    /// <summary>Local Y of the bottom menu group when shown and when hidden below the screen (it holds the tall PLAY
    /// button, so it has farther to go than the top group).</summary>
    public const float BottomMenuShownY = 0f;
    public const float BottomMenuHiddenY = -800f;
    public const float MenuSlideSeconds = 0.2f;
    public const float VerdictGrowSeconds = 0.5f;
    public const string GameOverSequenceName = "GameOverSequence";

    private static readonly WaitForSeconds VerdictWait = new(2f);
    private static readonly WaitForSeconds InterstitialWait = new(1f);

    public int score;
    /// <summary>The coin balance both modes share: the wallet's.</summary>
    public int totalCount => Wallet?.Balance ?? 0;
    /// <summary>Items owned, plus one per paid unlock: the unlock ladder's step.</summary>
    public int targetCount => Ladder?.Step ?? 1;
    /// <summary>Coin thresholds of the unlocks: the unlock ladder's.</summary>
    public List<int> valuesToUnlock => Ladder?.prices ?? new List<int>();

    /// <summary>Scene-wired: the big number (the score in play, the high score on the title).</summary>
    public UIText? scoreUI;
    /// <summary>Scene-wired: the label above it, "BEST" or "SCORE".</summary>
    public UIText? bestUI;
    /// <summary>Scene-wired: the game-over count of rolls.</summary>
    public UIText? totalScoreUI;
    /// <summary>Scene-wired: the game-over verdict.</summary>
    public UIText? gameOverText;
    public SceneObject? RestartButton;
    public SceneObject? ResultShareBtn;
    public SceneObject? ResultTitleBtn;
    public KobiTray? Tray;
    public KobiFork? Hand;
    /// <summary>Scene-wired: the parent of both menu groups, hidden while a game is played.</summary>
    public SceneObject? titleScreen;
    public SceneObject? mainMenuGroup;
    public SceneObject? botMenuGroup;
    /// <summary>Scene-wired: the hint shown at the start of a game until the first point.</summary>
    public SceneObject? tapHint;
    public ZLoadingBar? scoreLoadingBar;

    // From a miss until the next game the fork gets no frames: the state stays IN_GAME through the game over, and a
    // press on a result button would otherwise also be a thrust, and a second miss.
    private bool _ended;
    private readonly List<RandomShopUnlockMgr> _unlocks = new(1);
    private readonly StepSequence _gameOver;

    public KobiGameManager() => _gameOver = new StepSequence(GameOverStep);
    private CoinWallet? _wallet;
    private UnlockLadder? _ladder;

    protected override void Start()
    {
        if (Tray != null) Tray.OnRollsLost += LayTrayWhenCleared;
        SetScoreText(ZGetHighScore());
        score = 0;
        Runtime.Log.Info($"TargetCount: {targetCount}");
        Tray?.Initialize(true);
        // The bar follows the balance and the price wherever they change.
        if (Wallet != null) Wallet.Changed += OnBalanceChanged;
        if (Ladder != null) Ladder.Changed += UpdateBar;
        AddCoins(0);
    }

    protected override void OnDestroy()
    {
        if (_wallet != null) _wallet.Changed -= OnBalanceChanged;
        if (_ladder != null) _ladder.Changed -= UpdateBar;
    }

    public override void ZInitialize()
    {
        // A game started straight from a game over (the shop closing after an unlock) first clears the last one.
        if (_ended) ClearLastGame();
        _ended = false;
        if (bestUI != null) bestUI.Text = ScoreLabel;
        ShowTitleScreen(false);
        tapHint?.SetActive(true);
    }

    public override void ZUpdate()
    {
        if (!_ended) Hand?.GameUpdate();
    }

    public override void ZScore(int p_score)
    {
        AddCoins(p_score);
        if (p_score != 0)
        {
            score += p_score;
            SetScoreText(score);
            tapHint?.SetActive(false);
            if (Tray != null)
            {
                if (Tray.dumpaCount > 0) Tray.dumpaCount--;
                // The first point always lays a tray: the first-run roll is not counted in the tray's rolls.
                if (Tray.dumpaCount <= 0 || score == 1)
                {
                    Runtime.Log.Info("Iniitialize Tray");
                    Tray.Initialize(false);
                }
            }
            Hand?.ChangeSpeed();
        }
        else
        {
            score = 0;
            SetScoreText(ZGetHighScore());
        }

        if (ZGetHighScore() < score) Runtime.Store.SetInt(leaderboardData.saveName, score);
    }

    public override void ZAddCoins(int p_addCoins) => AddCoins(p_addCoins);

    /// <summary>From a miss until the next game starts.</summary>
    public bool IsGameOver => _ended;

    public override int ZGetScore() => score;

    public override int ZGetHighScore() => StoredRange.Read(Runtime, leaderboardData.saveName, 0, int.MaxValue);

    public override void ZGameOver()
    {
        _ended = true;
        StopSequence(GameOverSequenceName);
        StartSequence(GameOverSequenceName, _gameOver);
    }

    /// <summary>Adds to the shared balance; the bar follows.</summary>
    public void AddCoins(int p_value) => Wallet?.Add(p_value);

    /// <summary>The price of the next unlock; 0 once every price has been used.</summary>
    public int GetTargetCount() => Ladder?.NextPrice ?? 0;

    public int GetTotalCount() => totalCount;

    /// <summary>Whether an unlock is left, so the bar and the game over have one to work towards.</summary>
    public bool HasUnlocksLeft => Ladder?.HasNext ?? false;

    /// <summary>Spends the current price on an unlock, only when the balance covers it; the bar moves on to the next.</summary>
    public void Purchase() => Ladder?.Purchase();

    private CoinWallet? Wallet => _wallet ??= CoinWallet.Instance;

    private UnlockLadder? Ladder => _ladder ??= UnlockLadder.Instance;

    private void OnBalanceChanged(int _) => UpdateBar();

    /// <summary>Towards the next price; once nothing is left to unlock the bar stays full and counts the balance alone.</summary>
    private void UpdateBar()
    {
        if (scoreLoadingBar == null) return;
        if (HasUnlocksLeft)
        {
            scoreLoadingBar.UpdateBar(totalCount, GetTargetCount());
            return;
        }
        if (scoreLoadingBar.FrontBar != null) scoreLoadingBar.FrontBar.FillAmount = 1f;
        scoreLoadingBar.TextBar?.SetText($"{totalCount} COINS");
    }

    public void OpenShop(bool p_openShop)
    {
        var game = ZGameMgr.Instance;
        if (p_openShop)
        {
            if (game != null) game.curState = ZGameState.SHOP;
            return;
        }
        if (game != null) game.curState = ZGameState.MAIN_MENU;
        var pools = ZObjectMgr.Instance;
        if (pools != null)
        {
            pools.DestroyAll();
            ForkStabTemplates.FillPools(pools);
        }
        Tray?.Initialize(true);
    }

    public void ShowTitleScreen(bool p_willShow)
    {
        var game = ZGameMgr.Instance;
        scoreUI?.GameObject.SetActive(game == null || game.curState != ZGameState.SHOP);
        if (p_willShow) titleScreen?.SetActive(true);
        Slide(mainMenuGroup, p_willShow ? MainMenuShownY : MainMenuHiddenY);
        Slide(botMenuGroup, p_willShow ? BottomMenuShownY : BottomMenuHiddenY);
    }

    private void Slide(SceneObject? group, float y)
    {
        if (group == null) return;
        Runtime.Tweens.CancelAll(group);
        group.MoveLocalY(y, MenuSlideSeconds);
    }

    /// <summary>Shows the item being unlocked on a bare stage and starts the unlock's draw.</summary>
    public void UnlockPreview()
    {
        Hand?.SetUnlockPreview();
        gameOverText?.GameObject.SetActive(false);
        totalScoreUI?.GameObject.SetActive(false);
        scoreUI?.GameObject.SetActive(false);
        ZObjectMgr.Instance?.ResetAll();
        Tray?.GameObject.SetActive(false);
        StartUnlockDraw();
    }

    /// <summary>Back to the title: rolls, particles and labels gone, the high score shown, the first roll laid.</summary>
    public void Restart()
    {
        PlaySfx(AudioID.BUTTON_SFX);
        ShowResultButtons(false);
        // Home from the pause panel can come before the first point, with the hint still up.
        tapHint?.SetActive(false);
        gameOverText?.GameObject.SetActive(false);
        ZObjectMgr.Instance?.ResetAll();
        ZScore(0);
        totalScoreUI?.GameObject.SetActive(false);
        var game = ZGameMgr.Instance;
        if (game != null && game.curState == ZGameState.SHOP) Hand?.Reset(true);
        else Hand?.SetCharacter();
        Tray?.Initialize(true);
        ShowTitleScreen(true);
        if (game != null) game.curState = ZGameState.MAIN_MENU;
        if (bestUI != null) bestUI.Text = BestLabel;
        _ended = false;
    }

    /// <summary>The restart's clearing without the title: result screen gone, rolls gone, the fork back upright with
    /// the item in use (perhaps just won) and the first roll laid.</summary>
    private void ClearLastGame()
    {
        ShowResultButtons(false);
        gameOverText?.GameObject.SetActive(false);
        totalScoreUI?.GameObject.SetActive(false);
        ZObjectMgr.Instance?.ResetAll();
        ZScore(0);
        scoreUI?.GameObject.SetActive(true);
        var item = ItemCollectionMgr.Instance?.GetItem(Runtime.Store.GetInt(StoredKeys.ItemSelected));
        if (item != null) Hand?.SetCharacter(item, false);
        // Straight back to rest, upright, from wherever the unlock and the shop left it.
        Hand?.MakeUpright();
        Hand?.Reset(true);
        Tray?.Initialize(true);
    }

    private object? GameOverStep(int step)
    {
        switch (step)
        {
            case 0:
                // The board the result screen opens shows this mode's best, as the bottle mode's does.
                ZPlatformCenterMgr.Instance?.PostScore(ZGetHighScore(), leaderboardData.leaderboardAndroid);
                ZCameraMgr.Instance?.DoShake();
                PlaySfx(AudioID.ERROR_SFX);
                tapHint?.SetActive(false);
                if (gameOverText != null)
                {
                    var verdict = gameOverText.GameObject;
                    verdict.SetActive(true);
                    verdict.Transform.LocalScale = Vector3.Zero;
                    var expressions = KobiExpressionMgr.Instance;
                    if (expressions != null)
                    {
                        gameOverText.Text = expressions.GetWords(score);
                        gameOverText.Color = expressions.GetColor(score);
                    }
                    Runtime.Tweens.CancelAll(verdict);
                    verdict.ScaleTo(Vector3.One, VerdictGrowSeconds).SetEase(Ease.OutExpo);
                }
                return VerdictWait;
            case 1:
                PlaySfx(AudioID.SWOOSH_SFX);
                if (totalScoreUI != null)
                {
                    totalScoreUI.GameObject.SetActive(true);
                    totalScoreUI.SetText($"{score}{SuffixPieces}");
                }
                if (Hand != null)
                {
                    Hand.Reset(false);
                    var s = Hand.Transform.LocalScale;
                    Hand.Transform.LocalScale = new Vector3(s.X, -s.Y, s.Z);
                }
                Tray?.SlideOut();
                scoreUI?.GameObject.SetActive(false);

                if (HasUnlocksLeft && totalCount >= GetTargetCount())
                {
                    if (HandOverToUnlock()) return Sequence.End;
                    Runtime.Log.Warning("KobiGameManager: no unlock in the scene; the restart buttons show instead");
                }
                else if (HasUnlocksLeft && ZGameMgr.Instance is { } game && game.WillShowRewards())
                {
                    game.ShowRewards();
                    return InterstitialWait;
                }
                return ShowResultButtonsAfterGameOver();
            default:
                return ShowResultButtonsAfterGameOver();
        }
    }

    private object ShowResultButtonsAfterGameOver()
    {
        PlaySfx(AudioID.SHORT_NOTIF_SFX);
        ShowResultButtons(true);
        return Sequence.End;
    }

    /// <summary>Opens the random unlock, if the scene has one.</summary>
    private bool HandOverToUnlock()
    {
        var unlock = FindUnlock();
        unlock?.NewCharacterToUnlock();
        return unlock != null;
    }

    private void StartUnlockDraw() => FindUnlock()?.FlickerUnlock();

    // Looked up rather than taken from the singleton, which would make an unwired one where the scene has none.
    private RandomShopUnlockMgr? FindUnlock()
    {
        Runtime.Scene.FindComponents(_unlocks, includeInactive: true);
        var unlock = _unlocks.Count > 0 ? _unlocks[0] : null;
        _unlocks.Clear();
        return unlock;
    }

    /// <summary>Rolls fallen off the plate leave the tray as speared ones do, without a point: a tray left with none is
    /// cleared. Not after a miss, whose fling knocks rolls off a tray about to slide out.</summary>
    private void LayTrayWhenCleared()
    {
        if (!_ended && Tray != null && Tray.dumpaCount <= 0) Tray.Initialize(false);
    }

    private void ShowResultButtons(bool shown)
    {
        RestartButton?.SetActive(shown);
        ResultShareBtn?.SetActive(shown);
        ResultTitleBtn?.SetActive(shown);
    }

    private void SetScoreText(int value)
    {
        scoreUI?.SetText($"{value}");
    }

    private static void PlaySfx(AudioID id) => AudioPlayerMgr.Instance?.PlaySfx(id);
}
