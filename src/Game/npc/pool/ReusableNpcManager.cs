using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Pool;

/// <summary>
/// The level's pool of parked NPC bodies, a first-in first-out queue per kind, so NPCs streaming in and out with the
/// player's distance are reused instead of made and destroyed. Emptied at every level init.
/// </summary>
public sealed class ReusableNpcManager : LevelLogicPreplacedController
{
    private static readonly Dictionary<NpcType, Queue<IReusableNpc>> Queues = new();

    public static void Put(NpcType type, IReusableNpc npc)
    {
        if (!Queues.TryGetValue(type, out var queue)) Queues[type] = queue = new Queue<IReusableNpc>();
        queue.Enqueue(npc);
    }

    public static IReusableNpc? Take(NpcType type) => Queues.TryGetValue(type, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;

    public static int CountOf(NpcType type) => Queues.TryGetValue(type, out var queue) ? queue.Count : 0;

    /// <summary>One new empty queue per kind, so NPCs parked in an earlier scene are forgotten.</summary>
    public static void ResetQueues()
    {
        Queues.Clear();
        foreach (var type in Enum.GetValues<NpcType>()) Queues[type] = new Queue<IReusableNpc>();
    }

    protected override void OnLevelInit() => ResetQueues();

    internal static void ResetForTests() => Queues.Clear();
}
