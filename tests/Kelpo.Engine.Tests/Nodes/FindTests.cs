/*
 * Checks lookup by path and by component type, and how renaming, reparenting and reordering change
 * a tree. The constructor builds the tree that the path tests search: UI Root/Top/TopBar, with
 * Score below TopBar. World.Find begins its path with the name of a root, while Node.Find begins
 * with a child of the node.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Nodes;

public class FindTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly Node _uiRoot;

    public FindTests()
    {
        _uiRoot = _world.CreateNode("UI Root");
        var top = _world.CreateNode("Top", _uiRoot);
        var bar = _world.CreateNode("TopBar", top);
        var score = _world.CreateNode("Score", bar);
        // Label exists both under Score and under TopBar, so only a match at every level finds the
        // right one; the theory tells them apart by their parent.
        _world.CreateNode("Label", score);
        _world.CreateNode("Label", bar);
    }

    /// <summary>
    /// Leading, doubled and trailing slashes make empty segments, which are skipped. A root has no
    /// parent, hence the null.
    /// </summary>
    [Theory]
    [InlineData("UI Root/Top/TopBar/Score/Label", "Label", "Score")]
    [InlineData("UI Root/Top/TopBar/Label", "Label", "TopBar")]
    [InlineData("/UI Root/Top", "Top", "UI Root")]
    [InlineData("UI Root", "UI Root", null)]
    [InlineData("UI Root/Top//TopBar/", "TopBar", "Top")]
    public void FindsByPathFromTheRootName(string path, string name, string? parentName)
    {
        var node = _world.Find(path);
        Assert.NotNull(node);
        Assert.Equal(name, node.Name);
        Assert.Equal(parentName, node.Parent?.Name);
    }

    /// <summary>
    /// Covers a missing leaf, an unknown root, a path that goes on past a leaf, and a root name
    /// that differs only in case.
    /// </summary>
    [Theory]
    [InlineData("UI Root/Top/Missing")]
    [InlineData("Nope/Top")]
    [InlineData("UI Root/Top/TopBar/Score/Label/Deeper")]
    [InlineData("ui root/Top")]
    public void UnknownPathsFindNothing(string path) => Assert.Null(_world.Find(path));

    [Fact]
    public void RenamedNodesAreFoundByTheirNewName()
    {
        var score = _world.Find("UI Root/Top/TopBar/Score")!;
        score.Name = "Cell_3x4";
        Assert.Same(score, _uiRoot.Find("Top/TopBar/Cell_3x4"));
        Assert.Null(_uiRoot.Find("Top/TopBar/Score"));
    }

    [Fact]
    public void FindComponentSkipsInactiveNodesUnlessAsked()
    {
        var hidden = _world.CreateNode("Hidden");
        var marker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Null(_world.FindComponent<Marker>());
        Assert.Same(marker, _world.FindComponent<Marker>(includeInactive: true));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPosition()
    {
        var a = _world.CreateNode("A");
        a.LocalPosition = new Vector3(100, 50, 0);
        a.LocalScale = new Vector3(2, 2, 1);
        var b = _world.CreateNode("B");
        b.LocalPosition = new Vector3(10, 10, 0);

        // The new local position is the world position less the parent's, divided by its scale:
        // (10 - 100) / 2 = -45 and (10 - 50) / 2 = -20.
        b.SetParent(a, keepWorldPosition: true);
        Assert.Equal(new Vector3(-45, -20, 0), b.LocalPosition);
        Assert.Equal(new Vector3(10, 10, 0), b.WorldPosition);

        // Setting the world position goes through the parent too: (0 - 100) / 2 = -50 and (0 - 50)
        // / 2 = -25.
        b.WorldPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(-50, -25, 0), b.LocalPosition);
    }

    [Fact]
    public void TagsAndSiblingOrderAreKept()
    {
        var bar = _world.Find("UI Root/Top/TopBar")!;
        // Finds TopBar's own Label and not the one under Score, since a single name is matched
        // against direct children.
        var label = bar.Find("Label")!;
        label.Tag = "Block";
        label.SetSiblingIndex(0);
        Assert.Equal(new[] { "Label", "Score" }, bar.Children.Select(c => c.Name));
        Assert.Equal("Block", bar.Children[0].Tag);
    }

    private sealed class Marker : Behaviour;
}
