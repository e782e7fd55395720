using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Stations.Payphone;

/// <summary>
/// A payphone: any use opens its dialog (a taxi to another payphone, or a car brought here). The one whose entity is
/// at its nearest detail level is the active payphone, the one a player can call from.
/// </summary>
public sealed class PayphoneLogicComponent : EntityLogicComponent
{
    public const float NearDistance = 6f;
    public const string PopUpTitleKey = "ui-payphone";

    private static readonly List<PayphoneLogicComponent> All = new();
    private PayphoneDataComponent? data;

    public static PayphoneLogicComponent? ActivePayphone { get; private set; }

    /// <summary>The payphones of the loaded scene, in restore order.</summary>
    public static IReadOnlyList<PayphoneLogicComponent> Payphones => All;

    /// <summary>Where the player stands; the level's player unless a test sets it.</summary>
    public static Func<Vector3?> PlayerPosition { get; set; } = static () => WorldPlayer.BodyPosition;

    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    public string GetPointName() => data?.PointName ?? PayphoneDataComponent.DefaultPointName;

    public Vector3 GetPlayerRespawnPoint() => (data?.PlayerRespawnPoint ?? Transform).Position;

    public Vector3 GetCarRespawnPoint() => GetCarRespawnTransform().Position;

    /// <summary>Where a requested car is put, turned as it should stand; its scale is the box that must be clear.</summary>
    public Engine.Scene.Transform GetCarRespawnTransform() => data?.CarRespawnPoint ?? Transform;

    public float GetCarRespawnPriceMultiplier() => data?.CarRespawnPriceMultiplier ?? 1f;

    public static bool IsPlayerNear()
    {
        if (ActivePayphone is not { } active || PlayerPosition() is not { } player) return false;
        return Vector3.Distance(player, active.Transform.Position) < NearDistance;
    }

    internal static void ResetForTests()
    {
        All.Clear();
        ActivePayphone = null;
        PlayerPosition = static () => WorldPlayer.BodyPosition;
    }

    public override void OnInit() => data = Owner?.GetDataComponent<PayphoneDataComponent>();

    public override void OnRestore()
    {
        if (!All.Contains(this)) All.Add(this);
        if (Owner?.GetDataComponent<LodDataComponent>() is { } lod) ApplyLod(lod.CurrentLodState);
    }

    public override void OnDestroy()
    {
        ApplyLod(EntityLodState.Disabled);
        All.Remove(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLod(state);
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenDialog();
        else if (IsEvent(name, GlobalMapEntityViewLogicComponent.SelectedOnGlobalMap)) OnSelectedAsTarget();
    }

    public void OpenDialog()
    {
        Log.Info($"Payphone \"{Id}\": {UiPayphoneDialogView.TemplateName} opened");
        PlayerUiPanels.ShowDialog(UiPayphoneDialogView.TemplateName, UiParams.With(UiPayphoneDialogView.PayphoneParameter, this));
    }

    /// <summary>Chosen as the taxi's target: near the active payphone the taxi dialog opens, else only this payphone's name shows.</summary>
    public void OnSelectedAsTarget()
    {
        if (IsPlayerNear())
        {
            PlayerUiPanels.ShowDialog(UiPayphoneRequestTaxiDialodView.TemplateName, UiParams.With(UiPayphoneDialogView.PayphoneParameter, this));
            return;
        }
        string text = LocalizationTable.Get(PopUpTitleKey).ToUpperInvariant() + "\n\"" + LocalizationTable.Get(GetPointName()).ToUpperInvariant() + "\"";
        UiMarkerPopUp.ShowPopUp(text);
    }

    private void ApplyLod(EntityLodState state)
    {
        if (state == EntityLodState.Lod0) ActivePayphone = this;
        else if (ActivePayphone == this) ActivePayphone = null;
    }
}
