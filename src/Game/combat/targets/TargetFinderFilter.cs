namespace Coastborne.Game.Combat.Targets;

/// <summary>One named question a finder answers: which types, how far, within which view angle, and which must be in sight.</summary>
public sealed class TargetFinderFilter
{
    public string Name { get; set; } = string.Empty;

    public TargetType TargetMask { get; set; }

    public TargetType LineOfSightMask { get; set; }

    /// <summary>Full width of the view cone in degrees; 360 or more is all around.</summary>
    public float Angle { get; set; } = 360f;

    public float Radius { get; set; }

    public float SqrRadius { get; private set; }

    public void SetRadius(float radius)
    {
        Radius = radius;
        SqrRadius = radius * radius;
    }
}
