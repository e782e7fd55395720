namespace Coastborne.Game.Ui.Input;

/// <summary>The platform's text-entry keyboard while it is open.</summary>
public interface IOnScreenKeyboard
{
    string Text { get; }

    bool IsDone { get; }

    bool WasCanceled { get; }

    /// <summary>Takes this frame's typing.</summary>
    void Update();
}
