namespace Coastborne.Game.Entities.Grid;

/// <summary>An object told when its grid cell turns active (an observer is near) or inactive.</summary>
public interface ISpaceCellListener
{
    void Activate();

    void Deactivate();
}
