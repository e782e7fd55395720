/*
 * Defines the plain data carriers for the steps of a task sequence. BehaviourTaskParser passes the
 * JSON fields to their constructors, and the properties have no setters, so a task's fields are
 * fixed once it is built. The values are stored as given, without checks.
 */
namespace Coastborne.Game.Npc.Tasks;

public sealed class MoveToPointTask(string[] pointIds, bool keepBusy, bool run) : BehaviourTask
{
    /// <summary>
    /// Keeps the caller's array rather than a copy; the parser hands over a fresh one from ToArray.
    /// </summary>
    public string[] PointIds { get; } = pointIds;

    public bool KeepBusy { get; } = keepBusy;

    public bool Run { get; } = run;
}

public sealed class PlayAnimationTask(string animationName, float length) : BehaviourTask
{
    public string AnimationName { get; } = animationName;

    /// <summary>
    /// Zero when the data gives no length, which the parser warns about but lets through.
    /// </summary>
    public float Length { get; } = length;
}

public sealed class SetBoolParameterTask(string name, bool value) : BehaviourTask
{
    public string Name { get; } = name;

    public bool Value { get; } = value;
}

public sealed class WaitTask(float waitSeconds) : BehaviourTask
{
    /// <summary>
    /// Can be zero or negative, since the parser only warns about such waits.
    /// </summary>
    public float WaitSeconds { get; } = waitSeconds;
}

public sealed class SpawnInHandsObjectTask(string objectType) : BehaviourTask
{
    public string ObjectType { get; } = objectType;
}

public sealed class LookAtTargetTask(string pointId, bool useTargetTransform) : BehaviourTask
{
    public string PointId { get; } = pointId;

    public bool UseTargetTransform { get; } = useTargetTransform;
}

public sealed class InteractWithObjectTask(string pointId, string animationName, float length, bool setBusy) : BehaviourTask
{
    public string PointId { get; } = pointId;

    public string AnimationName { get; } = animationName;

    public float Length { get; } = length;

    public bool SetBusy { get; } = setBusy;
}

public sealed class NamedTask(string name) : BehaviourTask
{
    public string Name { get; } = name;
}
