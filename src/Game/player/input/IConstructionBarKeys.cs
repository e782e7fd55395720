namespace Coastborne.Game.Player.Input;

/// <summary>What the keyboard does to the construction bar in construction mode: numbered rows, tabs and pages.</summary>
public interface IConstructionBarKeys
{
    /// <summary>The bar shown now, if any; set by the bar itself.</summary>
    static IConstructionBarKeys? Shown { get; set; }

    void PickRow(int number);

    void StepTab(int delta);

    void TurnPage(int delta);
}
