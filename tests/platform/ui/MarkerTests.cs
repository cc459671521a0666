/*
 * Checks the arrow that stands at the edge of the screen for a target that a camera does not see.
 * The same steps run with the canvas as an overlay and with one drawn by a second camera, and must
 * give the same pixel and angle. A Step follows each change, because the marker reacts when frames
 * run.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.UI.Tests;

public sealed class MarkerTests : EngineTest
{
    /// <summary>On an overlay, and on a canvas that a camera of its own draws in front of it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrow_shows_at_the_edge_towards_a_target_out_of_view_and_goes_with_the_marker(bool drawnByACamera)
    {
        var stage = new Stage();
        var camera = new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60 });
        camera.Transform.Position = new Vector3(0, 0, -10);
        if (drawnByACamera)
        {
            // The interface camera differs from the game's, so the marker has to find the target
            // with one and place the arrow with the other.
            var drawing = new SceneObject("Interface Camera").AddComponent(new Camera { Orthographic = true });
            drawing.Transform.Position = new Vector3(0, 0, -10);
            stage.Canvas.Mode = CanvasMode.Camera;
            stage.Canvas.WorldCamera = drawing;
            stage.Canvas.PlaneDistance = 1;
        }
        var screen = LayoutRect.Create("Screen", stage.Canvas.Transform).Stretch();
        var arrow = LayoutRect.Create("Arrow").Pin(Alignment.Centre, new Vector2(40)).Owner;
        var target = new SceneObject("Target");
        var marker = target.AddComponent(
            new OffScreenMarker
            {
                Camera = camera,
                Screen = screen,
                Arrow = arrow,
                Margin = 50,
            }
        );

        Step();
        Assert.False(marker.IsPointing);

        // From 10 away, 40 to the side is about 76 degrees off the view's axis, well outside a
        // field of view of 60.
        target.Transform.Position = new Vector3(40, 0, 0);
        Step();
        Assert.True(marker.IsPointing);
        var shown = (LayoutRect)marker.Shown!.Transform;
        var pixel = shown.ToScreen();
        // The target is level with the camera, so the arrow sits at half height, its margin of 50
        // in from the right edge.
        Stage.AssertNear(new Vector2(Screen.Width - 50, Screen.Height / 2f), pixel, 1);
        // The angle may be read back as 270, so values above 180 are brought to their negative
        // form first. A turn of -90 takes an arrow that points up to the right.
        Assert.Equal(
            -90,
            shown.LocalEulerAngles.Z is > 180 ? shown.LocalEulerAngles.Z - 360 : shown.LocalEulerAngles.Z,
            0.1f
        );

        marker.Enabled = false;
        Step();
        Assert.False(marker.IsPointing);
    }
}
