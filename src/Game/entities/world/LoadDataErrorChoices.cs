namespace Coastborne.Game.Entities.World;

/// <summary>What the player can do when the world save does not load; nothing is saved until one of them runs.</summary>
public sealed record LoadDataErrorChoices(Action Retry, Action StartNewGame, Action Quit);
