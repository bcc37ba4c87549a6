using Xunit;

// The game keeps its state in statics, as its design asks; tests that touch them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
