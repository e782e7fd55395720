/*
 * Writes the translated address name onto the post's text when attached and again on a language
 * change.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>The address's name standing over its post, in the player's language.</summary>
public sealed class PackageDeliveryPointViewComponent : EntityViewComponent
{
    public WorldText? _nameText { get; set; }

    public override void OnAttach() => Show();

    /// <summary>
    /// LanguageChanged is static, so a subscription left behind would keep this component alive and
    /// called; OnDisable must mirror this.
    /// </summary>
    protected override void OnEnable() => LocalizationTable.LanguageChanged += Show;

    protected override void OnDisable() => LocalizationTable.LanguageChanged -= Show;

    private void Show()
    {
        if (_nameText is null) return;
        var key = GetLogicComponent<PackageDeliveryPointLogicComponent>()?.GetPointName() ?? string.Empty;
        // Without a key the sign stays blank and no lookup is made.
        _nameText.Text = key.Length == 0 ? string.Empty : LocalizationTable.Get(key);
    }
}
