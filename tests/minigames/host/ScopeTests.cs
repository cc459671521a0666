/*
 * Checks that parts find what their level's opening holds by looking up through the objects above
 * them. ScopedEnter spawns a root whose scope holds a Board, and each Piece records in OnCreate
 * what it can see at that moment. The tests compare those records for parts made with the root,
 * shown later, added later or placed outside. They then reopen the entry to see that old parts
 * lose the scope.
 */
using xq;

namespace Krin.MiniGames.Host.Tests;

public sealed class ScopeTests : EngineTest
{
    private sealed record Board(int Level);

    /// <summary>Notes what it finds in its scope when it is made, as a part that listens on its level's bus would.</summary>
    private sealed class Piece : Component
    {
        public Board? AtCreation { get; private set; }
        public GameContext? ContextAtCreation { get; private set; }

        /// <summary>
        /// Looks the scope up once, at creation, so the two properties keep their values even after
        /// the level has gone.
        /// </summary>
        protected override void OnCreate() =>
            (AtCreation, ContextAtCreation) = (this.InScope<Board>(), this.InScope<GameContext>());
    }

    /// <summary>Opens a root whose scope holds the level's record, with a piece on it and one under a hidden stage.</summary>
    private sealed class ScopedEnter : MiniGameEntry<ScopedEnter>
    {
        /// <summary>
        /// The stage is inactive, so the piece on it is not created along with the root's.
        /// </summary>
        public static Template Root() =>
            new Template("Board").With(new Piece()).WithChildren(new Template("Stage").Inactive().With(new Piece()));

        protected override void OnOpen()
        {
            // The board is put in the scope as part of spawning, since the root's own piece
            // already looks for it in OnCreate.
            SpawnRoot(Root(), scope => scope.Hold(new Board(LevelId)));
            BeginPlay();
        }
    }

    private static ScopedEnter Open(int level)
    {
        var entry = ScopedEnter.Instance;
        entry.Open(level, (_, done) => done(null), (_, _) => { });
        return entry;
    }

    [Fact]
    public void A_part_made_with_the_root_added_later_or_shown_later_finds_what_its_opening_holds()
    {
        var entry = Open(3);
        var root = entry.gameObj!;
        var board = root.InScope<Board>();
        // Equal compares the record by value; the later Same checks use this instance to prove
        // that one board is shared.
        Assert.Equal(new Board(3), board);

        var made = root.RequireComponent<Piece>();
        Assert.Same(board, made.AtCreation);
        Assert.Same(entry.Context, made.ContextAtCreation);

        var stage = root.Transform.Find("Stage")!.Owner;
        var shown = stage.RequireComponent<Piece>();
        // Null because OnCreate has not run yet on the hidden stage; SetActive triggers it, and
        // the lookup then succeeds.
        Assert.Null(shown.AtCreation);
        stage.SetActive(true);
        Assert.Same(board, shown.AtCreation);

        var added = new SceneObject("Added");
        // The parent must be set before the piece is added, because OnCreate runs on adding and
        // looks up from where the object then stands.
        added.Transform.SetParent(stage.Transform);
        Assert.Same(board, added.AddComponent<Piece>().AtCreation);
        var spawned = new Template("Spawned").With(new Piece()).Instantiate(root.Transform);
        Assert.Same(board, spawned.RequireComponent<Piece>().AtCreation);

        var outside = new SceneObject("Outside").AddComponent<Piece>();
        Assert.Null(outside.AtCreation);
        Assert.Null(outside.ContextAtCreation);
    }

    [Fact]
    public void A_part_of_a_level_that_has_gone_does_not_reach_the_next_opening()
    {
        var entry = Open(1);
        var part = entry.gameObj!.RequireComponent<Piece>();
        // A plain object put under the root after the opening, to show that late additions lose
        // the scope as well.
        var kept = new SceneObject("Kept");
        kept.Transform.SetParent(entry.gameObj.Transform);

        entry.Reopen(2);

        // These are fresh lookups, unlike AtCreation: they must answer null and not find the board
        // of level 2 through the shared entry.
        Assert.Null(part.InScope<Board>());
        Assert.Null(part.InScope<GameContext>());
        Assert.Null(kept.InScope<Board>());
        Assert.Equal(new Board(2), entry.gameObj!.InScope<Board>());
        Assert.Same(entry.Context, entry.gameObj.RequireComponent<Piece>().ContextAtCreation);
        // The old part still holds the context of its creation, which proves that reopening made a
        // new one.
        Assert.NotSame(part.ContextAtCreation, entry.Context);
    }
}
