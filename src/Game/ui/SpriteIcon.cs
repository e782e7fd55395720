namespace Coastborne.Game.Ui;

/// <summary>A plain pair of an atlas and a sprite name.</summary>
public readonly record struct SpriteIcon(string AtlasName, string SpriteName);
