namespace Coastborne.Game.World.Map;

/// <summary>Hears the mini-map registry's object events.</summary>
public interface IMinimapListener
{
    void OnMinimapEvent(string name, MinimapObjectLogicComponent item);
}
