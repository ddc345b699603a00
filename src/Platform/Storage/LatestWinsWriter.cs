using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// One background writer for one file: the frame hands over bytes and goes on at once. Writes
/// run one at a time in the order they were handed over; a write still waiting when a newer one
/// arrives is dropped, since the newer one holds everything it did.
/// </summary>
public sealed class LatestWinsWriter : IDisposable
{
    private readonly Action<byte[]> write;
    private readonly object gate = new();
    private byte[]? pending;
    private bool isWriting;
    private bool isDisposed;

    /// <param name="write">Runs on the writer's thread; what it throws is logged and the next write tries again.</param>
    public LatestWinsWriter(Action<byte[]> write)
    {
        this.write = write;
    }

    /// <summary>How many writes finished (failed ones included); for tests and the benchmark.</summary>
    public int CompletedCount { get; private set; }

    /// <summary>Queues <paramref name="content"/>, replacing any write that has not started yet.</summary>
    public void Post(byte[] content)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            pending = content;
            if (isWriting)
            {
                return;
            }

            isWriting = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Returns once everything posted so far is written.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (isWriting)
            {
                Monitor.Wait(gate);
            }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            isDisposed = true;
        }
    }

    private void Drain()
    {
        var isDone = false;
        try
        {
            while (TakePending() is { } content)
            {
                try
                {
                    write(content);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // The values stay in memory and the next save tries again; the game goes on.
                    Log.Error("the save could not be written: " + ex.Message);
                }

                lock (gate)
                {
                    CompletedCount++;
                }
            }

            isDone = true;
        }
        finally
        {
            if (!isDone)
            {
                // Whatever went wrong, a quit waiting in Flush must not wait forever.
                lock (gate)
                {
                    isWriting = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private byte[]? TakePending()
    {
        lock (gate)
        {
            var content = pending;
            pending = null;
            if (content is null)
            {
                isWriting = false;
                Monitor.PulseAll(gate);
            }

            return content;
        }
    }
}
