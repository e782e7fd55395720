namespace Coastborne.Game.Combat.Equipment;

/// <summary>The behaviour of one family of held things, started and stopped by its equipment manager.</summary>
public interface IItemController
{
    bool IsActive { get; }

    void Activate();

    void Deactivate();

    void Tick(float dt);

    /// <summary>Stops a running swing or shot; families without one ignore it.</summary>
    void CancelAction();
}
