/*
 * Numbers the kinds a LocationModifier can hold; None is its default.
 */
namespace Coastborne.Game.Core.Events;

public enum LocationModifierType
{
    None = 0,
    RebelBase = 1,
    Forest = 2,
}
