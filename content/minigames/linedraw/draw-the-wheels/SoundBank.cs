/*
 * Builds an AudioSources object with a child for each named effect, every child holding one
 * SoundSource that stays silent when enabled.
 */
namespace Krin.Content.DrawTheWheels;

/// <summary>The sound player's sources, one a named effect.</summary>
internal static class SoundBank
{
    /// <summary>
    /// StartDraw and SpeedBoost share the Whoosh clip but get separate children, so each keeps its
    /// own source under its own name.
    /// </summary>
    public static Template Build()
    {
        (string Name, SoundClip Clip)[] effects =
        [
            ("StartDraw", Sounds.Whoosh),
            ("Drawing", Sounds.Click),
            ("ConnectWheel", Sounds.Match),
            ("Go", Sounds.PowerUp),
            ("Tires", Sounds.Scrub),
            ("SpeedBoost", Sounds.Whoosh),
            ("Break", Sounds.Break),
            ("CarCrash", Sounds.Hit),
            ("Win", Sounds.Win),
            ("Fail", Sounds.Lose),
        ];
        return new Template("AudioSources").WithChildren(
            effects.Select(effect =>
                new Template(effect.Name).With(new SoundSource { Clip = effect.Clip, PlayOnEnable = false })
            )
        );
    }
}
