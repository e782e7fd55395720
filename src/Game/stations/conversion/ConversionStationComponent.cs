using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>
/// What every recipe station shares: it finds its conversion, opens its panel on a tap and logs each finished
/// run; fire stations and benches add how they start and what offline time does.
/// </summary>
public abstract class ConversionStationComponent : EntityLogicComponent
{
    public const string CustomPanelParameter = StationPanels.CustomPanelParameter;
    public const string CustomViewDataParameter = StationPanels.CustomViewDataParameter;
    public const string EntityParameter = StationPanels.EntityParameter;

    private ConversionRecipe? running;

    public ConversionLogicComponent? Conversion { get; private set; }

    public abstract string PanelTemplate { get; }

    public abstract string PanelViewKey { get; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.CommonConversionComponent;

    public override void OnRestore()
    {
        Conversion = Owner?.SceneObject.GetComponent<ConversionLogicComponent>();
        running = Conversion?.ConversionData?.CurrentRecipeTemplate;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            Owner?.RegisterForSave();
            OpenPanel();
        }
        else if (IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED)) TrackRun();
    }

    public bool HasResourcesForCurrentRecipe() => Conversion?.HasResourcesForSelectedRecipe() == true;

    /// <summary>Starts the selected recipe; what a station needs besides the ingredients it checks first.</summary>
    public virtual void StartRecipe()
    {
        if (HasResourcesForCurrentRecipe()) Conversion?.StartConversion();
    }

    public void OpenPanel()
    {
        if (Owner is not null) StationPanels.Open(Owner, PanelTemplate, PanelViewKey);
    }

    private void TrackRun()
    {
        var state = Conversion?.GetConversionState() ?? ConversionState.None;
        if (state != ConversionState.None)
        {
            running = Conversion!.ConversionData?.CurrentRecipeTemplate ?? running;
            return;
        }
        if (running is null) return;
        Log.Info($"Station \"{Owner?.TemplateName}\" finished \"{running.TemplateName}\"");
        running = null;
    }
}
