namespace Coastborne.Game.Entities;

/// <summary>Marker of the interfaces that logic components offer to other components.</summary>
public interface IEntityLogicInterface
{
}
