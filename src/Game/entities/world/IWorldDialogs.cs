namespace Coastborne.Game.Entities.World;

/// <summary>Opens dialogs and panels for the world start; the display manager implements it.</summary>
public interface IWorldDialogs
{
    /// <summary>Opens the dialog; <paramref name="onResult"/> runs when its button is pressed.</summary>
    void ShowDialog(string name, IReadOnlyDictionary<string, object>? parameters, Action? onResult = null);

    /// <summary>Opens the load-error dialog with which files failed and why; exactly one of the choices runs.</summary>
    void ShowLoadDataError(string problem, LoadDataErrorChoices choices);
}
