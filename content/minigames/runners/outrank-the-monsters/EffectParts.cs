/*
 * Builds the sparks of hits, the finish gate and the sound sources of the track as templates.
 * HitEffects shares a parking template with its caller: the three originals become its children,
 * and the manager gets the same parking as its recycledNodesRoot. Gate gives the Ending component
 * the flags and confetti first, then hangs those same objects under the gate it returns. Audio
 * takes no input and makes one named child for each sound.
 */
using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The pooled sparks of hits.</summary>
internal static class EffectParts
{
    /// <summary>
    /// The returned template holds the manager but not parking, so the caller has to place parking
    /// itself.
    /// </summary>
    public static Template HitEffects(Template parking)
    {
        var hit = Effects.Burst("HitEffect", Palette.Gold, 1.4f).Waiting();
        var hit1 = Effects.Shockwave("HitEffect1", Palette.White, 1.5f, liesFlat: false).Waiting();
        var attack = Effects.Sparkle("Attack1Effect", Palette.Sky).Waiting();
        parking.WithChildren(hit, hit1, attack);
        return new Template("HitEffects").With(
            new HitEffectManager
            {
                recycledNodesRoot = parking.Transform,
                originalHit = hit,
                originalHit1 = hit1,
                originalAttack1 = attack,
            }
        );
    }
}

/// <summary>The finish gate with its two flags.</summary>
internal static class GateParts
{
    private const float PostHeight = 7.6f;

    public static Template Gate(float z)
    {
        // The banner hangs above the camera's height, so that the camera, following the hero through the gate, never
        // looks at the hero through it.
        var post = new Model()
            .Cylinder(0.22f, PostHeight, Palette.White, (0, PostHeight / 2, 0))
            .Ball(0.34f, Palette.Gold, (0, PostHeight + 0.1f, 0));
        // The board is 0.9 high around 7.3, so its lower edge hangs at 6.85. The yellow strip is
        // 0.02 deeper and so stands out 0.01 on each face; at equal depth the two surfaces would
        // share a plane.
        var banner = new Model()
            .Box((6.4f, 0.9f, 0.2f), Palette.Red, (0, PostHeight - 0.3f, 0))
            .Box((6.0f, 0.2f, 0.22f), Palette.Yellow, (0, PostHeight - 0.6f, 0));
        // The box is shifted by half its width, which puts the flag's origin on its outer edge,
        // beside the post: from -3 it reaches in to -1.5, and a turn of its Transform swings it
        // about that edge. The right flag mirrors this.
        var flag = new Model().Box((1.5f, 1.6f, 0.08f), Palette.Yellow, (0.75f, 1.4f, 0));
        var left = flag.ToTemplate("LeftFlag").At(-3, 0, 0);
        var right = new Model()
            .Box((1.5f, 1.6f, 0.08f), Palette.Yellow, (-0.75f, 1.4f, 0))
            .ToTemplate("RightFlag")
            .At(3, 0, 0);
        var leftBurst = Effects.Confetti("LeftEffect", 1.4f).Waiting().At(-3, PostHeight - 0.2f, 0);
        var rightBurst = Effects.Confetti("RightEffect", 1.4f).Waiting().At(3, PostHeight - 0.2f, 0);
        var ending = new Ending
        {
            leftFlag = left.Transform,
            rightFlag = right.Transform,
            leftEffect = leftBurst.RequireComponent<ParticleEmitter>(),
            rightEffect = rightBurst.RequireComponent<ParticleEmitter>(),
        };
        // The trigger is 8 wide against 6.4 between the posts, so a hero in an outer lane meets it
        // too.
        return new Template("Ending")
            .Tagged(BaseUnit.PropTag)
            .With(ending)
            .WithTriggerBox((8, 3, 0.6f), (0, 1.5f, 0))
            .At(0, 0, z)
            .WithChildren(
                post.ToTemplate("PostL").At(-3.2f, 0, 0),
                post.ToTemplate("PostR").At(3.2f, 0, 0),
                banner.ToTemplate("Banner"),
                left,
                right,
                leftBurst,
                rightBurst
            );
    }
}

/// <summary>The sounds, each a source named as the game plays it.</summary>
internal static class SoundParts
{
    /// <summary>
    /// Ending and Win are two names for the same clip, and both children are needed; Music alone
    /// loops.
    /// </summary>
    public static Template Audio() =>
        new Template("Audio")
            .With(new AudioManager())
            .WithChildren(
                Source("Hurt", Sounds.Hit),
                Source("Fail", Sounds.Lose),
                Source("Duang", Sounds.Jump),
                Source("Charge", Sounds.PowerUp),
                Source("Hit1", Sounds.Pop),
                Source("Hit2", Sounds.Clang),
                Source("Upgrade", Sounds.Magic),
                Source("Ending", Sounds.Win),
                Source("Hit3", Sounds.Break),
                Source("BossDie", Sounds.Explosion),
                Source("Win", Sounds.Win),
                new Template("Music").WithSound(Music.Lively, loops: true)
            );

    private static Template Source(string name, SoundClip clip) => new Template(name).WithSound(clip);
}
