namespace Coastborne.Game.Entities.Level;

/// <summary>A part of the level that the level manager ticks once per frame (navigation building, minimap, ambient sounds).</summary>
public interface ILevelTickedPart
{
    void Tick(float deltaTime);
}
