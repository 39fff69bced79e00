// The engine log, the shared random sources and the game state are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
