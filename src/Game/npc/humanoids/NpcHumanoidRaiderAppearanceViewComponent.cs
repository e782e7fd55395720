/*
 * Matches each outfit part's name against the list SkinParts gives for the data component's
 * SkinId, and switches the part on or off at attach; a later change of SkinId shows only when
 * OnAttach runs again.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>Shows exactly the outfit parts the raider's skin names and hides the rest.</summary>
public sealed class NpcHumanoidRaiderAppearanceViewComponent : EntityViewComponent
{
    public List<NpcAppearancePart> Parts { get; } = new();

    public override void OnAttach()
    {
        var data = Owner?.GetDataComponent<NpcHumanoidRaiderAppearanceDataComponent>();
        // Null without a data component, or when the set or skin is unknown; all parts are then
        // hidden.
        var shown = data is null ? null : data.SkinParts(data.SkinId);
        foreach (var part in Parts)
        {
            bool on = false;
            if (shown is not null)
            {
                foreach (var name in shown)
                {
                    if (!string.Equals(name, part.PartName, StringComparison.Ordinal)) continue;
                    on = true;
                    break;
                }
            }
            part.SceneObject.SetActive(on);
        }
    }
}
