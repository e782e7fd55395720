using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>The line on the map screen saying why the map was opened.</summary>
public sealed class UiMapContextWidget : UiBaseWidgetView
{
    public UiLabel? Label { get; set; }

    public void SetRequest(GlobalMapOpenRequest? request)
    {
        if (request is null || request.Name.Length == 0)
        {
            Hide();
            return;
        }
        if (Label is not null) Label.Text = LocalizationTable.Get(request.Name);
        Show();
    }
}
