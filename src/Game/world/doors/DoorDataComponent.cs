using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Doors;

/// <summary>A door's open and locked flags; the template sets the first state, the save keeps it.</summary>
public sealed class DoorDataComponent : EntityDataComponent
{
    public bool IsOpen { get; set; }

    public bool IsLocked { get; set; }

    public Vector3 InteractionOffset { get; set; }

    /// <summary>Keeps walkers out of the doorway while the door is shut; optional.</summary>
    public NavMeshModifierBox? NavigationObstacle { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<DoorDataComponentSaveModel>();
        if (model is null)
        {
            IsOpen = false;
            InteractionOffset = Vector3.UnitZ;
            Owner.SetSaveModel(new DoorDataComponentSaveModel { IsLocked = IsLocked, InteractionOffset = InteractionOffset });
            return;
        }
        IsOpen = model.IsOpened;
        IsLocked = model.IsLocked;
        InteractionOffset = model.InteractionOffset;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<DoorDataComponentSaveModel>();
        if (model is null) return;
        model.IsOpened = IsOpen;
        model.IsLocked = IsLocked;
        model.InteractionOffset = InteractionOffset;
    }
}
