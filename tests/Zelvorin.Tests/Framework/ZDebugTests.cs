/*
 * Checks when ZDebug.Log writes a message, over combinations of the live flag, the filter and the
 * message's priority.
 */
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class ZDebugTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The filter is a match, not a threshold: ALL lets each priority through, while GENERAL
    /// rejects IMPORTANT and IMPORTANT rejects GENERAL. The live flag overrides it, so even a
    /// matching priority writes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, LogPriority.ALL, LogPriority.IMPORTANT, true)]
    [InlineData(false, LogPriority.ALL, LogPriority.GENERAL, true)]
    [InlineData(false, LogPriority.ALL, LogPriority.ALL, true)]
    [InlineData(false, LogPriority.GENERAL, LogPriority.GENERAL, true)]
    [InlineData(false, LogPriority.GENERAL, LogPriority.IMPORTANT, false)]
    [InlineData(false, LogPriority.IMPORTANT, LogPriority.IMPORTANT, true)]
    [InlineData(false, LogPriority.IMPORTANT, LogPriority.GENERAL, false)]
    [InlineData(true, LogPriority.ALL, LogPriority.IMPORTANT, false)]
    [InlineData(true, LogPriority.ALL, LogPriority.GENERAL, false)]
    [InlineData(true, LogPriority.IMPORTANT, LogPriority.IMPORTANT, false)]
    public void A_message_is_written_only_when_not_live_and_its_priority_passes_the_filter(bool isLive, LogPriority filter, LogPriority message, bool written)
    {
        var debug = ZDebug.Instance!;
        debug.isLive = isLive;
        debug.priority = filter;

        debug.Log("hello", message);

        // Each case has its own world and so its own log, which means that a hello found here
        // comes from this call.
        Assert.Equal(written, _world.Log.Contains("hello"));
    }
}
