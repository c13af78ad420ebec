namespace Zelvorin.Engine.Storage;

/// <summary>
/// Forces the store's write-ahead log to the disk itself on a thread of its own, so that a commit is safe against
/// power loss moments after it returns without the frame waiting for the disk. A commit is already safe against a
/// killed process when it returns: its pages are with the operating system.
/// <para>Requests made while a sync runs are served by the next one. Nothing here throws: the first failure after a sync
/// that worked is kept for the store to log on its own thread, and the next request tries again.</para>
/// </summary>
internal sealed class WriteAheadLogSync : IDisposable
{
    private readonly string _path;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private long _requested;
    private long _synced;
    private bool _stopping;
    private string? _failure;
    // Failing since the last sync that worked: a disk that keeps refusing is reported once, not at every commit.
    private bool _failing;

    public WriteAheadLogSync(string walPath)
    {
        _path = walPath;
        _thread = new Thread(Run) { IsBackground = true, Name = "Settings sync" };
        _thread.Start();
    }

    /// <summary>Asks for everything committed so far to be forced to the disk.</summary>
    public void Request()
    {
        lock (_gate)
        {
            _requested++;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Waits until every request made so far has been served (synced, or failed and kept).</summary>
    public void WaitForRequests()
    {
        lock (_gate)
        {
            var target = _requested;
            while (_synced < target) Monitor.Wait(_gate);
        }
    }

    /// <summary>Why syncing began to fail, once; null when nothing new failed.</summary>
    public string? TakeFailure()
    {
        lock (_gate)
        {
            var failure = _failure;
            _failure = null;
            return failure;
        }
    }

    /// <summary>Serves the requests still open, then stops the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join();
    }

    private void Run()
    {
        FileStream? wal = null;
        while (true)
        {
            long target;
            lock (_gate)
            {
                while (_synced == _requested && !_stopping) Monitor.Wait(_gate);
                if (_synced == _requested) break;
                target = _requested;
            }
            string? failure = null;
            try
            {
                // Opened for writing only because a sync needs it; nothing is written through it.
                wal ??= new FileStream(_path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
                wal.Flush(flushToDisk: true);
            }
            catch (Exception e)
            {
                failure = e.GetType().Name + ": " + e.Message;
                wal?.Dispose();
                wal = null;
            }
            lock (_gate)
            {
                _synced = target;
                if (failure != null && !_failing) _failure = failure;
                _failing = failure != null;
                Monitor.PulseAll(_gate);
            }
        }
        wal?.Dispose();
    }
}
