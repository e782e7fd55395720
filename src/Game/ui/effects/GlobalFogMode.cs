/*
 * Values that GlobalFog casts straight to FogMode and sends to its shader.
 */
namespace Coastborne.Game.Ui.Effects;

public enum GlobalFogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}
