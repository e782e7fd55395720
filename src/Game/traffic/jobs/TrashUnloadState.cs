namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Whether the truck may unload now, and where.</summary>
public sealed record TrashUnloadState(bool CanUnload, TrashUnloadPointLogicComponent? UnloadPoint);
