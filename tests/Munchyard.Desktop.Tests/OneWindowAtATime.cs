// raylib keeps one window and one GL context per process, and several test classes open one:
// they must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
