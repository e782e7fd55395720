namespace Coastborne.Game.Stations.CarService;

/// <summary>A panel that shows a widget's refusals for a few seconds.</summary>
public interface INotificationPanel
{
    void ShowNotification(string text);
}
