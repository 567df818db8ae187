// The log facade, the Engine's services and the game's singletons (the layout check starts the real game) are
// process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
