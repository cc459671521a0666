/*
 * Builds tweens for materials, sprites, cameras and lights, each from a getter and a setter that
 * capture the object. The setter runs at each step, so a value written elsewhere to the same
 * property is overwritten while the tween plays. Setting the target lets Tweens.Kill find the
 * tween, and ends it along with an engine object that is destroyed.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Motion;

/// <summary>Tweens of materials, sprites, cameras and lights. Each has the thing it changes as its target.</summary>
public static class RenderTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color end, float duration) =>
        Tweens.To(() => material.Color, value => material.Color = value, end, duration).Of(material);

    /// <summary>
    /// Takes the present colour and changes only alpha, so a change of hue made meanwhile stays in
    /// place. With Relative, an end of 0.5 on an alpha of 0.25 finishes at 0.75.
    /// </summary>
    public static ValueTween<float> FadeTo(this Material material, float end, float duration) =>
        Tweens
            .To(() => material.Color.A, value => material.Color = material.Color.WithAlpha(value), end, duration)
            .Of(material);

    /// <summary>
    /// The property name is captured and looked up again at each read and write.
    /// </summary>
    public static ValueTween<Color> ColorTo(this Material material, string property, Color end, float duration) =>
        Tweens
            .To(() => material.GetColor(property), value => material.SetColor(property, value), end, duration)
            .Of(material);

    public static ValueTween<float> FloatTo(this Material material, string property, float end, float duration) =>
        Tweens
            .To(() => material.GetFloat(property), value => material.SetFloat(property, value), end, duration)
            .Of(material);

    public static ValueTween<Color> ColorTo(this SpriteRenderer sprite, Color end, float duration) =>
        Tweens.To(() => sprite.Color, value => sprite.Color = value, end, duration).Of(sprite);

    public static ValueTween<float> FadeTo(this SpriteRenderer sprite, float end, float duration) =>
        Tweens
            .To(() => sprite.Color.A, value => sprite.Color = sprite.Color.WithAlpha(value), end, duration)
            .Of(sprite);

    public static ValueTween<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, duration).Of(camera);

    public static ValueTween<float> OrthographicSizeTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, end, duration).Of(camera);

    public static ValueTween<float> IntensityTo(this Light light, float end, float duration) =>
        Tweens.To(() => light.Intensity, value => light.Intensity = value, end, duration).Of(light);
}
