using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Movable;

public sealed class MovableObjectDataComponent : EntityDataComponent
{
    private MovableObjectSaveModel? saveModel;

    /// <summary>Pick-up allowed; saved.</summary>
    public bool IsActivated { get; set; }

    /// <summary>The body moved; the entity object's own body when the template sets none.</summary>
    public RigidBodyComponent? SingleRigidbody { get; set; }

    /// <summary>Colliders that go to the held-object layer while carried.</summary>
    public List<ColliderComponent> MovableColliders { get; set; } = new();

    public bool InHandNow { get; set; }

    public List<int> DefaultLayers { get; } = new();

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
