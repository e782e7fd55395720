using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Items;

/// <summary>Makes an entity created at run time part of the scene's save.</summary>
public sealed class SaveLogicComponent : EntityLogicComponent
{
    public override void OnRestore() => Owner?.RegisterForSave();
}
