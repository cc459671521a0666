using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A small scene of the game's own pieces, without the level flow: ledges, foes, props and the player.</summary>
internal static class Arena
{
    /// <summary>The level that the pieces are handed: what every foe shares, and no game manager.</summary>
    private static ThrowLevel? pieces;

    /// <summary>
    /// What every foe shares, and the game's gravity and layer pairs that never meet, in an opening whose bus carries
    /// the game's events.
    /// </summary>
    public static void Open()
    {
        var opened = OpenedGame.Open();
        World2D.Settings = DeduzoviRodudiEnter.GamePhysics(World2D.Settings);
        var references = new Template("References").With(EnemyPieces.References()).Instantiate();
        pieces = ThrowLevel.Of(references, opened);
    }

    /// <summary>A piece made in the arena, handed what every foe shares.</summary>
    public static SceneObject Make(Template template)
    {
        var made = template.Instantiate();
        return pieces?.Join(made) ?? made;
    }

    public static SceneObject Ledge(float x, float top, float width) =>
        Pieces.Ledge(new Krin.Content.ThrowAndTeleport.Ledge(x, top, width)).Instantiate();

    public static EnemyBase Foe(
        EnemyType kind,
        float x,
        float feet,
        bool canMove = false,
        string name = "Foe",
        EnemyWeaponType? weapon = null,
        int skin = 0
    ) =>
        Make(
                EnemyPieces.Enemy(
                    new FoeEntry(name, (FoeKind)kind, (FoeWeapon)(weapon ?? WeaponOf(kind)), skin, x, feet, canMove)
                )
            )
            .GetComponent<EnemyBase>()!;

    /// <summary>The player hanging still in the air at a point, as when it holds the weapon.</summary>
    public static PlayerController Player(float x, float y)
    {
        var player = Make(Pieces.Player(new PlayerInput())).GetComponent<PlayerController>()!;
        player.Transform.Position = new Vector3(x, y, 0);
        player.parentRig.GravityScale = 0;
        return player;
    }

    public static T Prop<T>(Template template)
        where T : Component => Make(template).GetComponent<T>()!;

    private static EnemyWeaponType WeaponOf(EnemyType kind) =>
        kind switch
        {
            EnemyType.knife => EnemyWeaponType.knife,
            EnemyType.sword => EnemyWeaponType.sword,
            EnemyType.shielder => EnemyWeaponType.shielder,
            EnemyType.rocket => EnemyWeaponType.rocket,
            _ => EnemyWeaponType.unarmed,
        };
}
