/*
 * Gives each family of held things the same life cycle and leaves the behaviour to overridable
 * hooks. Bind comes first, as it sets the owner that OnCreate reads; a thing is then accepted,
 * which stores it, and Activate starts the controller on what was stored.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>One family of held things: whether it takes an offered thing, and the start and stop of its controller.</summary>
public abstract class ItemEquipmentManagerBase : Component
{
    public const string NoControllerMessage = "No controller for {0} yet";

    private bool reportedMissingController;

    public PlayerViewEquipmentComponent? Owner { get; private set; }

    public bool IsActive { get; private set; }

    public void Bind(PlayerViewEquipmentComponent owner)
    {
        // Set before OnCreate, where subclasses reach the player and the hands rigs through it.
        Owner = owner;
        OnCreate();
    }

    public void Activate()
    {
        // A second call does nothing, so a newly accepted thing is taken up only after a
        // Deactivate.
        if (IsActive) return;
        OnActivate();
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        OnDeactivate();
        IsActive = false;
    }

    public void CancelAction() => OnCancelAction();

    /// <summary>
    /// Passed on whether or not the manager is active, as CancelAction is, so subclasses and their
    /// controllers must cope with calls while idle.
    /// </summary>
    public void Tick(float dt) => OnTick(dt);

    public void Release()
    {
        Deactivate();
        OnRelease();
    }

    /// <summary>
    /// The type is tested first because AcceptsObject may overwrite the stored thing.
    /// </summary>
    public bool TryAccept(object thing, Type type) => AcceptsType(type) && AcceptsObject(thing);

    protected virtual void OnCreate()
    {
    }

    public virtual void OnWaterStateChanged(Coastborne.Game.Player.Water.PlayerInWaterState state)
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected virtual void OnCancelAction()
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected virtual void OnRelease()
    {
    }

    public abstract bool AcceptsType(Type type);

    public abstract bool AcceptsObject(object thing);

    /// <summary>A family whose behaviour is not built yet: the hands stay empty-looking, said once per manager.</summary>
    protected void ReportNoController(string family)
    {
        if (reportedMissingController) return;
        reportedMissingController = true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoControllerMessage, family));
    }
}
