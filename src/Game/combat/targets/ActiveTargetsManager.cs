using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Combat.Targets;

/// <summary>The one list of active targets, in registration order, kept for the whole process; finders and turrets scan it.</summary>
public sealed class ActiveTargetsManager : LevelLogicPreplacedController
{
    public static List<ITarget> ActiveTargets { get; } = new();

    internal static void ResetForTests() => ActiveTargets.Clear();
}
