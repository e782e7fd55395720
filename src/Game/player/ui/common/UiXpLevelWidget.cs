/*
 * Reads the level once in OnPostInit, then relies on level messages to keep the label current. The
 * subscription made there is dropped in OnRelease.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The player's level as a bare number, following the level messages.</summary>
public sealed class UiXpLevelWidget : UiBaseWidgetView, IEventBusListener
{
    public UiLabel? LevelLabel { get; set; }

    protected override void OnPostInit()
    {
        // The messages only report updates, so the starting value is read directly; without a
        // player it shows 1.
        ShowLevel(HudLinks.Player?.Level ?? 1);
        EventBus.Instance.Subscribe(Topic.PlayerLevelUpdate, this);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.PlayerLevelUpdate, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message is PlayerLevelUpdateMessage level) ShowLevel(level.Level);
    }

    private void ShowLevel(int level)
    {
        if (LevelLabel is not null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
