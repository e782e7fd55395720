namespace Coastborne.Game.Player.Interaction;

/// <summary>A nearby item with its squared distance to the player.</summary>
public readonly record struct NearbyWorldItem(float Distance, INearbyWorldItem Item);
