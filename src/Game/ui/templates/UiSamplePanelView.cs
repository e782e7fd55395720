/*
 * Runs the sample panel once its template has filled in the controls. OnInit gives the list its
 * data source and connects the slider, the buttons and the language change; OnPostInit readies the
 * tooltip and shows the first item. Hovering a row passes through OnRowHover to Select, which
 * updates the preview, and SelectedItem is what the take and drop buttons write to the log.
 * OnRelease undoes the language subscription.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Ui.Templates;

/// <summary>
/// The sample panel: a scrolling list of items with a scroll bar, a preview of the chosen item, a volume slider,
/// two buttons and a tooltip over hovered rows. It shows every control of the toolkit working together.
/// </summary>
public sealed class UiSamplePanelView : UiBasePanelView
{
    private UiSampleListSource? source;

    public EndlessScrollListWrapper? List { get; set; }

    public UiSlider? VolumeSlider { get; set; }

    public UiLabel? VolumeValue { get; set; }

    public UiSampleTooltip? Tooltip { get; set; }

    public UiSprite? PreviewIcon { get; set; }

    public UiLabel? PreviewName { get; set; }

    public UiLabel? PreviewDescription { get; set; }

    public UiBackgroundAndLabelButton? TakeButton { get; set; }

    public UiBackgroundAndLabelButton? DropButton { get; set; }

    public Engine.Scene.SceneObject? CloseButton { get; set; }

    /// <summary>
    /// Begins as the first item, "wood", so the preview and both buttons have an item before any
    /// row is hovered.
    /// </summary>
    public string SelectedItem { get; private set; } = UiSampleListSource.ItemKey(0);

    public int ListRowWidth { get; set; } = 684;

    protected override void OnInit(UiParams? parameters)
    {
        if (List is not null)
        {
            List.Initialize();
            // Created here and not with the component, because the template sets ListRowWidth only
            // after adding the view.
            source = new UiSampleListSource(this, ListRowWidth);
            List.SetDataSource(source);
            // The rows were made after the set-up coloured the template.
            ApplyColorSchemes();
        }
        if (VolumeSlider is not null)
        {
            VolumeSlider.ValueChanged += ShowVolume;
            VolumeSlider.SetValue(0.7f, notify: true);
            // Writes the label directly as well, so it shows the starting volume whether or not
            // SetValue raised the event.
            ShowVolume(VolumeSlider.Value);
        }
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Hide();
        // The event is static and outlives the panel; OnRelease must remove this handler, or a
        // released panel would stay in memory and keep being called.
        LocalizationTable.LanguageChanged += OnLanguageChanged;
        if (TakeButton is not null) UiEventListener.Get(TakeButton.GetSceneObject()).Click += _ => Log.Info($"Sample panel: take {SelectedItem}");
        if (DropButton is not null) UiEventListener.Get(DropButton.GetSceneObject()).Click += _ => Log.Info($"Sample panel: drop {SelectedItem}");
    }

    protected override void OnPostInit()
    {
        Tooltip?.Init(this);
        Tooltip?.Root.SetActive(false);
        Select(SelectedItem);
    }

    protected override void OnRelease() => LocalizationTable.LanguageChanged -= OnLanguageChanged;

    /// <summary>
    /// Texts are copied into labels when they are set, so a new language shows only after the rows
    /// and the preview are written again.
    /// </summary>
    private void OnLanguageChanged()
    {
        List?.Refresh();
        Select(SelectedItem);
    }

    public void OnRowHover(UiSampleRow row, bool over)
    {
        if (Tooltip is null) return;
        // Leaving a row hides the tooltip but keeps the selection, so the buttons still act on the
        // last hovered item.
        if (!over)
        {
            if (Tooltip.IsShown()) Tooltip.Hide();
            return;
        }
        Select(row.ItemKey);
        Tooltip.SetContent(UiTooltipType.ItemHolderTooltip, row);
        Tooltip.SetText(LocalizationTable.Get("item-" + row.ItemKey), LocalizationTable.Get("sample-tooltip"));
        Tooltip.Show();
        var p = row.Transform.Position;
        // Above the row's top edge, over its right part and clear of the scroll bar.
        Tooltip.PlaceAt(new Vector3(p.X + ListRowWidth / 2f - UiSampleTooltip.Width / 2f - 24f, p.Y + UiStyle.RowHeight / 2f, 0f));
    }

    private void Select(string itemKey)
    {
        SelectedItem = itemKey;
        if (PreviewIcon is not null) ItemIconHelper.SetItemSprite(PreviewIcon, itemKey);
        if (PreviewName is not null) PreviewName.Text = LocalizationTable.Get("item-" + itemKey);
        if (PreviewDescription is not null) PreviewDescription.Text = LocalizationTable.Get("item-" + itemKey + "-description");
    }

    private void ShowVolume(float value)
    {
        // Turns a fraction into whole percent, so 0.7 reads "70%" in every culture.
        if (VolumeValue is not null) VolumeValue.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value * 100f)}%");
    }
}
