// The world, the log and the desktop program's windows are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
