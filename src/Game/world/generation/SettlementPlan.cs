namespace Coastborne.Game.World.Generation;

/// <summary>A settlement's site before its streets exist: where it stands and how high its ground is levelled.</summary>
public sealed record SettlementPlan(string Id, TownKind Kind, LayoutRect Bounds, float GroundHeight, bool StreetAlongX);
