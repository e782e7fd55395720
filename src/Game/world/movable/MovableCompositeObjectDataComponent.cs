using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Movable;

/// <summary>A movable object of several bodies: which part is carried now, and whether pick-up is allowed (saved).</summary>
public sealed class MovableCompositeObjectDataComponent : EntityDataComponent
{
    private MovableObjectSaveModel? saveModel;

    public bool IsActivated { get; set; }

    /// <summary>The part being carried, or the last one carried.</summary>
    public RigidBodyComponent? SelectedRigidbody { get; set; }

    public bool InHandNow { get; set; }

    /// <summary>One per part, in the order of the parts' map.</summary>
    public List<ColliderComponent?> MovableColliders { get; } = new();

    public List<int> DefaultLayers { get; } = new();

    /// <summary>Link id of each part's interaction point → the part.</summary>
    public Dictionary<string, MovableObjectPart> MovableParts { get; } = new(StringComparer.Ordinal);

    public override void Restore()
    {
        saveModel = Owner!.GetSaveModel<MovableObjectSaveModel>();
        if (saveModel is not null)
        {
            IsActivated = saveModel.Activated;
            return;
        }
        saveModel = new MovableObjectSaveModel { Activated = IsActivated };
        Owner.SetSaveModel(saveModel);
    }

    public override void WriteSave()
    {
        if (saveModel is not null) saveModel.Activated = IsActivated;
    }
}
