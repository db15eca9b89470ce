// the engine keeps class-level state (the running scene tree, the frame clock, the installed services) and every
// headless host resets all of it; tests of this assembly therefore run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
