namespace Coastborne.Engine.Tests.Ui;

/// <summary>Tests that touch the toolkit's process-wide state (localisation, fonts, tween runner, log sinks) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiStaticState
{
    public const string Name = "UI static state";
}
