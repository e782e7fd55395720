using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Core;

/// <summary>An NPC body's record and the links to its sibling components, and the animator state to replay on a new view.</summary>
public sealed class NpcDataComponent : EntityDataComponent
{
    public const string TriggerSuffix = "_trigger";
    public const string BoolSuffix = "_bool";

    public NpcTemplateData? NpcTemplate { get; set; }

    public INpcNavigationAgent? NavigationAgent { get; set; }

    public INpcBehavior? NpcBehavior { get; set; }

    public LodLogicComponent? LodLogic { get; set; }

    public HealthLogicComponent? NpcHealth { get; set; }

    public NpcStatsLogicComponent? NpcStats { get; set; }

    public TargetFinderLogicComponent? TargetFinder { get; set; }

    /// <summary>Trigger name + "_trigger" → true, bool name + "_bool" → its value.</summary>
    public Dictionary<string, bool> AnimationsData { get; } = new(StringComparer.Ordinal);

    public override void OnInit() => NpcTemplate ??= NpcTemplates.Find(Template);

    private static readonly Dictionary<string, string> TriggerKeys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> BoolKeys = new(StringComparer.Ordinal);

    /// <summary>The record's key of a trigger, made once per name: behaviours set triggers every few seconds.</summary>
    public static string TriggerKey(string trigger) => KeyOf(TriggerKeys, trigger, TriggerSuffix);

    public static string BoolKey(string name) => KeyOf(BoolKeys, name, BoolSuffix);

    private static string KeyOf(Dictionary<string, string> keys, string name, string suffix)
    {
        if (!keys.TryGetValue(name, out var key))
        {
            key = name + suffix;
            keys[name] = key;
        }
        return key;
    }
}
