using Krin.Engine.Audio;
using Krin.Engine.Physics;

namespace Krin.Content;

/// <summary>Shorthands for what most templates need.</summary>
public static class TemplateExtensions
{
    public static Template WithTrigger(this Template template, float radius, Xyz center = default) =>
        template.With(
            new SphereCollider
            {
                Radius = radius,
                Center = center,
                IsTrigger = true,
            }
        );

    public static Template WithTriggerBox(this Template template, Xyz size, Xyz center = default) =>
        template.With(
            new BoxCollider
            {
                Size = size,
                Center = center,
                IsTrigger = true,
            }
        );

    public static Template WithSolidBox(this Template template, Xyz size, Xyz center = default) =>
        template.With(new BoxCollider { Size = size, Center = center });

    /// <summary>A source that waits to be played, unless it is a loop.</summary>
    public static Template WithSound(this Template template, SoundClip clip, bool loops = false) =>
        template.With(
            new SoundSource
            {
                Clip = clip,
                Loop = loops,
                PlayOnEnable = loops,
            }
        );

    /// <summary>Neither this node nor any below it casts a shadow: for what is flat, tiny or far off.</summary>
    public static Template Shadowless(this Template template)
    {
        foreach (var renderer in template.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.ShadowCasting = ShadowCasting.Off;
        return template;
    }

    /// <summary>A child that turns and bobs for ever, as a pickup does.</summary>
    public static Template Twirling(this Template template, float seconds = 2, float bob = 0.1f) =>
        template.With(
            new ClipPlayer
            {
                PlayOnEnable = true,
                Clips =
                {
                    new AnimationClip("Twirl")
                    {
                        Loops = true,
                        Channels =
                        {
                            Channel.Rotation("", (0, 0, 0, 0), (seconds, 0, 360, 0)).Linear(),
                            Channel.Position("", (0, 0), (seconds / 2, bob), (seconds, 0)).Only(Axes.Y).Relative(),
                        },
                    },
                },
            }
        );

    /// <summary>The component of the node at a path below this one.</summary>
    public static T Part<T>(this Template template, string path)
        where T : Component => template.Child(path).RequireComponent<T>();
}
