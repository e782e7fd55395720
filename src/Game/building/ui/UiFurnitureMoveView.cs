/*
 * Turns the bar's buttons and drag area into placement actions and keeps no progress of its own.
 * OnPostInit attaches the handlers; a click then goes through ActionCommandDispatcher as a
 * command, while a drag goes straight to UiConstructionItemBarWidget.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>The bar while a piece of furniture is being moved: set it down, put it back, turn it by quarters or by a drag.</summary>
public sealed class UiFurnitureMoveView : UiBaseWidgetView
{
    public SceneObject? AcceptButton { get; set; }

    public SceneObject? CancelButton { get; set; }

    public SceneObject? RotationTouchPanelWidget { get; set; }

    public SceneObject? RotateRoundLeftItemButton { get; set; }

    public SceneObject? RotateRoundRightItemButton { get; set; }

    protected override void OnPostInit()
    {
        Click(AcceptButton, () => ActionCommandDispatcher.Execute<ConfirmPlacementCommand>());
        Click(CancelButton, () => ActionCommandDispatcher.Execute<LeavePlacementCommand>());
        // The flag is what tells the two turn buttons apart: false for left, true for right.
        Click(RotateRoundLeftItemButton, () => ActionCommandDispatcher.Execute<RotateStepCommand>(false));
        Click(RotateRoundRightItemButton, () => ActionCommandDispatcher.Execute<RotateStepCommand>(true));
        // The horizontal part of the drag is passed on; vertical movement is dropped.
        if (RotationTouchPanelWidget is not null) UiEventListener.Get(RotationTouchPanelWidget).Drag += (_, delta) => UiConstructionItemBarWidget.OnDrag(delta.X);
    }

    /// <summary>
    /// A button left unassigned is skipped, so a layout may omit it.
    /// </summary>
    private static void Click(SceneObject? button, Action action)
    {
        if (button is not null) UiEventListener.Get(button).Click += _ => action();
    }
}
