using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>Told of each key of the numeric keyboard: its index (the digit) and its sprite.</summary>
public delegate void NumericKeyHandler(int index, UiSprite key);
