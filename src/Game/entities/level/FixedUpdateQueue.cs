namespace Coastborne.Game.Entities.Level;

/// <summary>The level's physics-step subscribers; the most recently added one steps first.</summary>
public sealed class FixedUpdateQueue
{
    private readonly List<IFixedUpdatable> subscribers = new();

    public int Count => subscribers.Count;

    public void Add(IFixedUpdatable subscriber)
    {
        if (!subscribers.Contains(subscriber)) subscribers.Add(subscriber);
    }

    public void Remove(IFixedUpdatable subscriber) => subscribers.Remove(subscriber);

    public void Tick(float fixedDeltaTime)
    {
        // The list is read again at each step: a subscriber may remove itself or others while stepping.
        for (int i = subscribers.Count - 1; i >= 0; i--)
        {
            if (i < subscribers.Count) subscribers[i].OnFixedStep(fixedDeltaTime);
        }
    }
}
