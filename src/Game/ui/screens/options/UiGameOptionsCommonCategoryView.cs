/*
 * Makes itself the owner of the language selector, the colour scheme selector and the privacy
 * button, and itself handles just the clicks, opening the privacy policy dialog for that one
 * button.
 */
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>Language, colour scheme and the data-privacy page (the privacy policy the first start asked to accept).</summary>
public sealed class UiGameOptionsCommonCategoryView : UiBaseWidgetView, IUiMenuButtonOwner
{
    public LanguageSelector? LanguageSelectorWidget { get; set; }

    public UiColorSchemeSelector? ColorSchemeSelectorWidget { get; set; }

    public UiMenuButton? DataPrivacyButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        LanguageSelectorWidget?.Init(this);
        ColorSchemeSelectorWidget?.Init(this);
        DataPrivacyButton?.Init(this);
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        // Compared by reference, so a click reported by another button has no effect.
        if (button == DataPrivacyButton) UiAcceptPrivacyPolicyDialog.OpenConfigured(UiAcceptPrivacyPolicyDialog.PrivacyPolicyUrlKey);
    }
}
