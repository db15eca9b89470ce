namespace Sagora.Tests.Core;

/// <summary>
/// Tests that touch the game's class-level state (the installed services, the profile, the event bus, the
/// singletons) run in this collection: one at a time, and never alongside another collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
