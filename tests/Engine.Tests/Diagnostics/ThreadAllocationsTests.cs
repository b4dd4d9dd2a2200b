using System.Diagnostics;
using System.Runtime;

namespace CounterDays.Engine.Tests.Diagnostics;

[Collection(SteadyFrameCollection.Name)]
public sealed class ThreadAllocationsTests
{
    [Fact]
    public void A_thread_that_allocates_nothing_counts_nothing_while_a_background_collection_ends()
    {
        // With background collections switched off for the process (Batch), the case cannot arise.
        if (GCSettings.LatencyMode == GCLatencyMode.Batch) return;

        // Enough old objects that the collection is still marking after the thread's allocations below.
        var heap = new object[400_000];
        for (int i = 0; i < heap.Length; i++) heap[i] = new byte[16 + i % 64];
        GC.Collect();

        for (int round = 0; round < 3; round++)
        {
            long index = GC.GetGCMemoryInfo(GCKind.Background).Index;
            using var ended = new ManualResetEventSlim();
            var watcher = new Thread(() =>
            {
                var waited = Stopwatch.StartNew();
                while (GC.GetGCMemoryInfo(GCKind.Background).Index == index && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(1);
                ended.Set();
            });
            watcher.Start();
            GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
            // A frame's worth of objects, in an allocation buffer handed out while the collection runs.
            var frame = new object[64];
            for (int i = 0; i < frame.Length; i++) frame[i] = new byte[40];

            long start = ThreadAllocations.Start();
            while (!ended.IsSet) Thread.SpinWait(64);
            long counted = ThreadAllocations.Since(start);
            watcher.Join();

            Assert.True(GC.GetGCMemoryInfo(GCKind.Background).Index > index, $"round {round}: no background collection ran");
            Assert.Equal(0, counted);
            GC.KeepAlive(frame);
        }
        GC.KeepAlive(heap);
    }
}
