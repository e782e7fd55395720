using Coastborne.Game.Entities;

namespace Coastborne.Game.Entities.StartConfig;

/// <summary>Where the start-game grants go: the inventory and building subsystems implement it.</summary>
public interface IStartGameGrantTargets
{
    /// <summary>Puts one holder of the item with that condition (0..1) into the plot entity's inventory; returns the amount that did not fit.</summary>
    int PutIntoBuildingPlot(EntityController plot, string itemName, float condition);

    /// <summary>Whether the player's construction inbox holds at least that amount of the item.</summary>
    bool ConstructionInboxHolds(string itemName, int amount);

    /// <summary>Adds big items to the construction inbox and others to the player's inbox, which grow as needed; returns the amount left over.</summary>
    int AddToConstructionInbox(string itemName, int amount);
}
