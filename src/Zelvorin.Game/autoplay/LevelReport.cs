using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The bottle-flip players' printed line for each level: what the result screen showed (the level and its tries),
/// the bottle an unlock on the way won, and the balance once play is back; then counts the level as played.
/// </summary>
public sealed class LevelReport
{
    private readonly int _levels;
    private readonly TextWriter _report;
    private int _finishedLevel;
    private int _finishedTries;
    private string? _unlocked;

    public LevelReport(int levels, TextWriter report)
    {
        _levels = levels;
        _report = report;
        // Sets up the writer's buffers now rather than with the first line, in play.
        report.Flush();
    }

    /// <summary>Levels reported so far.</summary>
    public int Played { get; private set; }

    public bool Finished => Played >= _levels;

    /// <summary>Notes what the screen on top tells of the level just finished.</summary>
    public void Saw(Runtime runtime, GameScreen top, Rumo2Manager mode)
    {
        switch (top.ScreenName)
        {
            case ScreenNames.Result when _finishedLevel == 0:
                _finishedLevel = mode.curLevel + 1;
                _finishedTries = mode.totalTries;
                _unlocked = null;
                break;
            case ScreenNames.Unlock:
                var won = runtime.Scene.FindComponent<RandomShopUnlockMgr>()?.Winner?.GetData();
                if (won != null && won.IsItemPurchased()) _unlocked = won.ItemName;
                break;
        }
    }

    /// <summary>Back in play with no screen up: prints the line of a level that finished, if one did.</summary>
    public void BackInPlay(Runtime runtime)
    {
        if (_finishedLevel == 0) return;
        var coins = runtime.Store.GetInt(StoredKeys.TotalCount);
        Played++;
        // Written from a buffer on the stack: reporting a level allocates nothing.
        Span<char> line = stackalloc char[256];
        if (line.TryWrite($"level {_finishedLevel} complete: tries {_finishedTries} coins {coins}{(_unlocked == null ? "" : " unlocked ")}{_unlocked}", out var length))
            _report.WriteLine(line[..length]);
        else _report.WriteLine($"level {_finishedLevel} complete: tries {_finishedTries} coins {coins} unlocked {_unlocked}"); // a name too long for the buffer
        _report.Flush();
        _finishedLevel = 0;
        _unlocked = null;
    }
}
