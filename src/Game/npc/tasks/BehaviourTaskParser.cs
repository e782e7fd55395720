/*
 * Turns one JSON task object into the matching BehaviourTask by its "type", filling absent fields
 * with defaults. Parse calls itself for the tasks inside a local sequence, extending the location
 * text as it goes down. TaskSequenceData calls it at load with a location and drops the result,
 * wanting just the warnings; a call without a location parses silently.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Tasks;

/// <summary>
/// Reads the task objects of "TaskSequenceData.json". A "type" it does not know leaves an empty position, and a wait
/// or an animation of no length would never end: both are warned about with the sequence and the task's key.
/// </summary>
public static class BehaviourTaskParser
{
    /// <summary>
    /// These constants are the exact "type" texts of the data file. The switch compares them
    /// case-sensitively, so "Wait" would count as unknown.
    /// </summary>
    public const string MoveToPoint = "move_to_point";
    public const string PlayAnimation = "play_animation";
    public const string SetBoolParameter = "set_bool_parameter";
    public const string Wait = "wait";
    public const string SpawnInHandsObject = "spawn_in_hands_object";
    public const string LookAtTarget = "look_at_target";
    public const string InteractWithObject = "interact_with_object";
    public const string LocalSequence = "local_sequence";

    /// <summary>Parses one task; <paramref name="where"/> names it in warnings ("sequence", key), or null to stay silent.</summary>
    public static BehaviourTask? Parse(JsonNode node, string? where = null)
    {
        string type = node.GetString("type", string.Empty);
        switch (type)
        {
            case MoveToPoint:
                return new MoveToPointTask(node.GetStringList("point_ids").ToArray(), node.GetBool("keep_busy", false), node.GetBool("run", false));
            case PlayAnimation:
                float length = node.GetFloat("length", 0f);
                // The warning does not change the outcome: the task is still built with the length
                // as read.
                WarnIfEndless(length, where, "\"length\"");
                return new PlayAnimationTask(node.GetString("animation_name", string.Empty), length);
            case SetBoolParameter:
                return new SetBoolParameterTask(node.GetString("name", string.Empty), node.GetBool("value", false));
            case Wait:
                float seconds = node.GetFloat("wait_seconds", 0f);
                WarnIfEndless(seconds, where, "\"wait_seconds\"");
                return new WaitTask(seconds);
            case SpawnInHandsObject:
                return new SpawnInHandsObjectTask(node.GetString("object_type", string.Empty));
            case LookAtTarget:
                return new LookAtTargetTask(node.GetString("point_id", string.Empty), node.GetBool("use_target_transform", false));
            case InteractWithObject:
                return new InteractWithObjectTask(node.GetString("point_id", string.Empty), node.GetString("animation_name", string.Empty),
                    node.GetFloat("length", 0f), node.GetBool("set_busy", false));
            case LocalSequence:
                var inner = node.GetArray("tasks");
                // Sized to the input, so an unknown inner task leaves a null at its own index and
                // the others keep their positions.
                var tasks = new BehaviourTask?[inner.Count];
                // Inside a task located as "camp"."2", the first inner task is reported as
                // "camp"."2".tasks[0]. A null location stays null, which keeps the whole nested
                // parse silent.
                for (int i = 0; i < inner.Count; i++) tasks[i] = Parse(inner[i], where is null ? null : $"{where}.tasks[{i}]");
                return new LocalSequenceTask(tasks);
            // A missing "type" reads as an empty string and ends up here as well.
            default:
                if (where != null) Log.Warning($"TaskSequenceData.json: {where}: unknown task type \"{type}\"; the sequence stops there");
                return null;
        }
    }

    private static void WarnIfEndless(float seconds, string? where, string field)
    {
        // Written as a negated comparison so that NaN is caught along with zero and negative
        // numbers; seconds <= 0f would let NaN through.
        if (where != null && !(seconds > 0f)) Log.Warning($"TaskSequenceData.json: {where}: {field} is {seconds}; the task would never end");
    }
}
