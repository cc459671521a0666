/*
 * Checks that HandDown gives a level to the matching parts beneath an object. The test builds a
 * tree with an inactive branch, plus one object outside it, hands down a single level and reads
 * what each part's Join stored.
 */
using xq;

namespace Krin.MiniGames.Host.Tests;

public sealed class PartOfTests : EngineTest
{
    private sealed record Level(string Name);

    /// <summary>
    /// Has the same shape as Level, so only the type argument of IPartOf tells the two kinds of
    /// part apart.
    /// </summary>
    private sealed record OtherLevel(string Name);

    private sealed class Piece : Component, IPartOf<Level>
    {
        public Level? Joined { get; private set; }

        public void Join(Level level) => Joined = level;
    }

    private sealed class Stranger : Component, IPartOf<OtherLevel>
    {
        public OtherLevel? Joined { get; private set; }

        public void Join(OtherLevel level) => Joined = level;
    }

    [Fact]
    public void A_level_reaches_its_own_parts_under_the_object_hidden_ones_too_and_no_part_of_another_kind()
    {
        var root = new SceneObject("Root");
        var own = root.AddComponent<Piece>();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        // Deep hangs below this inactive object, so its parts are reached only if the walk enters
        // hidden branches.
        hidden.SetActive(false);
        var deep = new SceneObject("Deep");
        deep.Transform.SetParent(hidden.Transform);
        var deepPiece = deep.AddComponent<Piece>();
        // Shares its object with deepPiece, so a null here comes from the kind of part and not
        // from its place.
        var stranger = deep.AddComponent<Stranger>();
        var outside = new SceneObject("Outside").AddComponent<Piece>();

        var level = new Level("one");
        root.HandDown(level);

        // Records compare by value, so Same is needed to prove that the very instance was handed
        // over.
        Assert.Same(level, own.Joined);
        Assert.Same(level, deepPiece.Joined);
        Assert.Null(stranger.Joined);
        Assert.Null(outside.Joined);
    }
}
