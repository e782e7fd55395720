namespace Coastborne.Game.Core.Data;

/// <summary>
/// A game-data fault that stops start-up: the archive cannot be read, or a table lacks what the
/// game needs. Names the file and the key so the fatal-error screen can tell the player where.
/// </summary>
public sealed class GameDataLoadException : Exception
{
    public GameDataLoadException(string file, string key, string problem, Exception? inner = null)
        : base(FormatMessage(file, key, problem), inner)
    {
        File = file;
        Key = key;
        Problem = problem;
    }

    /// <summary>The archive or table file, such as "data_ref" or "Items.json".</summary>
    public string File { get; }

    /// <summary>The member path inside the file; empty when the whole file is at fault.</summary>
    public string Key { get; }

    public string Problem { get; }

    private static string FormatMessage(string file, string key, string problem) =>
        string.IsNullOrEmpty(key) ? $"{file}: {problem}" : $"{file}: \"{key}\": {problem}";
}
