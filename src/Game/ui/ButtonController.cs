/*
 * Gathers the sprites and label of a button behind setters, so callers need not check which parts
 * its template has. Each setter acts on one part and, if that part is null, logs a warning and
 * changes nothing. The id is a plain stored string that plays no role in the setters.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Ui;

/// <summary>A button's parts with setters that warn, rather than fail, when a part is missing from the template.</summary>
public sealed class ButtonController : Component
{
    private string id = string.Empty;

    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? SelectSprite { get; set; }

    public UiSprite? FillSprite { get; set; }

    public UiLabel? Label { get; set; }

    public string GetId() => id;

    public void SetId(string value) => id = value;

    /// <summary>Shows the icon of a sprite key of "SpritesData.json".</summary>
    public void SetIcon(string spriteKey)
    {
        // Returns early so that the helper is never handed a null sprite.
        if (IconSprite is null)
        {
            Log.Warning("Icon sprite is null");
            return;
        }
        ItemIconHelper.SetItemSprite(IconSprite, spriteKey);
    }

    public void SetIconColor(Color color)
    {
        if (IconSprite is null) Log.Warning("Icon sprite is null");
        else IconSprite.Color = color;
    }

    /// <summary>
    /// The amount is passed on as given, with no clamping here.
    /// </summary>
    public void SetFillAmount(float amount)
    {
        if (FillSprite is null) Log.Warning("Fill sprite is null");
        else FillSprite.FillAmount = amount;
    }

    public void SetBackgroundColor(Color color)
    {
        if (BackgroundSprite is null) Log.Warning("Background sprite is null");
        else BackgroundSprite.Color = color;
    }

    public void SetLabelText(string text)
    {
        if (Label is null) Log.Warning("Label is null");
        else Label.Text = text;
    }
}
