namespace Coastborne.Engine.Services;

/// <summary>The source of the current date and time, so tests can run on a fake clock.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
