// These tests start the real game: its windows share one display, and its save trials (kills, a full disk) lean
// on one machine hard enough that, run side by side, some miss their limits. They run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
