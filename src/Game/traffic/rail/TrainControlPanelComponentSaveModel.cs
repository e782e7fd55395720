/*
 * Carries the four lever values between the save's JSON and TrainControlPanelDataComponent, whose
 * Restore reads them and whose WriteSave refreshes them. ReadBody and WriteBody must keep the same
 * keys, or a saved lever comes back as its default.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Where the cab's levers stand.</summary>
public sealed class TrainControlPanelComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TrainControlPanelComponentSaveModel";

    public bool EngineIsOn { get; set; }

    public bool ReverserPositionIsForward { get; set; }

    public float AcceleratorPosition { get; set; }

    public float BrakePosition { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        EngineIsOn = body.GetBool("engine_is_on", false);
        // With no key the reverser reads as backward; the forward default applies only when the
        // whole model is absent.
        ReverserPositionIsForward = body.GetBool("reverser_position_is_forward", false);
        // Passed on as stored; the data component's Restore limits it to 0..1.
        AcceleratorPosition = body.GetFloat("accelerator_position", 0f);
        BrakePosition = body.GetFloat("brake_position", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("engine_is_on", EngineIsOn);
        body.Add("reverser_position_is_forward", ReverserPositionIsForward);
        body.Add("accelerator_position", AcceleratorPosition);
        body.Add("brake_position", BrakePosition);
        return body;
    }
}
