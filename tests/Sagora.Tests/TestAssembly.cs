// the game keeps class-level state (profile, event bus, singletons, the running scene tree) and every test
// resets all of it; tests of this assembly therefore run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
