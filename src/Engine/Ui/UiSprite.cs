namespace Coastborne.Engine.Ui;

public enum UiSpriteType
{
    /// <summary>The whole sprite stretched over the widget.</summary>
    Simple,
    /// <summary>Borders kept at their size, the middle stretched: one small sprite makes frames of any size.</summary>
    Sliced,
    /// <summary>Only a part shown, by <see cref="UiSprite.FillAmount"/> and <see cref="UiSprite.FillDirection"/>.</summary>
    Filled,
}

public enum UiFillDirection
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A widget that shows a sprite of an atlas, tinted by its colour.</summary>
public sealed class UiSprite : UiWidget
{
    private float fillAmount = 1f;

    public UiAtlas? Atlas { get; set; }

    public string SpriteName { get; set; } = string.Empty;

    public UiSpriteType Type { get; set; } = UiSpriteType.Simple;

    public UiFillDirection FillDirection { get; set; } = UiFillDirection.Horizontal;

    /// <summary>Fill from the right (horizontal), the top (vertical) or clockwise from the top (radial) instead.</summary>
    public bool InvertFill { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scale of the slicing borders relative to the atlas pixels (a 2 doubles the corner radius).</summary>
    public float BorderScale { get; set; } = 1f;

    public UiSpriteData? SpriteData => Atlas?.GetSprite(SpriteName);

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (SpriteData is { } data) SetSize(data.Width, data.Height);
    }
}
