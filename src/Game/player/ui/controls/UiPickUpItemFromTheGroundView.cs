/*
 * Shows or hides its own root according to NearWorldItemChanged messages, without help from the
 * button set that owns it. It starts hidden and listens from OnInit until it is released or
 * destroyed.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>The pick-up button: shown with the icon of the world item the player stands next to, hidden when there is none.</summary>
public sealed class UiPickUpItemFromTheGroundView : UiBaseWidgetView, IEventBusListener
{
    public const int IconSize = 80;

    private string? shownIcon;

    public UiSprite? IconSprite { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // Subscribed here and not on show, because the hidden button must still hear that an item
        // has come near.
        EventBus.Instance.Subscribe(Topic.PlayerEvents, this);
        Root.SetActive(false);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.PlayerEvents, this);

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.PlayerEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerEvents || message.Name != MessageNames.PlayerEvents.NearWorldItemChanged) return;
        // A missing payload, a payload of another type and an empty holder all fail this pattern,
        // and each hides the button.
        if (message.Payload is not INearbyWorldItem { Holder.IsNull: false } near)
        {
            if (Root.ActiveSelf) Root.SetActive(false);
            return;
        }
        string icon = near.Holder.Item.Common.Icon;
        // The sprite is set and fitted again only for a different icon; the remembered name
        // survives hiding, so returning to the same item skips this work.
        if (IconSprite is not null && icon != shownIcon)
        {
            shownIcon = icon;
            ItemIconHelper.SetItemSprite(IconSprite, icon);
            ItemIconHelper.FitSpriteSize(IconSprite, IconSize, IconSize);
        }
        if (!Root.ActiveSelf) Root.SetActive(true);
    }
}
