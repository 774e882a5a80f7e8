namespace Ringfall.Engine.Templates;

/// <summary>
/// What template copies cost: how many of each template were made, and the bytes the copying thread allocated while
/// making them (the recipe and the creation steps that run at once) and while destroying objects at the end of a
/// frame. A copy made inside another is its own entry, and its bytes are not counted twice. Off unless a benchmark
/// turns it on: then every copy reads the thread's allocation count twice.
/// </summary>
public sealed class CopyLedger
{
    private readonly Dictionary<string, CopyTally> tallies = new(StringComparer.Ordinal);
    private CopyTally?[] open = new CopyTally?[8];
    private int depth;
    private long mark;
    private long copyStartTicks;

    public bool Enabled { get; set; }

    /// <summary>Copies and their bytes, by template name.</summary>
    public IReadOnlyDictionary<string, CopyTally> ByTemplate => tallies;

    /// <summary>Bytes allocated in making copies, all templates together.</summary>
    public long CopyBytes { get; private set; }

    public long Copies { get; private set; }

    /// <summary>Bytes allocated while the world destroyed objects at the end of frames.</summary>
    public long DestroyBytes { get; private set; }

    /// <summary>Time spent making copies (the outermost ones), in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
    public long CopyTicks { get; private set; }

    /// <summary>Time spent destroying objects at the end of frames and at scene loads, in stopwatch ticks.</summary>
    public long DestroyTicks { get; private set; }

    /// <summary>The ledger's own bytes: one entry for each template the first time it is copied.</summary>
    public long OwnBytes { get; private set; }

    public void Clear()
    {
        tallies.Clear();
        CopyBytes = 0;
        Copies = 0;
        DestroyBytes = 0;
        OwnBytes = 0;
        CopyTicks = 0;
        DestroyTicks = 0;
    }

    internal void BeginCopy(string template)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (depth > 0)
        {
            Credit(open[depth - 1]!, now);
        }
        else
        {
            copyStartTicks = System.Diagnostics.Stopwatch.GetTimestamp();
        }

        if (!tallies.TryGetValue(template, out CopyTally? tally))
        {
            tally = new CopyTally();
            tallies.Add(template, tally);
        }

        if (depth == open.Length)
        {
            Array.Resize(ref open, depth * 2);
        }

        open[depth++] = tally;
        tally.Count++;
        Copies++;
        mark = GC.GetAllocatedBytesForCurrentThread();
        OwnBytes += mark - now;
    }

    internal void EndCopy()
    {
        Credit(open[--depth]!, GC.GetAllocatedBytesForCurrentThread());
        open[depth] = null;
        if (depth == 0)
        {
            CopyTicks += System.Diagnostics.Stopwatch.GetTimestamp() - copyStartTicks;
        }
    }

    internal (long Bytes, long Ticks) BeginDestroy() => (GC.GetAllocatedBytesForCurrentThread(), System.Diagnostics.Stopwatch.GetTimestamp());

    internal void EndDestroy((long Bytes, long Ticks) start)
    {
        DestroyBytes += GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        DestroyTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start.Ticks;
    }

    private void Credit(CopyTally tally, long now)
    {
        tally.Bytes += now - mark;
        CopyBytes += now - mark;
        mark = now;
    }
}

/// <summary>One template's line in a <see cref="CopyLedger"/>.</summary>
public sealed class CopyTally
{
    public int Count { get; internal set; }

    public long Bytes { get; internal set; }
}
