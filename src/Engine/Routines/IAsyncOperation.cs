namespace Coastborne.Engine.Routines;

/// <summary>Work that finishes over several frames; a routine that yields one resumes once it is done.</summary>
public interface IAsyncOperation
{
    float Progress { get; }

    bool IsDone { get; }
}
