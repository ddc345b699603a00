using System.Collections.Concurrent;

namespace Platform.Raylib;

/// <summary>
/// Pages decoded ahead of their first draw on worker threads, so that draw only uploads them. A
/// page asked for before its decode has finished waits for it (never decoding twice); one never
/// asked for is freed with the window.
/// </summary>
internal sealed class PicturePreloads : IDisposable
{
    private readonly ConcurrentDictionary<(string Path, int Level), Task<DecodedPicture>> pending = new();

    // Two decodes at a time: a big page holds its whole file and its full-size pixels while it
    // decodes, so many at once would raise the peak memory more than they save in time.
    private readonly SemaphoreSlim gate = new(2);

    public PicturePreloads()
    {
        NativeHeap.ReturnLargeBuffers();
    }

    /// <summary>Starts decoding a page at a level unless it is already on its way.</summary>
    public void Start(string path, int level) =>
        pending.GetOrAdd((path, level), key => Task.Run(async () =>
        {
            await gate.WaitAsync().ConfigureAwait(false);
            try
            {
                return DecodedPicture.Decode(key.Path, key.Level);
            }
            finally
            {
                gate.Release();
            }
        }));

    /// <summary>How many pages are decoded or decoding and not yet taken.</summary>
    public int PendingCount => pending.Count;

    /// <summary>The page decoded ahead (waiting for it when still on its way), or null when none was started.</summary>
    public DecodedPicture? Take(string path, int level)
    {
        if (!pending.TryRemove((path, level), out var task))
        {
            return null;
        }

        // A decode that failed is rethrown here as the draw would have thrown it.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>The page decoded ahead when its decode has finished, without waiting; null otherwise (then it is started).</summary>
    public DecodedPicture? TakeIfReady(string path, int level)
    {
        Start(path, level);
        var task = pending[(path, level)];
        return task.IsCompleted && pending.TryRemove((path, level), out _) ? task.GetAwaiter().GetResult() : null;
    }

    /// <summary>A page decoded ahead at this level when its decode has finished; never starts one.</summary>
    public DecodedPicture? TakeIfDone(string path, int level) =>
        pending.TryGetValue((path, level), out var task) && task.IsCompleted && pending.TryRemove((path, level), out _)
            ? task.GetAwaiter().GetResult()
            : null;

    /// <summary>Frees the page's decodes at every other level: it is on screen at <paramref name="kept"/> now.</summary>
    public void Forget(string path, int kept)
    {
        for (var level = 0; level <= TextureLevels.Deepest; level++)
        {
            if (level != kept && pending.TryRemove((path, level), out var task))
            {
                _ = task.ContinueWith(static t =>
                {
                    if (t.IsCompletedSuccessfully)
                    {
                        t.Result.Dispose();
                    }
                }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }
        }
    }

    public void Dispose()
    {
        foreach (var task in pending.Values)
        {
            try
            {
                task.GetAwaiter().GetResult().Dispose();
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // Never drawn, so nobody was told; nothing to free either.
            }
        }

        pending.Clear();
        gate.Dispose();
    }
}
