// Game tests share class-wide state (the manager's single instance, the clock, the random source, the data
// folder), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
