/*
 * Receives a SelectableList's selection reports, and item clicks after them.
 */
namespace Coastborne.Game.Ui;

public interface ISelectableListOwner
{
    void OnSelectionChanged(string name);

    void OnItemClicked(string name);
}
