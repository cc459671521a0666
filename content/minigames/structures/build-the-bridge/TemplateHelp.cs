/*
 * Adds chainable calls to Template: one sets its layer in place, the other unpacks a size into
 * Scaled's three numbers.
 */
namespace Krin.Content.BuildTheBridge;

/// <summary>Small conveniences of this game's templates.</summary>
internal static class TemplateHelp
{
    public static Template Layered(this Template template, int layer)
    {
        template.Layer = layer;
        return template;
    }

    public static Template Scaled(this Template template, Xyz size) =>
        template.Scaled(size.Value.X, size.Value.Y, size.Value.Z);
}
