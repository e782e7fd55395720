namespace Coastborne.Game.Core.Saves;

public readonly record struct SaveReadResult(SaveReadStatus Status, string Text)
{
    /// <summary>True when the owner can go on with <see cref="Text"/> (empty for a new game).</summary>
    public bool Succeeded => Status is not (SaveReadStatus.Failed or SaveReadStatus.Unreadable);

    /// <summary>For a failed or unreadable read: which files did not read and why, fit to show the player.</summary>
    public string Problem { get; init; } = string.Empty;
}
