// Game code reaches its runtime through Runtime.Current, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
