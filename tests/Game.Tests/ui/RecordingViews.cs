/*
 * Test doubles for UI views, the player view and the event bus, which write down the calls they
 * get so that tests can compare their order. The panel, dialog and widget views write to the
 * static Journal, so a single list shows how calls to different views interleave, while the player
 * view and the message recorder keep lists of their own. Journal entries outlive the views, so the
 * list must be cleared between tests, as the base test class does.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

/// <summary>Writes every hook call, with the view's name, into a shared journal.</summary>
internal static class Journal
{
    public static List<string> Entries { get; } = new();
}

internal sealed class RecordingPanel : UiBasePanelView
{
    /// <summary>
    /// Filled by both OnInit and OnSetData, in call order and with nulls kept, so a panel that is
    /// initialised and then given data has two entries.
    /// </summary>
    public List<UiParams?> SeenParameters { get; } = new();

    protected override void OnPreInit()
    {
        base.OnPreInit();
        Journal.Entries.Add($"{SceneObject.Name}.PreInit");
    }

    protected override void OnInit(UiParams? parameters)
    {
        SeenParameters.Add(parameters);
        Journal.Entries.Add($"{SceneObject.Name}.Init");
    }

    protected override void OnPostInit() => Journal.Entries.Add($"{SceneObject.Name}.PostInit");

    protected override void OnSetData(UiParams? parameters)
    {
        SeenParameters.Add(parameters);
        Journal.Entries.Add($"{SceneObject.Name}.SetData");
    }

    protected override void OnShow() => Journal.Entries.Add($"{SceneObject.Name}.Show");

    protected override void OnHide() => Journal.Entries.Add($"{SceneObject.Name}.Hide");

    protected override void OnTick(float deltaTime) => Journal.Entries.Add($"{SceneObject.Name}.Tick");

    protected override void OnRelease() => Journal.Entries.Add($"{SceneObject.Name}.Release");
}

/// <summary>
/// Overrides nothing and so adds nothing to the journal; the base class behaviour runs unchanged.
/// </summary>
internal sealed class RecordingFullScreenPanel : UiFullScreenPanelView
{
}

/// <summary>
/// Entries start with a fixed word and not the object's name, so two dialogs cannot be told apart
/// in the journal. Hiding, ticks and release are not recorded.
/// </summary>
internal sealed class RecordingDialog : UiBaseDialogView
{
    protected override void OnPreInit() => Journal.Entries.Add("dialog.PreInit");

    protected override void OnInit(UiParams? parameters) => Journal.Entries.Add("dialog.Init");

    protected override void OnPostInit() => Journal.Entries.Add("dialog.PostInit");

    protected override void OnSetData(UiParams? parameters) => Journal.Entries.Add("dialog.SetData");

    protected override void OnShow() => Journal.Entries.Add("dialog.Show");
}

internal sealed class RecordingWidget : UiBaseWidgetView
{
    protected override void OnTick(float deltaTime) => Journal.Entries.Add($"{SceneObject.Name}.Tick");

    protected override void OnRelease() => Journal.Entries.Add($"{SceneObject.Name}.Release");
}

internal sealed class FakePlayerView : IUiPlayerView
{
    public List<string> Calls { get; } = new();

    public void EnableControls() => Calls.Add("enable");

    public void DisableControls() => Calls.Add("disable");

    public void SetWorldViewVisible(bool visible) => Calls.Add(visible ? "world on" : "world off");
}

internal sealed class MessageRecorder : IEventBusListener
{
    public List<EventBusMessage> Messages { get; } = new();

    public void OnEvent(EventBusMessage message) => Messages.Add(message);
}

internal static class TestTemplates
{
    /// <summary>
    /// Registers a recipe, not an object: the lambda makes a new scene object without a parent on
    /// each call, so two views from one template are separate.
    /// </summary>
    public static void Register<T>(string name) where T : Component, new() =>
        UiTemplates.Register(name, () =>
        {
            var obj = new SceneObject(name);
            obj.AddComponent<T>();
            return obj;
        });
}
