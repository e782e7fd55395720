/*
 * Marks a settlement as city or town; WorkshopYardPlanner accepts only towns.
 */
namespace Coastborne.Game.World.Generation;

public enum TownKind
{
    City,
    Town,
}
