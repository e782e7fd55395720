namespace Coastborne.Game.Core.Saves;

public readonly record struct SaveReadResult(SaveReadStatus Status, string Text)
{
    /// <summary>True when the owner can go on with <see cref="Text"/> (empty for a new game).</summary>
    public bool Succeeded => Status != SaveReadStatus.Failed;
}
