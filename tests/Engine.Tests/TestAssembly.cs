// Tests run one at a time: the mutation runs capture which test reaches which line, and lose what tests running side
// by side reach (docs/testing.md).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
