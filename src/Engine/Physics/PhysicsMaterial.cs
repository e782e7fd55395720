namespace Coastborne.Engine.Physics;

/// <summary>Surface properties of a collider; the game reads the name (footsteps, wheel grip).</summary>
public sealed record PhysicsMaterial(string Name, float Friction, float Bounciness)
{
    public const string DefaultName = "DefaultMaterial";

    public static readonly PhysicsMaterial Default = new(DefaultName, 0.6f, 0f);

    /// <summary>For the player's capsule: the mover sets velocity itself, friction would fight it on walls.</summary>
    public static readonly PhysicsMaterial Frictionless = new("Frictionless", 0f, 0f);
}
