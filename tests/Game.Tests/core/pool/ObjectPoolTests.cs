/*
 * Tests an object pool that keeps returned components under a name, using scene objects of the
 * engine's test scene. xUnit builds a new instance of the class for each test, so the constructor
 * gives each test a fresh pool with its root already created. The nested Pooled component writes
 * down each pool hook with the active state it saw, which lets a test check whether the hook or
 * the switch came first. Tests that destroy objects call EndFrame before they look at the outcome.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Tests.Core.Pool;

[Collection(EngineSceneCollection.Name)]
public sealed class ObjectPoolTests : EngineSceneTest
{
    private readonly ObjectPool pool = new();

    public ObjectPoolTests() => pool.CreateRoot();

    [Fact]
    public void TakesGiveTheLastReturnedFirstThenNone()
    {
        var a = Pooled.Create("a");
        var b = Pooled.Create("b");
        pool.Return("fx", a, underRoot: true);
        pool.Return("fx", b, underRoot: true);
        // The last one in comes out first: a and then b went in, so b, a and then null come out.
        Assert.Same(b, pool.Take("fx"));
        Assert.Same(a, pool.Take("fx"));
        Assert.Null(pool.Take("fx"));
        // A name that was never returned to gives null and a count of 0 rather than an exception.
        Assert.Null(pool.Take("never"));
        Assert.Equal(0, pool.CountOf("never"));
    }

    [Fact]
    public void HooksSeeTheObjectActiveOnReturnAndInactiveOnTake()
    {
        var a = Pooled.Create("a");
        pool.Return("fx", a, underRoot: false);
        Assert.False(a.SceneObject.ActiveSelf);
        pool.Take("fx");
        // Both hooks run before the active state is switched: the return hook still sees an active
        // object, the take hook an inactive one.
        Assert.Equal(new[] { "return while active True", "take while active False" }, a.Calls);
        Assert.True(a.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderRootDecidesTheParent(bool underRoot)
    {
        var parent = new SceneObject("holder");
        var a = Pooled.Create("a", parent);
        pool.Return("fx", a, underRoot);
        var expected = underRoot ? pool.Root! : parent;
        Assert.Same(expected, a.SceneObject.Parent);
    }

    [Fact]
    public void ASecondReturnIsLoggedAndIgnored()
    {
        var a = Pooled.Create("a");
        using var log = new LogCapture();
        pool.Return("fx", a, underRoot: true);
        pool.Return("fx", a, underRoot: true);
        // The same object under another name must be refused too, so the check for "already
        // pooled" can't look at just the name being returned to.
        pool.Return("other", a, underRoot: true);
        Assert.Equal(1, pool.CountOf("fx"));
        Assert.Equal(0, pool.CountOf("other"));
        Assert.Same(a, pool.Take("fx"));
        Assert.Null(pool.Take("fx"));
        Assert.True(log.Contains(LogLevel.Warning, "already pooled"));
    }

    [Fact]
    public void DestroyPooledEmptiesTheNameAndDestroysItsObjects()
    {
        var a = Pooled.Create("a");
        pool.Return("fx", a, underRoot: true);
        pool.DestroyPooled("fx");
        pool.DestroyPooled("never");
        // The frame is ended first, so the check holds whether objects go at once or at the end of
        // the frame.
        EndFrame();
        Assert.True(a.SceneObject.IsDestroyed);
        Assert.Null(pool.Take("fx"));
    }

    [Fact]
    public void DestroyAllClearsEveryNameAndTheRootsChildren()
    {
        var a = Pooled.Create("a");
        var b = Pooled.Create("b");
        pool.Return("x", a, underRoot: true);
        pool.Return("y", b, underRoot: true);
        pool.DestroyAll();
        EndFrame();
        Assert.Equal(0, pool.Root!.Transform.ChildCount);
        Assert.Null(pool.Take("x"));
        // The name stays usable after DestroyAll, and a count of 1 shows that no entry of the
        // destroyed a was left behind.
        pool.Return("x", Pooled.Create("c"), underRoot: true);
        Assert.Equal(1, pool.CountOf("x"));
    }

    [Fact]
    public void AnObjectDestroyedWhilePooledIsNotHandedOut()
    {
        var holder = new SceneObject("holder");
        var a = Pooled.Create("a", holder);
        var b = Pooled.Create("b");
        pool.Return("fx", b, underRoot: true);
        // Returned last, a would be the next one out. Because it isn't moved under the root it
        // stays a child of holder and dies with it, so Take has to pass over it and give b.
        pool.Return("fx", a, underRoot: false);
        holder.Destroy();
        EndFrame();
        Assert.Same(b, pool.Take("fx"));
    }

    private sealed class Pooled : Component, IPoolable
    {
        public List<string> Calls { get; } = new();

        public static Pooled Create(string name, SceneObject? parent = null) => new SceneObject(name, parent).AddComponent<Pooled>();

        public void OnReturnToPool() => Calls.Add($"return while active {SceneObject.ActiveSelf}");

        public void OnTakeFromPool() => Calls.Add($"take while active {SceneObject.ActiveSelf}");

        public Transform GetTransform() => Transform;
    }
}
