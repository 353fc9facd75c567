namespace LooLine.Game.Tests;

/// <summary>
/// Tests that count what a whole game allocates run alone: under a full parallel run they
/// have measured a few kilobytes they do not measure alone, from work shared across threads.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    public const string Name = "Allocation measurements";
}
