/*
 * Carries a world object in two steps: accepting it makes it pending, and activation moves it to
 * carried and hands it to the controller.
 */
using Coastborne.Game.Combat.Carrying;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>A loose physics object of the world, carried in front of the camera.</summary>
public sealed class MovableObjectEquipmentManager : ItemEquipmentManagerBase
{
    /// <summary>
    /// Kept apart from carried, so accepting another object does not change what GetMovableObject
    /// returns.
    /// </summary>
    private IMovableObject? pending;
    private IMovableObject? carried;

    public MovableObjectController? Controller { get; private set; }

    protected override void OnCreate() => Controller = new MovableObjectController { FindPlayer = () => Owner?.Player };

    /// <summary>
    /// Matches every class that implements the interface, not one exact type.
    /// </summary>
    public override bool AcceptsType(Type type) => typeof(IMovableObject).IsAssignableFrom(type);

    public override bool AcceptsObject(object thing)
    {
        pending = thing as IMovableObject;
        return pending is not null;
    }

    public IMovableObject? GetMovableObject() => carried;

    protected override void OnActivate()
    {
        if (pending is null || Controller is null) return;
        carried = pending;
        // Emptied once taken, so the next activation needs a newly accepted object.
        pending = null;
        Controller.Setup(carried);
        Controller.Activate();
    }

    protected override void OnDeactivate()
    {
        if (Controller is not { IsActive: true }) return;
        Controller.Deactivate();
        carried = null;
    }

    protected override void OnTick(float dt)
    {
        if (Controller is { IsActive: true }) Controller.Tick(dt);
    }
}
