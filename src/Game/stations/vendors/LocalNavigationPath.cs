using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>A named walk of a building's vendor, as an ordered row of points.</summary>
public sealed class LocalNavigationPath
{
    public LocalNavigationPath(string name, IReadOnlyList<Transform> points)
    {
        Name = name;
        Points = points;
    }

    public string Name { get; }

    public IReadOnlyList<Transform> Points { get; }

    public static IReadOnlyList<Transform> Find(IReadOnlyList<LocalNavigationPath> paths, string name)
    {
        foreach (var path in paths)
            if (string.Equals(path.Name, name, StringComparison.Ordinal)) return path.Points;
        return Array.Empty<Transform>();
    }
}
