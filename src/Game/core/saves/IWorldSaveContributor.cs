namespace Coastborne.Game.Core.Saves;

/// <summary>A part of the game that stores its current state into the world document before each save.</summary>
public interface IWorldSaveContributor
{
    void WriteInto(IWorldSaveDocument document);
}
