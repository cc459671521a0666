/*
 * Follows the race's cameras from the flat drawing view, through the blend set off by tapping the
 * race button, to the perspective view, and checks the sky picked for a level. The blend is
 * watched frame by frame through the camera manager's _changing flag, while the matrix arithmetic
 * is checked apart, without a level.
 */
using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The drawing view is flat, and the race's start blends it into the race view's perspective once.</summary>
public sealed class CameraBlendTests : PlayTest
{
    private const int UnlockFrames = 75;

    [Fact]
    public void The_race_blends_the_flat_drawing_view_into_perspective_within_a_second_and_only_once()
    {
        StartPlaying("draw-the-wheels", 3);
        var cameras = CameraManager.instance!;
        var camera = cameras.main!;
        var flat = camera.ProjectionMatrix;
        Pointer.Wait(UnlockFrames);
        Assert.True(camera.Orthographic && !cameras._changing, "The drawing view stands still and flat.");

        Pointer.Tap(Pointer.PixelOf((LayoutRect)UIGame.instance!.btnRace!.Transform));
        StepUntil(() => cameras._changing, 1);
        var frames = 0;
        var sawBetween = false;
        while (cameras._changing)
        {
            // Asking for the drawing camera in mid-blend must change nothing: the blend still has
            // to last its usual number of frames and end in perspective.
            if (frames == 20)
                cameras.MainCamera = cameras.drawCamera;
            Step();
            frames++;
            // During the blend the camera still counts as orthographic while its matrix has
            // already left the flat one, so both together mark a frame in between.
            sawBetween |= camera.Orthographic && camera.ProjectionMatrix != flat;
        }
        Assert.InRange(frames, 55, 65);
        Assert.True(sawBetween, "Between the two the camera shows a blend of both.");
        Assert.False(camera.Orthographic);
        Assert.Equal(
            Projection.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip),
            camera.ProjectionMatrix
        );

        // The view asked for during the blend brought no second one.
        Step(10);
        Assert.False(cameras._changing || cameras.ChangeProjection);
        Assert.False(camera.Orthographic);
    }

    /// <summary>
    /// Levels 1 to 10 share the first sky and level 11 takes the second, so the cases at 10 and 11
    /// pin the boundary.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void Every_ten_levels_the_cameras_take_the_next_sky(int level, int sky)
    {
        StartPlaying("draw-the-wheels", level);
        Step();
        var cameras = CameraManager.instance!;
        Assert.NotEmpty(cameras.skybox);
        Assert.All(cameras.skybox, camera => Assert.Equal(cameras.skyMats[sky], camera.BackgroundColor));
    }

    [Fact]
    public void A_matrix_blend_goes_row_by_row_and_keeps_its_share_within_the_two()
    {
        // Halfway from 1 to 3 the diagonal is 2. M44 is set to 1 on both sides, which leaves it
        // out of the comparison, and shares of 2 and -1 stop at the two ends.
        var (from, to) = (Matrix4x4.Identity, Matrix4x4.CreateScale(3));
        Assert.Equal(
            Matrix4x4.CreateScale(2) with
            {
                M44 = 1,
            },
            CameraManager.MatrixLerp(from, to, 0.5f) with
            {
                M44 = 1,
            }
        );
        Assert.Equal(to, CameraManager.MatrixLerp(from, to, 2));
        Assert.Equal(from, CameraManager.MatrixLerp(from, to, -1));
    }
}
