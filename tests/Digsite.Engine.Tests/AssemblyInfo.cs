// The engine keeps one clock, one scene and one scheduler per process, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
