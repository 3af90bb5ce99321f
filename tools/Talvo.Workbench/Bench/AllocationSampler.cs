using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Talvo.Workbench;

/// <summary>Tells which types fill the heap, from the sample that the runtime takes about every 100 KB.</summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GarbageCollection = (EventKeywords)1;
    private const int TypesShown = 8;

    /// <summary>The runtime delivers its samples a little late, on another thread.</summary>
    private const int DeliveryMilliseconds = 200;

    private readonly ConcurrentQueue<string> _types = [];

    public string Summary()
    {
        Thread.Sleep(DeliveryMilliseconds);
        var commonest = _types.CountBy(type => type).OrderByDescending(entry => entry.Value).Take(TypesShown);
        return string.Concat(commonest.Select(entry => $"  {entry.Value,4} x 100 KB  {entry.Key}\n"));
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GarbageCollection);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.PayloadNames?.IndexOf("TypeName") is >= 0 and var index)
        {
            _types.Enqueue($"{eventData.Payload![index]}");
        }
    }
}
