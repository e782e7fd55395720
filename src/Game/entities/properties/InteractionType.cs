/*
 * Kinds of interaction; Standing is zero, so an unset property reads as Standing.
 */
namespace Coastborne.Game.Entities.Properties;

public enum InteractionType
{
    Standing = 0,
    Sitting = 1,
    TreeCutting = 2,
    Mining = 3,
}
