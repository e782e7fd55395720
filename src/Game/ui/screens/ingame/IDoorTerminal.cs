using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The door terminal's logic as its keypad uses it; the door terminal component implements it.</summary>
public interface IDoorTerminal
{
    /// <summary>The model-view events of the terminal's entity ("lock_door", "unlock_door").</summary>
    IModelViewEventSource Events { get; }

    void TryUnlock(string code);

    /// <summary>Takes effect only for a terminal whose pass type is manual.</summary>
    void SetManualPassword(string code);
}
