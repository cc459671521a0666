namespace Krin.Engine.Rendering;

/// <summary>Draws one camera's picture.</summary>
internal sealed class CameraRenderer
{
    private const string DepthTextureProperty = "_CameraDepthTexture";

    private static readonly Rect WholeView = new(0, 0, 1, 1);

    private readonly DrawList list = new();
    private readonly PropertyBlock view = new();
    private readonly ShadowPass shadows = new();

    public void Render(Camera camera, RenderTexture target, Painter painter)
    {
        var area = camera.PixelRectIn(target.Size);
        if (area.Width < 1 || area.Height < 1)
            return;
        list.Collect(camera);
        Lap(DrawPart.Lists, painter);
        var features = PrepareView(camera, area, painter);
        Lap(DrawPart.ShadowMap, painter);
        var sky = camera.ClearMode == ClearMode.Sky ? Graphics.Lighting.Sky : null;
        Color? background = camera.ClearMode is ClearMode.Sky or ClearMode.Color ? camera.BackgroundColor : null;

        painter.UseView(view, features);
        painter.Begin(target, area, background, clearDepth: camera.ClearMode != ClearMode.Nothing);
        painter.Paint(list, 0, list.OpaqueCount);
        Lap(DrawPart.Opaque, painter);
        if (sky != null)
        {
            painter.Add(new Draw(Painter.FullScreen, sky, Matrix4x4.Identity));
            painter.Flush();
            Lap(DrawPart.Sky, painter);
        }

        if (camera.Target == null && target.Samples == 1 && Graphics.Quality.AntiAliasing > 1 && list.OpaqueCount > 0)
        {
            SmoothEdges(camera, target, painter);
            Lap(DrawPart.Smoothing, painter);
        }

        var depth = CaptureDepth(camera, target, painter);
        Lap(DrawPart.DepthCopy, painter);
        ApplyEffects(camera, target, painter, afterOpaque: true);
        Lap(DrawPart.Effects, painter);
        painter.UseView(view, features);
        painter.Begin(target, area);
        painter.Paint(list, list.OpaqueCount, list.Count);
        Lap(DrawPart.Transparent, painter);
        ApplyEffects(camera, target, painter, afterOpaque: false);
        Lap(DrawPart.Effects, painter);

        depth?.Return();
        shadows.Release();
    }

    private static void Lap(DrawPart part, Painter painter) => RenderPipeline.Instance.Laps.Ended(part, painter.Device);

    /// <summary>Runs before see-through draws, because it would blur text.</summary>
    private static void SmoothEdges(Camera camera, RenderTexture target, Painter painter)
    {
        // In the picture's own format the copy is a plain one, not a pass that converts every pixel.
        var copy = RenderTexture.Borrow(target.Width, target.Height, format: target.Format);
        painter.Device.Copy(target, copy);
        painter.Blit(copy, target, Painter.MaterialOf(ShaderLibrary.Smooth), clip: camera.Viewport);
        copy.Return();
    }

    private ShaderFeatures PrepareView(Camera camera, Rect area, Painter painter)
    {
        var lights = SceneLights.For(camera);
        ViewProperties.SetCamera(view, camera, area.Size);
        ViewProperties.SetLighting(view, camera, lights, Graphics.Lighting);
        view.SetTexture(DepthTextureProperty, null);
        return (Graphics.Lighting.Fog ? ShaderFeatures.Fog : ShaderFeatures.None)
            | (shadows.Render(list, lights, painter, view) ? ShaderFeatures.Shadows : ShaderFeatures.None);
    }

    private RenderTexture? CaptureDepth(Camera camera, RenderTexture target, Painter painter)
    {
        if (camera.DepthTextures == DepthTextures.None || !target.HasDepth)
            return null;
        var depth = RenderTexture.Borrow(target.Width, target.Height, hasDepth: true, TextureFormat.Depth);
        depth.Filter = TextureFilter.Point;
        painter.Device.Copy(target, depth);
        view.SetTexture(DepthTextureProperty, depth);
        return depth;
    }

    /// <summary>Passes the picture through the effects of one stage and puts the result back, leaving depth as it was.</summary>
    private void ApplyEffects(Camera camera, RenderTexture target, Painter painter, bool afterOpaque)
    {
        var picture = target;
        for (var i = 0; i < camera.Owner.Components.Count; i++)
        {
            var component = camera.Owner.Components[i];
            if (
                component is not IImageEffect effect
                || !component.IsRunning
                || effect.AfterOpaque != afterOpaque
                || !effect.ChangesPicture
            )
                continue;
            var result = RenderTexture.Borrow(target.Width, target.Height);
            Apply(effect, picture, result, painter);
            if (picture != target)
                picture.Return();
            picture = result;
        }
        if (picture == target)
            return;
        PutBack(camera, picture, target, painter);
        picture.Return();
    }

    /// <summary>
    /// Over the whole of a picture with one sample to a pixel, the device's plain copy puts the result back for a
    /// fraction of what a pass that shades every pixel costs. A camera that draws into part of the picture keeps the
    /// rest of it as it was, and so has its result drawn back through its viewport.
    /// </summary>
    private static void PutBack(Camera camera, RenderTexture result, RenderTexture target, Painter painter)
    {
        if (camera.Viewport == WholeView && target.Samples == 1 && result.Format == target.Format)
            painter.Device.Copy(result, target);
        else
            painter.Blit(result, target, clip: camera.Viewport);
    }

    /// <summary>An effect that fails or writes nothing leaves the picture as it was.</summary>
    private static void Apply(IImageEffect effect, RenderTexture source, RenderTexture destination, Painter painter)
    {
        var versionBefore = destination.Version;
        try
        {
            effect.Apply(source, destination);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        if (destination.Version == versionBefore)
            painter.Blit(source, destination);
    }
}
