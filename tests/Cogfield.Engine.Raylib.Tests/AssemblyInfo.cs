// The render counters and frame timings are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
