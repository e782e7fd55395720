using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>One reward of the level-up dialog: an icon and a count.</summary>
public sealed class UiRewardWidget : UiBaseWidgetView
{
    public const string TemplateName = "RewardItem";

    public UiLabel? CountLabel { get; set; }

    public UiSprite? Icon { get; set; }

    public string SpriteKey { get; private set; } = string.Empty;

    public int Count { get; private set; }

    public void Set(string spriteKey, int count)
    {
        SpriteKey = spriteKey;
        Count = count;
        if (CountLabel is not null) CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        if (Icon is null) return;
        // A key the sprite table lacks keeps the template's icon rather than showing the default item.
        if (SpriteAtlasManager.Instance.GetSpriteRefs().ContainsKey(spriteKey)) ItemIconHelper.SetItemSprite(Icon, spriteKey);
        else Log.Warning($"RewardItem: no sprite for \"{spriteKey}\"; the template's icon is shown");
    }
}
