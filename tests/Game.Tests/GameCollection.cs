namespace Game.Tests;

/// <summary>Tests that boot the game share its single instances, so they never run in parallel.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
