using System.Diagnostics.Tracing;

namespace Ringfall.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type name, to tell what steady play
/// still allocates. Samples taken while <see cref="Paused"/> is set (level builds) are left out.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private const long GcKeyword = 0x1;

    public Dictionary<string, int> Counts { get; } = new(StringComparer.Ordinal);

    public bool Paused { get; set; }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId != AllocationTickEvent || Paused || eventData.Payload is null)
        {
            return;
        }

        int at = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        string name = at >= 0 ? eventData.Payload[at] as string ?? "?" : "?";
        lock (Counts)
        {
            Counts[name] = Counts.GetValueOrDefault(name) + 1;
        }
    }
}
