using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// What a host does with a failure that escapes the game (a scene that fails to build, a fault in a frame): log
/// it and carry on, so the player never sees a crash. A failure that repeats every frame is logged a few times,
/// then counted silently.
/// </summary>
internal sealed class HostFaults(GameLog log)
{
    private const int MaxLogged = 10;
    private int _count;

    public void Report(string during, Exception e)
    {
        _count++;
        if (_count <= MaxLogged) log.Error(during + " failed: " + e);
        if (_count == MaxLogged) log.Error("Further failures are not logged");
    }
}
