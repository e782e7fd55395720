namespace Coastborne.Game.Entities.Properties;

/// <summary>
/// Base of every property block of an entity template. A block read from a template that has its key
/// is set; the shared default blocks and blocks of absent keys are not, and hold their defaults.
/// </summary>
public abstract class EntityProperties
{
    public bool IsSet { get; protected set; }
}
