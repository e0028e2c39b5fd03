namespace Ringfall.Tests;

/// <summary>Tests that reset or share the process-wide world run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
