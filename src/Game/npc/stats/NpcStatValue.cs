using Coastborne.Game.Core.Utils;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Stats;

/// <summary>One live stat: its template, its drift and range, and its value.</summary>
public sealed class NpcStatValue(NpcStatData template)
{
    public NpcStatData Template { get; } = template;

    public bool NeedUpdate { get; } = template.NeedUpdate;

    public float ChangePerSecond { get; } = template.ChangePerSecond;

    public FloatRange Range { get; } = template.ValueRange;

    public float Value { get; set; } = template.StartValue;

    public float Clamp(float value) => MathF.Min(MathF.Max(value, Range.Min), Range.Max);
}
