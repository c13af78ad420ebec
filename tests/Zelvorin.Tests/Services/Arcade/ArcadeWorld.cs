/*
 * Builds the arcade panel in a running engine whose launcher, store client and link opener are
 * fakes, so tests can script what is installed or answered and read back what was launched, asked
 * or opened. The constructor registers the fakes and the game list before it builds the panel,
 * then runs one frame. From then on time moves only when a test calls Open, Close, Seconds or
 * Frames, which all end in Runtime.Tick.
 */
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.social;
using Zelvorin.Game.platform;
using Zelvorin.Game.scenes;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.services.arcade;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services.Arcade;

/// <summary>The arcade panel as the game builds it, over scripted installed games, store answers and links.</summary>
internal sealed class ArcadeWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The running game, two others (one installed), the featured one and one marked unavailable.</summary>
    public const string SmallList = """
        { "GameList": [
          { "bundleId": "example.zelvorin.zelvorin", "appId": "1", "gameName": "Zelvorin", "tag": 1 },
          { "bundleId": "example.zelvorin.pancakerocket", "appId": "2", "gameName": "Pancake Rocket", "tag": 0 },
          { "bundleId": "example.zelvorin.noodleknots", "appId": "3", "gameName": "Noodle Knots", "tag": 1 },
          { "bundleId": "example.zelvorin.marbledrift", "appId": "4", "gameName": "Marble Drift", "tag": "2" },
          { "bundleId": "example.zelvorin.lanternlift", "appId": "5", "gameName": "Lantern Lift", "tag": 3 }
        ] }
        """;

    /// <param name="list">The game list resource; null leaves it out, the shipped one is used when not given.</param>
    public ArcadeWorld(string? list = SmallList, bool shippedList = false)
    {
        // The fakes and the log are declared further down, but property initialisers run before
        // this body, so they already exist here.
        Runtime = new Runtime(new RuntimeOptions { LogSinks = new ILogSink[] { Log }, Seed = 5 });
        Runtime.Services.Register<IGameLauncher>(Launcher);
        Runtime.Services.Register<IPageStatusClient>(Store);
        Runtime.Services.Register<IUrlOpener>(Opener);
        var scene = Runtime.Scene;
        var canvas = UiFactory.Canvas(scene, "Canvas", 0).GameObject;
        ArcadeContent.Register(Runtime, SocialArt.Shared);
        // With shippedList set, the list argument is ignored, even though it defaults to
        // SmallList.
        if (!shippedList) Runtime.Resources.AddText(ZVantuCade.GameListPath, list!);
        Arcade = ArcadePanel.Build(scene, canvas, GameArt.Shared, SocialArt.Shared);
        Frames(1);
    }

    public Runtime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public FakeGameLauncher Launcher { get; } = new();
    public FakePageStatusClient Store { get; } = new();
    public FakeUrlOpener Opener { get; } = new();
    public ZVantuCade Arcade { get; }

    /// <summary>Opens the panel and lets it slide fully in.</summary>
    public void Open()
    {
        Arcade.Initialize();
        Seconds(0.6f);
    }

    public void Close()
    {
        Arcade.ButtonCallback(0);
        Seconds(0.6f);
    }

    /// <summary>
    /// Single throws when the name is missing or listed twice. The running game and the featured
    /// one are not in this list, so they cannot be looked up here.
    /// </summary>
    public VantucadeData Game(string name) => Arcade.VantuGameList.Single(g => g.GameName == name);

    public VantuCadeBtn Button(string name) => Arcade.VantuGameListBtn.Single(b => b.data?.GameName == name);

    public bool BadgeShown(VantuCadeBtn button) => button.gameTag!.GameObject.ActiveSelf;

    public string Counter => Arcade.Text_totalGamesDownload!.Text;

    /// <summary>
    /// Rounds up to whole frames: 0.6 seconds gives 36 ticks, and 0.01 seconds still gives one.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public void Dispose() => Runtime.Dispose();
}
