using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>A numbered row of a construction bar list: icon, a name or a count, and a background showing the selection.</summary>
public sealed class UiConstructionRowView : UiBaseWidgetView
{
    public const string UnselectedColorKey = "common_slot_background_unselected";
    public const string SelectedColorKey = "common_slot_background_selected";

    public UiSprite? Icon { get; set; }

    public UiSprite? Background { get; set; }

    public UiLabel? Label { get; set; }

    public void Fill(string icon, string text, bool selected)
    {
        Root.SetActive(true);
        if (Icon is not null) ItemIconHelper.SetItemSprite(Icon, icon);
        if (Label is not null) Label.Text = text;
        if (Background is not null) Background.Color = ColorSchemeManager.GetColor(selected ? SelectedColorKey : UnselectedColorKey);
    }

    public void Clear() => Root.SetActive(false);
}
