/*
 * Builds the object that drives a car: one entity whose root carries the controller's data and
 * logic, an input hub and the input proxies, with a radio player and a camera under its view.
 * Register hands Build to the world templates, and Build fills the data component's RadioPlayer
 * and CarViewCamera once the parts they point to exist. AddChaseCamera is public and takes any
 * entity, so other controllers can get the same camera.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.Vehicles.Cameras;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>"player_car_control": the driving controller with its input hub and proxies and a chase camera of its own.</summary>
public static class PlayerCarControlTemplate
{
    public const float FieldOfView = 60f;
    public const float NearClip = 0.1f;

    /// <summary>
    /// Build is passed as a method, not called here, and it names its entity with the same
    /// constant, so the registered key and the entity's template name can't drift apart.
    /// </summary>
    public static void Register() => WorldTemplates.Register(SimpleCarPlayerProxyLogicComponent.PlayerCarControlTemplate, Build);

    public static SceneObject Build()
    {
        var entity = PropParts.Entity(null, SimpleCarPlayerProxyLogicComponent.PlayerCarControlTemplate, string.Empty, System.Numerics.Vector3.Zero);
        var root = entity.SceneObject;
        var data = root.AddComponent<PlayerCarControlDataComponent>();
        root.AddComponent<PlayerCarControlLogicComponent>();
        root.AddComponent<PlayerCarInputHubLogicComponent>();
        root.AddComponent<BasicCarInputProxyDataComponent>();
        root.AddComponent<BasicCarCarInputProxyLogicComponent>();
        root.AddComponent<CarRadioCarInputProxyLogicComponent>();
        root.AddComponent<TruckCargoCarInputProxyLogicComponent>();
        root.AddComponent<WaterGunInputProxyDataComponent>();
        root.AddComponent<WaterGunCarInputProxyLogicComponent>();
        root.AddComponent<EmergencyLightingProxyLogicComponent>();
        root.AddComponent<TrashCarInputProxyDataComponent>();
        root.AddComponent<TrashCarInputProxyLogicComponent>();
        data.RadioPlayer = root.AddComponent<WebRadioPlayer>();
        // Last step, because it needs the finished entity; the returned camera is the same one the
        // chase component on the view holds.
        data.CarViewCamera = AddChaseCamera(entity);
        return root;
    }

    /// <summary>The chase camera of a car's or a boat's controller, off until it has something to follow.</summary>
    public static Camera AddChaseCamera(Coastborne.Game.Entities.EntityController entity)
    {
        var view = PropParts.View(entity);
        var holder = new SceneObject("CarViewCamera", view);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = PlayerCarCameraViewComponent.BaseFarPlane;
        camera.FogEnabled = true;
        // The player sits in the cab unseen, as on foot: the chase view shows the car.
        camera.CullingMask = ~((1u << PlayerTemplate.BodyRenderLayer) | (1u << PlayerTemplate.HandsRenderLayer));
        var fog = holder.AddComponent<GlobalFog>();
        fog.SetDistances(PlayerCarCameraViewComponent.FogStart, PlayerCarCameraViewComponent.FogEnd);
        fog.SetHeight(PlayerCarCameraViewComponent.FogHeight);
        // Only the camera's own holder is switched off. The chase component goes on the view,
        // outside that holder, and reaches the camera through _mainCamera, so it isn't disabled
        // along with it.
        holder.SetActive(false);
        var chase = view.AddComponent<PlayerCarCameraViewComponent>();
        chase._mainCamera = camera;
        return camera;
    }
}
