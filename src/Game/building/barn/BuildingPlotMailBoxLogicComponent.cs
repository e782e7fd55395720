/*
 * Turns a start-interaction event from the mail box's own link into opening the plot panel,
 * handing over the plot as the panel's entity parameter.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Barn;

/// <summary>The mail box in front of a plot: touching it opens the plot's panel.</summary>
public sealed class BuildingPlotMailBoxLogicComponent : EntityLogicComponent
{
    public const string MailBoxLinkId = "mail_box";
    public const string BuildingPlotPanel = "BuildingPlotPanel";
    public const string EntityParameter = "entity";

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || payload is not PlayerInteractionData { LinkId: MailBoxLinkId }) return;
        // The plot is the parent of the mail box's entity; with no owner or parent, nothing opens.
        if (Owner?.GetParent() is not { } plot) return;
        DisplayManager.Instance?.ShowPanel(BuildingPlotPanel, new UiParams { [EntityParameter] = plot });
    }
}
