using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.services.arcade;

/// <summary>
/// The arcade: a full-screen panel of the maker's other games, the featured one on top and a scrolling grid below,
/// with a counter of those installed. A press launches an installed game or opens its store page; a game whose store
/// page is gone turns grey. The list is read once, at the first opening; later openings refresh the installed flags.
/// Store checks run off the main thread and their answers are only heard while the panel is up; one not heard is
/// asked again at the next opening.
/// </summary>
public sealed class ZVantuCade : ZSingleton<ZVantuCade>
{
    public const string GameListPath = "VantuCade/Android_GameData";
    public const string IconRoot = "VantuCade/Icons/";
    /// <summary>The tag of a game that cannot be had: grey and not pressable.</summary>
    public const int UnavailableTag = 3;
    /// <summary>The local y the panel rises from.</summary>
    public const float ClosedY = -750f;
    public const float SlideSeconds = 0.5f;
    public const float SlideWaitSeconds = 0.35f;
    public const string PanelTransitionSequenceName = "PanelTransitionSequence";
    private const string StoreCheckSequenceName = "CheckIfAppExistsInAppstore";

    public readonly List<VantucadeData> VantuGameList = new();
    public readonly List<VantuCadeBtn> VantuGameListBtn = new();
    public VantucadeData? currentFeatured;
    public JsonArray? m_GamesJsonData;
    public bool m_isInit;
    public bool m_isInteractable;
    public bool appBeingLoaded;

    // Scene settings.
    public TagProperties[] m_TagProperties = [];
    public AudioClip? audioButton;
    public AudioClip? audioCloseBtn;
    public SceneObject? VantuBackground;
    public SceneObject? m_RaycastBlockerObj;
    public SceneObject? GameRoot;
    public SceneObject? m_GameListContainer;
    public VantuCadeBtn? FeaturedGame;
    public UIText? Text_totalGamesDownload;
    public UIScrollView? m_ScrollRect;
    public UIRect? m_TopBarRect;
    public UIRect? m_GamesRegionRect;
    /// <summary>Builds one game button (inactive) for the grid.</summary>
    public ObjectTemplate? m_GameButtonTemplate;
    /// <summary>The store's page of a game for the player; the escaped package id is appended.</summary>
    public string m_StorePageAddress = "";
    /// <summary>The store's public details page asked whether a game is still listed; the escaped package id is appended.</summary>
    public string m_StoreCheckAddress = "";
    public int m_StoreCheckTimeoutMs = 5000;

    private string[] _storeCheckNames = [];

    /// <summary>Games of the list (other than this one) installed when the list was read.</summary>
    public int TotalAppsInstalled { get; private set; }

    public TagProperties[] TagProperties => m_TagProperties;

    /// <summary>Whether the panel is up: its blocker (and with it the sliding root) is shown.</summary>
    public bool PanelEnabled
    {
        get => m_RaycastBlockerObj != null && m_RaycastBlockerObj.ActiveSelf;
        set
        {
            m_RaycastBlockerObj?.SetActive(value);
            GameRoot?.SetActive(value);
        }
    }

    protected override void Awake() => PanelEnabled = false;

    /// <summary>Opens the panel: reads the list the first time, refreshes it after, and slides in.</summary>
    public void Initialize()
    {
        PanelEnabled = true;
        ZAudioMgr.Instance?.PlaySFX(audioButton);
        if (m_isInit) RefreshInstalledGames();
        else
        {
            BuildList();
            var game = ZGameMgr.Instance;
            if (game != null && game.m_hasNotch)
            {
                if (m_TopBarRect != null) m_TopBarRect.AnchoredPosition -= new Vector2(0f, game.m_NotchOffset);
                m_GamesRegionRect?.Stretch(top: game.m_NotchOffset);
            }
            m_isInit = true;
        }
        StartStoreChecks();
        if (m_ScrollRect != null) m_ScrollRect.NormalizedPosition = new Vector2(0f, 1f);
        if (Text_totalGamesDownload != null)
            Text_totalGamesDownload.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", TotalAppsInstalled, ListedCount);
        FeaturedGame?.Initialize(currentFeatured);
        StartSequence(PanelTransitionSequenceName, PanelTransitionSequence(true));
    }

    /// <summary>The games the panel shows: the grid's and the featured one.</summary>
    public int ListedCount => VantuGameList.Count + (currentFeatured != null ? 1 : 0);

    /// <summary>The panel's buttons by index; 0, the close button, slides the panel out while it is interactable.</summary>
    public void ButtonCallback(int _getIndex)
    {
        if (_getIndex != 0 || !m_isInteractable) return;
        VantuBackground?.SetActive(false);
        ZAudioMgr.Instance?.PlaySFX(audioCloseBtn);
        StartSequence(PanelTransitionSequenceName, PanelTransitionSequence(false));
    }

    /// <summary>Launches an installed game, else opens its store page; either way the panel closes when the player
    /// comes back to the window.</summary>
    public void LoadApp(VantucadeData p_data)
    {
        if (!m_isInteractable) return;
        var launcher = Runtime.Services.Get<IGameLauncher>();
        if (IsAppInstalled(p_data))
        {
            if (!(launcher?.Launch(p_data.BundleId) ?? false)) Runtime.Log.Warning("Arcade: " + p_data.GameName + " did not start");
        }
        else OpenStorePage(p_data.BundleId);
        appBeingLoaded = true;
    }

    public bool IsAppInstalled(VantucadeData p_bundleID)
    {
        try
        {
            return Runtime.Services.Get<IGameLauncher>()?.IsInstalled(p_bundleID.BundleId) ?? false;
        }
        catch (Exception e)
        {
            Runtime.Log.Warning("Arcade: could not tell whether " + p_bundleID.BundleId + " is installed: " + e.Message);
            return false;
        }
    }

    /// <summary>Checks again which games are installed; the counter keeps its first value.</summary>
    public void RefreshInstalledGames()
    {
        Runtime.Log.Info("Refresh!");
        if (currentFeatured != null) currentFeatured.isInstalled = IsAppInstalled(currentFeatured);
        foreach (var record in VantuGameList) record.isInstalled = IsAppInstalled(record);
        foreach (var button in VantuGameListBtn) button.RefreshGameButtonData();
    }

    /// <summary>The store's answer for game <paramref name="p_idx"/>: the unavailable tag greys it out; any other
    /// answer leaves the game, and the badge of its listed tag, as they are.</summary>
    public void ChangeGameValue(int p_idx, int p_tag, string bundleId)
    {
        if (p_idx < 0 || p_idx >= VantuGameList.Count || VantuGameList[p_idx].BundleId != bundleId)
        {
            Runtime.Log.Warning("Arcade: a store answer for " + bundleId + " matches no listed game, ignored");
            return;
        }
        var record = VantuGameList[p_idx];
        record.StoreChecked = true;
        if (p_tag == UnavailableTag) record.StorePageGone = true;
        if (p_idx < VantuGameListBtn.Count) VantuGameListBtn[p_idx].Initialize(record);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !appBeingLoaded) return;
        StopSequence(PanelTransitionSequenceName);
        VantuBackground?.SetActive(false);
        PanelEnabled = false;
        appBeingLoaded = false;
    }

    private void BuildList()
    {
        m_GamesJsonData = VantucadeListReader.GameList(Runtime.Resources.LoadText(GameListPath), Runtime.Log);
        var ownId = Runtime.Services.Get<IGameLauncher>()?.OwnPackageId ?? "";
        foreach (var entry in VantucadeListReader.Read(m_GamesJsonData, Runtime.Log))
        {
            if (entry.BundleId == ownId) continue;
            var record = new VantucadeData(entry.BundleId, entry.AppId, entry.GameName, entry.Tag);
            if (record.isInstalled) TotalAppsInstalled++;
            if (record.Tag == 0) currentFeatured = record;
            else VantuGameList.Add(record);
        }
        if (currentFeatured == null) Runtime.Log.Warning("Arcade: the list has no featured game (tag 0)");

        foreach (var record in VantuGameList)
        {
            var button = NewButton();
            if (button == null) break;
            button.Initialize(record);
            VantuGameListBtn.Add(button);
        }
        _storeCheckNames = new string[VantuGameListBtn.Count];
        for (var i = 0; i < _storeCheckNames.Length; i++) _storeCheckNames[i] = StoreCheckSequenceName + i;
    }

    private VantuCadeBtn? NewButton()
    {
        var copy = m_GameButtonTemplate?.Instantiate(Runtime.Scene);
        var button = copy?.GetComponent<VantuCadeBtn>();
        if (copy == null || button == null)
        {
            Runtime.Log.Error("Arcade: no game button template, the grid stays empty");
            return null;
        }
        if (m_GameListContainer != null) copy.SetParent(m_GameListContainer, keepWorldPose: false);
        copy.SetActive(true);
        return button;
    }

    /// <summary>Asks the store about every listed game not installed whose check has not been heard yet.</summary>
    private void StartStoreChecks()
    {
        for (var i = 0; i < _storeCheckNames.Length; i++)
        {
            var record = VantuGameList[i];
            if (!record.isInstalled && !record.StoreChecked)
                StartSequence(_storeCheckNames[i], CheckIfAppExistsInAppstore(record.BundleId, i));
        }
    }

    private IEnumerator CheckIfAppExistsInAppstore(string bundleId, int idx)
    {
        var url = m_StoreCheckAddress + Uri.EscapeDataString(bundleId);
        var client = Runtime.Services.Get<IPageStatusClient>();
        var request = client?.GetStatusAsync(url, m_StoreCheckTimeoutMs) ?? Task.FromResult(0);
        while (!request.IsCompleted) yield return null;
        var code = request.IsCompletedSuccessfully ? request.Result : 0;
        // Closed meanwhile: nobody is looking; the game is asked about again at the next opening.
        if (!PanelEnabled) yield break;
        Runtime.Log.Info("response: " + code + "_" + url + "_" + idx);
        ChangeGameValue(idx, code == 404 ? UnavailableTag : -1, bundleId);
    }

    private void OpenStorePage(string bundleId)
    {
        var opener = Runtime.Services.Get<IUrlOpener>();
        var url = m_StorePageAddress + Uri.EscapeDataString(bundleId);
        if (opener == null) Runtime.Log.Warning("Arcade: no way to open " + url + " on this platform");
        else opener.OpenUrl(url);
    }

    private IEnumerator PanelTransitionSequence(bool p_in)
    {
        m_isInteractable = false;
        if (GameRoot != null)
        {
            Runtime.Tweens.CancelAll(GameRoot);
            var position = GameRoot.Transform.LocalPosition;
            GameRoot.Transform.LocalPosition = new Vector3(position.X, p_in ? ClosedY : 0f, 0f);
            GameRoot.MoveLocalY(p_in ? 0f : ClosedY, SlideSeconds).SetEase(Ease.InOutQuart);
        }
        yield return new WaitForSeconds(SlideWaitSeconds);
        if (p_in)
        {
            m_isInteractable = true;
            VantuBackground?.SetActive(true);
        }
        else PanelEnabled = false;
    }
}
