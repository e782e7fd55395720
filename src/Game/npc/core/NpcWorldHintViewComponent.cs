/*
 * Looks up the NPC's localized name once on attach and holds it as hint text until detach. A
 * missing logic component, template or name gives an empty string, and an empty key skips the
 * table.
 */
using Coastborne.Game.Entities;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.World.Hints;

namespace Coastborne.Game.Npc.Core;

/// <summary>The NPC's name under the crosshair, while it has a view.</summary>
public sealed class NpcWorldHintViewComponent : EntityViewComponent, INpcHintTextView
{
    public string HintText { get; private set; } = string.Empty;

    public override void OnAttach()
    {
        string key = GetLogicComponent<NpcLogicComponent>()?.Template?.NpcNameLocalized ?? string.Empty;
        HintText = key.Length == 0 ? string.Empty : LocalizationTable.Get(key);
    }

    public override void OnDetach() => HintText = string.Empty;
}
