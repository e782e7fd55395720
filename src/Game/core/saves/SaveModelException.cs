namespace Coastborne.Game.Core.Saves;

/// <summary>
/// A save document parsed but does not fit its model: a short array, a number that is not finite, a count
/// beyond its limit. The key path says where, so the log points at the value.
/// </summary>
public sealed class SaveModelException(string keyPath, string problem) : Exception($"{keyPath}: {problem}")
{
    public string KeyPath { get; } = keyPath;

    public string Problem { get; } = problem;
}
