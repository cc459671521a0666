using static Krin.Content.Palette;

namespace Krin.Content.Holes;

/// <summary>
/// The game template: the level enter with the holder of the level, the sounds, the thrown weapons' holders, and the
/// HUD with the stick, timer, bars, banners, attack buttons and the first level's guide.
/// </summary>
internal static class HoleGameTemplate<TGame>
    where TGame : IHoleGame
{
    public const string HowToPlay =
        "Drag anywhere to steer the hole and swallow weapons. When the time is up, hold a weapon's button to throw that kind at the boss!";

    public static Template Make(HoleParts<TGame> parts)
    {
        var holder = new Template("Level Holder");
        var enter = parts.LevelEnter();
        enter.parentObj = holder.Transform;
        var music = new Template("Music").With(new SoundSource { Clip = Music.Battle, Loop = true });
        var sounds = parts.Sounds();
        sounds.audioSource = music.RequireComponent<SoundSource>();
        sounds.clipCommonList =
        [
            Sounds.Alarm,
            Sounds.PowerUp,
            Sounds.Magic,
            Sounds.Win,
            Sounds.Lose,
            Sounds.Coin,
            Sounds.Clang,
            Sounds.Explosion,
            Sounds.Pop,
            Sounds.Hit,
        ];
        return new Template("Game")
            .With(enter, sounds, new SoundSource { PlayOnEnable = false })
            .WithChildren(holder, music, Thrower(parts), HoleHudTemplate<TGame>.Make(parts));
    }

    /// <summary>One holder a kind, each with the kind's thrown model: shown in flight, then the burst at the end.</summary>
    private static Template Thrower(HoleParts<TGame> parts) =>
        new Template("Throweapon")
            .With(parts.Thrower())
            .WithChildren(
                Enumerable
                    .Range(0, WeaponKinds.Count)
                    .Select(kind =>
                        new Template(((weaponlevel)kind).ToString()).WithChildren(
                            new Template("Thrown")
                                .Inactive()
                                .WithChildren(
                                    HoleWeaponModels.Of(kind).ToTemplate("Flying"),
                                    Effects.Burst("Burst", Orange, 0.1f).Inactive(),
                                    Effects.Trail("Trail", Yellow, 0.03f)
                                )
                        )
                    )
            );
}
