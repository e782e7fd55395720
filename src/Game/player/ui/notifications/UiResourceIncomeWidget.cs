/*
 * Shows messages from the notification topic in a strip that slides in and out. While shown it
 * listens on the event bus, and it tells HudNoticeQueue when it comes and goes so that early
 * notices can wait. OnEvent turns a payload into HudNotificationData, ShowNotification fills the
 * labels, and SlideIn plays a sequence whose completion starts SlideOut. The sequence field holds
 * the one now playing, which a new message or the release kills.
 */
using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Notifications;

/// <summary>
/// The HUD's notification strip: each message slides it in, holds it 1.5 s and slides it out. There is no queue;
/// a new message restarts the slide with its own content.
/// </summary>
public sealed class UiResourceIncomeWidget : UiBaseWidgetView, IEventBusListener
{
    public const float SlideInSeconds = 0.4f;
    public const float HoldSeconds = 1.5f;
    public const float SlideOutSeconds = 0.3f;

    private UiWidget? rootWidget;
    private UiTweenSequence? sequence;

    public Vector3 ShownLocalPosition { get; set; }

    /// <summary>
    /// OnPostInit puts the strip here, so it must be set before that runs.
    /// </summary>
    public Vector3 HiddenLocalPosition { get; set; }

    public UiSprite? ResourceIcon { get; set; }

    public UiLabel? ResourceNameLabel { get; set; }

    public UiLabel? ResChangedAmount { get; set; }

    public UiLabel? CommonTextLabel { get; set; }

    protected override void OnPostInit()
    {
        rootWidget = Root.GetComponent<UiWidget>();
        Root.Transform.LocalPosition = HiddenLocalPosition;
        if (rootWidget is not null) rootWidget.Alpha = 0f;
    }

    protected override void OnShow()
    {
        // Subscribing comes first: OnStripShown publishes the waiting notices at once, and they
        // would miss a strip that is not yet listening.
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
        HudNoticeQueue.OnStripShown();
    }

    protected override void OnHide()
    {
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        // From here on HudNoticeQueue keeps new notices waiting instead of publishing them.
        HudNoticeQueue.OnStripHidden();
    }

    protected override void OnRelease()
    {
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        HudNoticeQueue.OnStripHidden();
        sequence?.Kill();
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Payload is HudNotificationData data) ShowNotification(data);
        // Menus below the HUD post their plain text ("Game saved").
        else if (message.Payload is string text) ShowNotification(HudNotificationData.FromText(text));
    }

    public void ShowNotification(HudNotificationData data)
    {
        // An empty icon marks a plain text message. Both branches write the three labels, so
        // nothing of the previous message is left beside the new one.
        if (string.IsNullOrEmpty(data.Icon)) ShowText(data.Text);
        else ShowItem(data);
        SlideIn();
    }

    private void ShowText(string text)
    {
        ResourceIcon?.SceneObject.SetActive(false);
        SetText(ResourceNameLabel, string.Empty);
        SetText(ResChangedAmount, string.Empty);
        SetText(CommonTextLabel, text);
    }

    private void ShowItem(HudNotificationData data)
    {
        SetText(CommonTextLabel, string.Empty);
        if (ResourceIcon is not null)
        {
            ResourceIcon.SceneObject.SetActive(true);
            ItemIconHelper.SetItemSprite(ResourceIcon, data.Icon);
        }
        SetText(ResourceNameLabel, data.Text);
        SetText(ResChangedAmount, data.AmountText);
    }

    private void SlideIn()
    {
        // The old sequence must stop first, or two would move the root at once. Starting again
        // from the hidden place makes a message that comes during the hold slide in afresh.
        sequence?.Kill();
        Root.Transform.LocalPosition = HiddenLocalPosition;
        if (rootWidget is not null) rootWidget.Alpha = 1f;
        sequence = new UiTweenSequence(this)
            .Append(UiTweens.LocalPositionUnplayed(Root.Transform, ShownLocalPosition, SlideInSeconds).SetEase(UiEase.OutCubic))
            .AppendInterval(HoldSeconds);
        // The hold is part of this sequence, so SlideOut begins 1.9 s after the start, and the
        // strip is gone after 2.2 s.
        sequence.OnComplete(SlideOut);
        UiTweenRunner.Shared.Play(sequence);
    }

    private void SlideOut()
    {
        sequence?.Kill();
        sequence = new UiTweenSequence(this)
            .Append(UiTweens.LocalPositionUnplayed(Root.Transform, HiddenLocalPosition, SlideOutSeconds).SetEase(UiEase.InBack));
        // The alpha drops only once the strip is back at its hidden place, so the slide itself
        // stays visible.
        sequence.OnComplete(() =>
        {
            if (rootWidget is not null) rootWidget.Alpha = 0f;
        });
        UiTweenRunner.Shared.Play(sequence);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
