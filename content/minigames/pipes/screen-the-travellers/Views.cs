/*
 * Sets up the cameras of the checkpoint and decides by layer masks what each one sees. Make takes
 * the points where the traveller is scanned, frisked and judged, and places a main view at each, a
 * scanner camera before the first two, and one more camera for the panels. The arrays are read by
 * position elsewhere, so their order is part of the contract.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The three views of the checkpoint, the scanner's two cameras and the camera that draws the panels.</summary>
internal sealed record Views(Template[] Main, Template[] Monitors, Template Interface)
{
    private static readonly Color ScanBackground = Ink.Lighter(0.08f);
    /// <summary>
    /// Sets how far a scanner camera stands from its traveller and also its far plane, which falls
    /// 0.6 behind him. The cameras are orthographic, so changing it does not change the size of the
    /// picture.
    /// </summary>
    private const float MonitorDistance = 1.4f;

    /// <summary>
    /// Depends on the frisk view being second in the array that Make builds.
    /// </summary>
    public Template Frisk => Main[1];

    public IEnumerable<Template> All => [.. Main, .. Monitors, Interface];

    public static Views Make(Vector3 scan, Vector3 frisk, Vector3 judgement)
    {
        int scanLayer = Travellers.ScanLayer;
        int ghost = Travellers.GhostLayer;
        var everything = LayerMask.All.Bits & ~(1 << Layers.UI);
        // The scan and judgement views drop both scanner layers. The frisk view drops the ghost
        // alone, so whatever is on the scan layer can be seen there directly.
        var main = new[]
        {
            View(
                "Scan View",
                (-1.25f, 1.45f, 0.1f),
                scan + new Vector3(0.1f, 0.15f, 0.3f),
                everything & ~(1 << scanLayer) & ~(1 << ghost)
            ),
            View("Frisk View", frisk + Hand.ViewOffset, frisk, everything & ~(1 << ghost), Hand.ViewAngle),
            View(
                "Judgement View",
                (0.2f, 1.55f, -4.1f),
                judgement + new Vector3(0.45f, -0.05f, 0),
                everything & ~(1 << scanLayer) & ~(1 << ghost)
            ),
        };
        var monitors = new[]
        {
            Monitor("Scan Monitor", scan - new Vector3(0, 0, MonitorDistance), scan, (1 << scanLayer) | (1 << ghost)),
            Monitor(
                "Frisk Monitor",
                frisk - new Vector3(0, 0, MonitorDistance),
                frisk,
                (1 << scanLayer) | (1 << ghost)
            ),
        };
        // Clears depth alone and draws late, at depth 10, so the panels go over the picture
        // already drawn instead of wiping it.
        var panels = new Template("Interface Camera").With(
            new Camera
            {
                Orthographic = true,
                CullingMask = LayerMask.Of(Layers.UI),
                ClearMode = ClearMode.Depth,
                Depth = 10,
            }
        );
        return new Views(main, monitors, panels);
    }

    /// <summary>A main view: each cut to it comes out of a white flash.</summary>
    private static Template View(string name, Xyz position, Xyz lookAt, int mask, float angle = 45)
    {
        var view = Stage.Camera(position, lookAt, angle, Steel.Lighter(0.2f), name);
        var camera = view.RequireComponent<Camera>();
        camera.CullingMask = mask;
        camera.NearClip = 0.05f;
        var flash = new Material(Shader.Fade) { Color = White.WithAlpha(0.7f) };
        return view.With(new CustomCamera { Post = flash });
    }

    /// <summary>A scanner's camera: straight at the traveller, seeing only his ghost and what he carries.</summary>
    private static Template Monitor(string name, Vector3 position, Vector3 lookAt, int mask)
    {
        var monitor = new Template(name)
            .At(position)
            .With(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 0.62f,
                    CullingMask = mask,
                    ClearMode = ClearMode.Color,
                    BackgroundColor = ScanBackground,
                    Depth = -5,
                    NearClip = 0.05f,
                    // The next traveller in line stands an arm's length behind.
                    FarClip = MonitorDistance + 0.6f,
                }
            );
        // Has to follow the placing above, as the direction is worked out from the camera's
        // position.
        monitor.Transform.LookAt(lookAt);
        return monitor;
    }
}
