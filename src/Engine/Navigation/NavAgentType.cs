namespace Coastborne.Engine.Navigation;

/// <summary>The body an agent type walks with: the mesh is built for it. Id -1 means "no such agent type".</summary>
public sealed record NavAgentType(int Id, string Name, float Radius, float Height, float StepHeight, float MaxSlopeDegrees)
{
    public static readonly NavAgentType Humanoid = new(0, "Humanoid", 0.5f, 2f, 0.75f, 45f);

    public static readonly NavAgentType None = new(-1, "", 0f, 0f, 0f, 0f);
}
