using System.Runtime;

namespace Cogfield.Engine.Diagnostics;

/// <summary>
/// The bytes a piece of code allocates on the calling thread. The thread's counter is exact only while no
/// collection runs: a collection, often one another thread asked for, can count up to a few kilobytes on this
/// thread that it never allocated. So the code runs with collections held off for up to <see cref="Budget"/>
/// bytes; past that a collection runs and the count is as exact as the counter alone.
/// </summary>
public static class AllocationMeter
{
    /// <summary>What every thread together may allocate during a measurement with collections held off.</summary>
    public const long Budget = 16L * 1024 * 1024;

    private const int Attempts = 3;

    /// <summary>Runs <paramref name="work"/> once and returns what it allocated on this thread.</summary>
    public static long Measure(Action work)
    {
        bool holding = HoldCollections();
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (holding && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
    }

    private static bool HoldCollections()
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (GC.TryStartNoGCRegion(Budget))
            {
                return true;
            }

            GC.Collect();
        }

        return false;
    }
}
