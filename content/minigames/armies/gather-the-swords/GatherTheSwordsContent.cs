using Krin.Launching;
using WeaponStormEnter;
using static Krin.Content.Palette;
using Storm = WeaponStormEnter.WeaponStormEnter;

namespace Krin.Content.GatherTheSwords;

/// <summary>The game's card, its components with the store of templates, and its levels.</summary>
public sealed class GatherTheSwordsContent : ContentSource
{
    public const string Folder = "gather-the-swords";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<Storm>(
            folder: Folder,
            group: "Armies",
            title: "Gather the Swords",
            howToPlay: Screens.HowToPlay,
            levels: LevelPlan.Count
        );
        output.Card(card, Picture.Card);
        Assets.WriteTo(output);
    }

    /// <summary>The asset that the game asks for at a path, as the package holds it; none for a path it lacks.</summary>
    public static EngineObject? AssetAt(string path) => Assets.At(path);

    /// <summary>The components and each level, by its number.</summary>
    private static AssetListing Assets =>
        new AssetListing()
            .Add(Storm.ComponentsPath, Components)
            .Each(LevelPlan.All, plan => Storm.LevelPath(plan.Number), LevelTemplate.Build);

    /// <summary>The launcher, the inactive store of every template that the game makes, and the interface root.</summary>
    public static Template Components()
    {
        var prefabs = new Template("Prefab").WithChildren([
            Env(),
            Pieces.Hero(),
            Pieces.Enemy("enemy", Red, Pieces.Hammer()),
            Pieces.Sword(),
            Pieces.Boss(),
            .. Pieces.Effects3D(),
        ]);
        var store = new Template(Storm.PoolName)
            .WithChildren(prefabs, new Template("UI").WithChildren(Screens.Windows()), SoundStore())
            .Inactive();
        return new Template("Gather the Swords").With(new Launch()).WithChildren(store, Screens.Root());
    }

    /// <summary>The kit's sounds under the game's own names, each on a source that waits to be played.</summary>
    private static Template SoundStore() =>
        new Template("Sound").WithChildren(
            new (string Name, SoundClip Clip)[]
            {
                (SoundName.Battle, Music.Battle),
                (SoundName.SwordGathered, Sounds.Coin),
                (SoundName.EnemyDown, Sounds.Hit),
                (SoundName.SwordsThrown, Sounds.Whoosh),
                (SoundName.WallSinks, Sounds.Explosion),
                (SoundName.BossHit, Sounds.Clang),
                (SoundName.BossDown, Sounds.Growl),
                (SoundName.Win, Sounds.Win),
                (SoundName.Loss, Sounds.Lose),
            }.Select(sound => new Template(sound.Name).WithSound(sound.Clip))
        );

    /// <summary>The level's surroundings: the camera, the sun and the sea below the board.</summary>
    private static Template Env() =>
        new Template(LevelMgr.EnvName).WithChildren(
            Stage.Camera(
                (0, 12, -9),
                (0, 0, 2),
                fieldOfView: 60,
                background: Sky.Lighter(0.3f),
                name: LevelMgr.CameraName
            ),
            Stage.Sun(pitch: 55, yaw: 25),
            new Model().Box((120, 0.2f, 200), Water, (0, 0, 60)).ToTemplate("Sea").At(0, -4, 0).Shadowless()
        );
}
