using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>A building that employs a vendor: its walk paths, its hours, and what a player touching the vendor opens.</summary>
public interface IVendorHost
{
    public const string FromRestToWork = "from_rest_to_work";
    public const string FromWorkToRest = "from_work_to_rest";

    /// <summary>The building's id, as the log names it.</summary>
    string Id { get; }

    IReadOnlyList<Transform> GetVendorPath(string name);

    bool IsWorkTime();

    void OpenForPlayer();

    void SetVendorOnWork(bool on);
}
