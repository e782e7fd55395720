/*
 * Checks how components and objects are found: on one object, down or up the tree, and across the
 * loaded scenes. Each test builds a small hierarchy in which a wrong order or a missed filter
 * would give a different object, then compares the result by reference or by name. Most searches
 * skip inactive objects unless asked, so many cases run both ways. The last test covers sibling
 * order, which decides the order of children and scene roots.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Tests.Scene;

[Collection(EngineStateCollection.Name)]
public sealed class LookupTests : EngineTest
{
    [Fact]
    public void GetComponent_MatchesExactTypeBaseTypeAndInterface_InComponentOrder()
    {
        var sceneObject = new SceneObject("A");
        var plain = sceneObject.AddComponent<Plain>();
        // Placed ahead of the plain Recorder because it is one by inheritance: a search for
        // Recorder returns this first, while the exact-type search has to pass over it.
        var marked = sceneObject.AddComponent<MarkedRecorder>();
        var recorder = sceneObject.AddComponent<Recorder>();

        Assert.Same(marked, sceneObject.GetComponent<Recorder>());
        Assert.Same(recorder, sceneObject.GetComponentOfExactType<Recorder>());
        Assert.Same(marked, sceneObject.GetComponent<IMarker>());
        Assert.Same(plain, sceneObject.GetComponent<Component>());
        Assert.Equal(new Recorder[] { marked, recorder }, sceneObject.GetComponents<Recorder>());
        Assert.Equal(new Component[] { plain, marked, recorder }, sceneObject.Components);
    }

    [Fact]
    public void InChildren_SkipsInactiveUnlessAsked_AndKeepsTreeOrder()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("First", root);
        var firstChild = new SceneObject("FirstChild", first);
        var second = new SceneObject("Second", root);
        // Attached in a different order from the tree (FirstChild, Second, First), so the expected
        // First, FirstChild, Second can only come from walking the hierarchy.
        var inFirstChild = firstChild.AddComponent<Recorder>();
        var inSecond = second.AddComponent<Recorder>();
        var inFirst = first.AddComponent<Recorder>();
        // Also hides FirstChild, leaving Second as the only match in a default search.
        first.SetActive(false);

        Assert.Same(inSecond, root.GetComponentInChildren<Recorder>());
        Assert.Same(inFirst, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Equal(new[] { inSecond }, root.GetComponentsInChildren<Recorder>());
        Assert.Equal(new[] { inFirst, inFirstChild, inSecond }, root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // The starting object obeys the same filter: First is inactive itself, so its own Recorder
        // is not returned.
        Assert.Null(first.GetComponentInChildren<Recorder>());
    }

    [Fact]
    public void InParent_FindsNearestAncestorWithOne()
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root);
        var leaf = new SceneObject("Leaf", middle);
        var atRoot = root.AddComponent<Recorder>();
        Assert.Same(atRoot, leaf.GetComponentInParent<Recorder>());
        var atMiddle = middle.AddComponent<MarkedRecorder>();
        // Middle now lies closer to the leaf than Root, so its component takes over from the one
        // found before.
        Assert.Same(atMiddle, leaf.GetComponentInParent<Recorder>());
        Assert.Same(atMiddle, leaf.GetComponentInParent<IMarker>());
        Assert.Null(leaf.GetComponentInParent<Plain>());
    }

    [Fact]
    public void FindAll_CoversLoadedScenesAndSurvivors_ActiveAndEnabledOnly()
    {
        // Survivors are kept in a scene of their own, so finding this one shows that the search
        // goes beyond the active scene.
        var survivor = new SceneObject("Manager") { SurvivesSceneLoad = true };
        var kept = survivor.AddComponent<Recorder>();
        var visible = new SceneObject("Visible").AddComponent<Recorder>();
        var disabled = new SceneObject("Disabled").AddComponent<Recorder>();
        disabled.Enabled = false;
        var hidden = new SceneObject("Hidden");
        var inHidden = hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        var active = SceneManager.FindAll<Recorder>();
        Assert.Equal(2, active.Count);
        Assert.Contains(kept, active);
        Assert.Contains(visible, active);
        // With inactive ones included, both a disabled component and an enabled one on an inactive
        // object are returned.
        var all = SceneManager.FindAll<Recorder>(includeInactive: true);
        Assert.Contains(disabled, all);
        Assert.Contains(inHidden, all);
    }

    [Fact]
    public void FindFirst_IsFindAllsFirst_PastDisabledInactiveAndDestroyedOnes()
    {
        // Before the first enabled one, in walk order: a disabled component on an object that also holds an enabled
        // one further on, an inactive subtree, and a destroyed one; then the survivor scene's.
        var hidden = new SceneObject("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        var mixed = new SceneObject("Mixed");
        mixed.AddComponent<Recorder>().Enabled = false;
        new SceneObject("Gone", mixed).AddComponent<Recorder>().SceneObject.DestroyImmediate();
        new SceneObject("Child", mixed).AddComponent<Recorder>();
        new SceneObject("Manager") { SurvivesSceneLoad = true }.AddComponent<Recorder>();

        // FindFirst has to agree with the first entry of FindAll in both modes, since callers may
        // use either.
        foreach (bool includeInactive in new[] { false, true })
            Assert.Same(SceneManager.FindAll<Recorder>(includeInactive)[0], SceneManager.FindFirst<Recorder>(includeInactive));
        // By default the search passes over Hidden, the disabled component on Mixed and the
        // destroyed Gone. A disabled component on Mixed must not stop it from descending to Child.
        Assert.Equal("Child", SceneManager.FindFirst<Recorder>()!.SceneObject.Name);

        // Leaves only the survivor, so the next search must continue past the active scene to
        // reach Manager.
        foreach (var recorder in SceneManager.FindAll<Recorder>(includeInactive: true))
            if (!recorder.SceneObject.SurvivesSceneLoad) recorder.SceneObject.DestroyImmediate();
        Assert.Equal("Manager", SceneManager.FindFirst<Recorder>()!.SceneObject.Name);
        // No Plain was attached, so even the widest search ends in null.
        Assert.Null(SceneManager.FindFirst<Plain>(includeInactive: true));
    }

    [Fact]
    public void FindObject_FindsActiveObjectsByName_InEveryLoadedScene()
    {
        var hidden = new SceneObject("Hidden");
        // Has the wanted name and is created first, but its parent is inactive, so the search must
        // pass over it.
        new SceneObject("Target", hidden);
        hidden.SetActive(false);
        var root = new SceneObject("Root") { SurvivesSceneLoad = true };
        // Two levels below a surviving root, so the search has to cover nested objects and the
        // survivor scene.
        var target = new SceneObject("Target", new SceneObject("Middle", root));
        Assert.Same(target, SceneManager.FindObject("Target"));
        Assert.Null(SceneManager.FindObject("Nobody"));
    }

    [Fact]
    public void SiblingIndex_MovesChildrenAndRoots()
    {
        var parent = new SceneObject("P");
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);
        // Moving C to index 0 shifts the others back, giving C, A, B. Sending A to the end below
        // then gives C, B, A, which puts it at index 2.
        c.Transform.SetSiblingIndex(0);
        Assert.Equal(new[] { c, a, b }, Enumerable.Range(0, 3).Select(i => parent.Transform.GetChild(i).SceneObject));
        a.Transform.SetAsLastSibling();
        Assert.Equal(2, a.Transform.GetSiblingIndex());
        Assert.Same(b, parent.FindChild("B"));

        var other = new SceneObject("Other");
        // An object without a parent is ordered among the scene's roots, so Other moves ahead of
        // P, which was created earlier.
        other.Transform.SetAsFirstSibling();
        Assert.Same(other, SceneManager.ActiveScene.RootObjects[0]);
    }
}
