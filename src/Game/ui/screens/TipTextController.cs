using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Ui.Screens;

/// <summary>Shows one of the ten loading tips, a new one each time the loader appears.</summary>
public sealed class TipTextController : Component
{
    public const int TipCount = 10;
    public const string TipKeyPrefix = "tip_text_";

    public UiLabel? TipText { get; set; }

    protected override void OnEnable()
    {
        if (TipText is not null) TipText.Text = LocalizationTable.Get(TipKeyPrefix + GameRandom.Range(0, TipCount));
    }
}
