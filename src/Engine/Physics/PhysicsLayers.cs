namespace Coastborne.Engine.Physics;

/// <summary>The game's physics layer numbers and the masks built from them, defined once.</summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int PedestrianAvoidance = 9;
    public const int FireParts = 10;
    public const int Buildings = 13;
    public const int Props = 14;
    public const int Interaction = 16;
    public const int HeldObject = 17;
    public const int ObstacleOnly = 18;

    /// <summary>NPC bodies: rays, triggers and the player meet them; navigation builds leave them out.</summary>
    public const int Npc = 20;

    /// <summary>Traffic markers: trigger spheres that only the traffic's sensor queries look for; they meet no layer.</summary>
    public const int TrafficMarkers = 21;

    public const int AllLayers = -1;

    /// <summary>Layers 0, 13, 14 and 18: camera collision, free-space and respawn checks.</summary>
    public const int ObstacleMask = 286721;

    /// <summary>Layers 0, 13, 14 and 16: aim and interaction rays, the area sweep around the player.</summary>
    public const int InteractionMask = 90113;

    public const int FirePartsMask = 1 << FireParts;
    public const int PedestrianAvoidanceMask = 1 << PedestrianAvoidance;
    public const int TrafficMarkersMask = 1 << TrafficMarkers;
    public const int SensorDefaultMask = 255;
    public const int AllButIgnoreRaycastMask = ~(1 << IgnoreRaycast);

    /// <summary>What an NPC's capsule bumps into: not touch boxes, which ride along on NPCs themselves, nor held objects.</summary>
    public const int NpcMoverMask = ~((1 << Interaction) | (1 << HeldObject) | (1 << IgnoreRaycast));

    /// <summary>What navigation meshes are built from: everything but NPC bodies, which walk on them.</summary>
    public const int NavMeshSourceMask = ~(1 << Npc);

    public static int MaskOf(int layer)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31");
        return 1 << layer;
    }

    public static bool Contains(int mask, int layer) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    public static string NameOf(int layer) => layer switch
    {
        Default => "Default",
        IgnoreRaycast => "IgnoreRaycast",
        PedestrianAvoidance => "PedestrianAvoidance",
        FireParts => "FireParts",
        Buildings => "Buildings",
        Props => "Props",
        Interaction => "Interaction",
        HeldObject => "HeldObject",
        ObstacleOnly => "ObstacleOnly",
        Npc => "Npc",
        TrafficMarkers => "TrafficMarkers",
        _ => "Layer" + layer,
    };
}
