// The command-line tests catch what the parser writes by swapping the process's console streams: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
