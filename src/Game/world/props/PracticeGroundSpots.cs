using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Props;

/// <summary>Where the practice ground's finds, its launchers, its long guns and its jetty's rod lie: worked out once when the island is built.</summary>
public sealed class PracticeGroundSpots : Component
{
    public PracticeGroundSpots() => SceneMembers<PracticeGroundSpots>.Join(this);

    protected override void OnDestroy() => SceneMembers<PracticeGroundSpots>.Leave(this);

    /// <summary>The ground under the first find; the others lie in a row to its right.</summary>
    public Vector3 FindsOrigin { get; set; }

    public Vector3 FindsStep { get; set; }

    /// <summary>The ground under the first of the launchers and their ammunition, further along the finds' row past a gap.</summary>
    public Vector3 ArmoryOrigin { get; set; }

    /// <summary>The ground under the first of the long guns and their ammunition, past a second gap after the launchers.</summary>
    public Vector3 GunsOrigin { get; set; }

    public Vector3 RodPosition { get; set; }

    public bool HasJetty { get; set; }

    /// <summary>Where the jetty stands, for what is placed by it.</summary>
    public Jetty.Placement? JettyPlacement { get; set; }

    public Vector3 TurretPosition { get; set; }

    public float TurretYaw { get; set; }

    public Vector3 FindAt(int index) => FindsOrigin + FindsStep * index;

    public Vector3 ArmoryAt(int index) => ArmoryOrigin + FindsStep * index;

    public Vector3 GunAt(int index) => GunsOrigin + FindsStep * index;
}
