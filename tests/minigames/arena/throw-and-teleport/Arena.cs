using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A small scene of the game's own pieces, without the level flow: ledges, foes, props and the player.</summary>
internal static class Arena
{
    private static readonly Vector2 Gravity = new(0, -2);

    /// <summary>What every foe shares, and the game's gravity and layer pairs that never meet.</summary>
    public static void Open()
    {
        World2D.Gravity = Gravity;
        GameLayers.KeepApart(true);
        new Template("References").With(EnemyPieces.References()).Instantiate();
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
        EnemyPieces
            .Enemy(new FoeEntry(name, (FoeKind)kind, (FoeWeapon)(weapon ?? WeaponOf(kind)), skin, x, feet, canMove))
            .Instantiate()
            .GetComponent<EnemyBase>()!;

    /// <summary>The player hanging still in the air at a point, as when it holds the weapon.</summary>
    public static PlayerController Player(float x, float y)
    {
        var player = Pieces.Player(new PlayerInput()).Instantiate().GetComponent<PlayerController>()!;
        player.Transform.Position = new Vector3(x, y, 0);
        player.parentRig.GravityScale = 0;
        return player;
    }

    public static T Prop<T>(Template template)
        where T : Component => template.Instantiate().GetComponent<T>()!;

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
