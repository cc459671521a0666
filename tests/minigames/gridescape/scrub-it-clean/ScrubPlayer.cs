/*
 * Plays a scrubbing level through the pointer, reading the live scene to decide where to drag and
 * when to stop. Win cleans stage after stage: CleanStage repeats Sweep until the step reports
 * itself complete, then NextStage presses the button and waits for the new step to settle. The
 * manager and level are looked up afresh at each use, so the same player still works after a
 * restart has replaced them.
 */
using Chores;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.ScrubItClean;

/// <summary>Rubs each stage row by row until it is clean, then asks for the next one.</summary>
public sealed class ScrubPlayer(Pointer pointer) : IGamePlayer
{
    private const int MostPasses = 12;
    private const int FramesPerProbe = 3;

    private static GameManager Manager => GameManager.Instance!;
    private static Level Level => Manager.Level!;

    /// <param name="stages">How many stages to clean; all when none is given.</param>
    public void Win(int? stages = null)
    {
        pointer.Wait(2);
        int count = stages ?? Level.StepCount;
        for (int stage = 0; stage < count; stage++)
        {
            CleanStage(Level.CurStep!);
            if (stage < count - 1)
                NextStage(stage + 1);
        }
    }

    void IGamePlayer.Win() => Win();

    /// <summary>A level cannot be lost; going back leaves it.</summary>
    void IGamePlayer.Lose() => throw new NotSupportedException("A level of this game cannot be lost.");

    /// <summary>Leaves the level before it is clean.</summary>
    public void GoBack()
    {
        pointer.Wait(2);
        Sweep(Level.CurStep!, rows: 2);
        pointer.Tap(Pointer.PixelOf(Button("Go Back")));
    }

    public void TapReset() => pointer.Tap(Pointer.PixelOf(Button("Reset")));

    public void Sweep(Step stage, int? rows = null)
    {
        var dirt = stage._dirtyRender!;
        var bounds = dirt.Owner.GetComponent<MeshRenderer>()!.Bounds;
        var texture = dirt.BlendTexture!;
        // The disc's radius in world units: the component's radius is the disc's width in texels.
        // Taking the smaller scale of the two axes keeps the rows close enough on a stretched
        // texture.
        float brush = dirt.radius / 2f * MathF.Min(bounds.Size.X / texture.Width, bounds.Size.Y / texture.Height);
        float margin = MathF.Min(brush / 2, bounds.Size.Y / 8);
        // Rows lie at most one brush apart: a height of 4 and a brush of 0.5 give a margin of 0.25
        // and ceil(3.5 / 0.5) + 1 = 8 rows.
        int count = rows ?? Math.Max(2, (int)MathF.Ceiling((bounds.Size.Y - 2 * margin) / brush) + 1);
        // Each probe may advance half a brush: a width of 4 and a brush of 0.5 need 16 probes, so
        // 16 * 3 + 3 = 51 frames.
        int frames = (int)MathF.Ceiling(bounds.Size.X / (brush / 2)) * FramesPerProbe + FramesPerProbe;
        for (int row = 0; row < count && !IsOver; row++)
        {
            float y = bounds.Max.Y - margin - row * (bounds.Size.Y - 2 * margin) / Math.Max(1, count - 1);
            var (left, right) = (Pixel(bounds.Min.X + 0.02f, y, bounds), Pixel(bounds.Max.X - 0.02f, y, bounds));
            if (row % 2 == 1)
                (left, right) = (right, left);
            pointer.Drag(left, right, frames, hold: 2 * FramesPerProbe);
        }
    }

    private static bool IsOver => Manager.State == GameState.End;

    private void CleanStage(Step stage)
    {
        for (int pass = 0; pass < MostPasses && !stage.IsComplete && !IsOver; pass++)
            Sweep(stage);
        pointer.Wait(2);
    }

    public void NextStage(int index)
    {
        pointer.Tap(Pointer.PixelOf(Button("Next Step")));
        // The index alone is not enough: Sweep measures the bounds once at its start, so a step
        // still moving would be rubbed in the wrong place.
        while (Level.CurStepIndex < index || Level.CurStep?.moveTween?.IsPlaying == true)
            pointer.Wait(5);
    }

    private static Vector2 Pixel(float x, float y, Bounds bounds) =>
        Pointer.PixelOf(Manager.gameCamera!, new Vector3(x, y, bounds.Min.Z));

    private static LayoutRect Button(string name) => (LayoutRect)Manager.uiGo!.Transform.Find(name)!;
}
