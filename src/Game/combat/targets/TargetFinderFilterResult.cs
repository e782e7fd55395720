namespace Coastborne.Game.Combat.Targets;

/// <summary>What one filter found at the last scan; the nearest target is first.</summary>
public sealed class TargetFinderFilterResult(string name)
{
    public string Name { get; } = name;

    public float NearestSqrDistance { get; set; }

    public List<ITarget> Targets { get; } = new();
}
