namespace Cogfield.Sim.Tests.Sim;

/// <summary>Counts of a finished run by kind of purchase.</summary>
internal static class SimResultExtensions
{
    public static int PurchaseCount(this SimResult result, PurchaseKind kind)
    {
        foreach (var (k, count) in result.Purchases)
        {
            if (k == kind)
            {
                return count;
            }
        }

        return 0;
    }
}
