/*
 * Hosts `ZoveRerarEnter` for the rail tests and gives them a pointer, a player and short ways to
 * the level, its view and its tiles. `OpenLevel` must run before `Player` or `Tile` is used, since
 * `Player` is null until then.
 */
using Krin.Content.LayTheRails;
using Krin.Testing.Games;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>The rail puzzle opened in the test's process on its content, played through the pointer.</summary>
public abstract class RailGameTest : HostedGameTest<ZoveRerarEnter>
{
    private static readonly ContentAssets Assets = new(LayTheRailsContent.AssetAt);

    private Pointer? pointer;

    protected Pointer Pointer => pointer ??= new Pointer(this);

    /// <summary>
    /// Read from the entry at each use and not stored, so it follows the level that is open now.
    /// </summary>
    protected static ZoveRerar.LevelEnter Level => Entry.levelEnter!;

    protected static BattleView View => Level.mBattleView!;

    protected RailPlayer Player { get; private set; } = null!;

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps until the player can lay rails.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        Player = new RailPlayer(Pointer, () => Verdict is not null, level);
        Player.AwaitReady();
    }

    protected void Press(Button button)
    {
        Pointer.Tap(RailPlayer.Pixel(button));
        Pointer.Wait(4);
    }

    protected RailTile Tile(Cell cell) =>
        Player.TileAt(cell) ?? throw new InvalidOperationException($"No rail at {cell}.");

    /// <summary>
    /// Brings the yaw into one turn before rounding, so that equal directions compare equal: -90
    /// becomes 270, and 450 becomes 90.
    /// </summary>
    protected static (RailType Type, int Yaw) Shape(RailTile tile) =>
        (tile.CurType, (int)MathF.Round(((tile.Transform.EulerAngles.Y % 360) + 360) % 360));
}
