using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Placers;

/// <summary>One opening of a host piece: its placer on the model, the kind of object it takes and the object in it.</summary>
public sealed class PlacerData
{
    public ObjectPlacerViewController? PlacerView { get; set; }

    public PlacerType PlacerType { get; set; }

    public PlacerDependentObjectLogicComponent? PlacedObject { get; set; }

    public int Rotation { get; set; }
}
