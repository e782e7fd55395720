namespace Coastborne.Game.Tests.Support;

/// <summary>
/// For tests that run the whole program: the log and the engine's services are process-wide, so these run alone,
/// after the parallel tests, and nothing another test logs lands in their log file.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessCollection
{
    public const string Name = "Whole process";
}
