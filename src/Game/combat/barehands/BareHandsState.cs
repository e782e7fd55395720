/*
 * Gives the bare-hands states their controller and empty defaults, so a state overrides just the
 * events it reacts to.
 */
namespace Coastborne.Game.Combat.BareHands;

public abstract class BareHandsState(BareHandsController controller)
{
    protected BareHandsController Controller { get; } = controller;

    public virtual void Enter()
    {
    }

    public virtual void Update(float dt)
    {
    }

    public virtual void OnActionPressed()
    {
    }

    public virtual void OnActionReleased()
    {
    }

    public virtual void Exit()
    {
    }
}
