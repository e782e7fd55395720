namespace Coastborne.Game.Core.Saves;

/// <summary>What the player is shown about saves; the display manager implements it.</summary>
public interface ISaveDialogs
{
    /// <summary>Opens the dialog of that name with its parameters ("WriteFileErrorDialog", {"depth": 1500}).</summary>
    void ShowDialog(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Tells the player that the latest save did not read and the one before it was loaded.</summary>
    void ShowOlderSaveLoaded();
}
