using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Entities.Lod;

/// <summary>An entity's LOD settings from its object template and its LOD state; nothing of it is saved.</summary>
public sealed class LodDataComponent : EntityDataComponent
{
    /// <summary>Short name of the view part's object template.</summary>
    public string ViewPartPrefabName { get; set; } = string.Empty;

    /// <summary>The entity never moves: it takes part only while its grid cell is active.</summary>
    public bool StaticObject { get; set; }

    /// <summary>Outer edge of each state's band, metres, ascending; entry i for state i.</summary>
    public List<float> LodDistances { get; set; } = new();

    public float[] LodDistancesSqr { get; private set; } = Array.Empty<float>();

    public EntityLodState CurrentLodState { get; set; } = EntityLodState.Disabled;

    public SpaceCell? ParentCluster { get; set; }

    public bool UpdatingStateEnabled { get; set; }

    public bool ComponentEnabled { get; set; }

    public EntityLodState LastLodState { get; set; } = EntityLodState.Lod0;

    public override void OnInit()
    {
        LodDistancesSqr = new float[LodDistances.Count];
        for (int i = 0; i < LodDistances.Count; i++) LodDistancesSqr[i] = LodDistances[i] * LodDistances[i];
    }
}
