using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities;

public sealed partial class EntityController
{
    /// <summary>The data component registered under exactly T; with the flag, else the first found among the child entities.</summary>
    public T? GetDataComponent<T>(bool searchChildren = false) where T : EntityDataComponent
    {
        if (dataComponents.TryGetValue(typeof(T), out var found)) return (T)found;
        if (!searchChildren) return null;
        for (int i = 0; i < children.Count; i++)
        {
            var inChild = children[i].GetDataComponent<T>(true);
            if (inChild is not null) return inChild;
        }
        return null;
    }

    /// <summary>The logic component registered under exactly T; with the flag, else the first found among the child entities.</summary>
    public T? GetLogicComponent<T>(bool searchChildren = false) where T : EntityLogicComponent
    {
        if (logicComponents.TryGetValue(typeof(T), out var found)) return (T)found;
        if (!searchChildren) return null;
        for (int i = 0; i < children.Count; i++)
        {
            var inChild = children[i].GetLogicComponent<T>(true);
            if (inChild is not null) return inChild;
        }
        return null;
    }

    /// <summary>The first logic component, in registration order, whose class implements T; with the flag, else the children's.</summary>
    public T? GetLogicComponentByInterface<T>(bool searchChildren = false) where T : class, IEntityLogicInterface
    {
        foreach (var logic in logicComponents.Values)
        {
            if (logic is T match) return match;
        }
        if (!searchChildren) return null;
        for (int i = 0; i < children.Count; i++)
        {
            var inChild = children[i].GetLogicComponentByInterface<T>(true);
            if (inChild is not null) return inChild;
        }
        return null;
    }

    public T? GetSaveModel<T>() where T : EntityComponentSaveModel => SaveModel?.GetComponentSaveModel<T>();

    public void SetSaveModel(EntityComponentSaveModel model) => SaveModel?.SetComponentSaveModel(model);
}
