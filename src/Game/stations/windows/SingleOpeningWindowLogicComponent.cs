/*
 * Turns touches on a window into changes of the open flag in WindowDataComponent, and sends each
 * change as a message that SingleOpeningWindowViewComponent answers by sliding the sash. OnInit
 * has to find the data first; without it the window reports closed and Toggle, Open and Close do
 * nothing.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Stations.Windows;

/// <summary>A sliding window: a tap closes it when open and opens it when closed and not locked.</summary>
public sealed class SingleOpeningWindowLogicComponent : EntityLogicComponent
{
    public const string SingleOpeningWindowOpenMessage = "window_open";
    public const string SingleOpeningWindowInstantOpenMessage = "window_instant_open";
    public const string SingleOpeningWindowCloseMessage = "window_closed";

    private WindowDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<WindowDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) Toggle();
    }

    public bool IsOpened() => data?.IsOpened ?? false;

    public void Toggle()
    {
        if (data is null) return;
        // The lock holds back opening only: a locked window that stands open can still be closed.
        if (data.IsOpened) Close();
        else if (!data.IsLocked) Open();
        Log.Info($"Window {Owner?.Name} {(data.IsOpened ? "opened" : data.IsLocked ? "is locked" : "closed")}");
    }

    public void Open()
    {
        if (data is null) return;
        // The flag changes before the message goes out, so a listener that asks IsOpened gets the
        // new state.
        data.IsOpened = true;
        Owner?.RegisterForSave();
        SendEvent(SingleOpeningWindowOpenMessage, null);
    }

    public void Close()
    {
        if (data is null) return;
        data.IsOpened = false;
        Owner?.RegisterForSave();
        SendEvent(SingleOpeningWindowCloseMessage, null);
    }
}
