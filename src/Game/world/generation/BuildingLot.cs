namespace Coastborne.Game.World.Generation;

/// <summary>A plot of land on level ground. <paramref name="FrontYaw"/> is the bearing (degrees about Y) its front faces, towards the street.</summary>
public sealed record BuildingLot(string Id, string OwnerId, LayoutRect Bounds, float GroundHeight, float FrontYaw, LotUse Use = LotUse.Building);
