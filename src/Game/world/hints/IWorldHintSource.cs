namespace Coastborne.Game.World.Hints;

/// <summary>Something in the world that shows a hint text above it (read by the world UI).</summary>
public interface IWorldHintSource
{
    string GetHintText();
}
