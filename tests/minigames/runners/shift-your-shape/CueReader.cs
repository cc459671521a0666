using Krin.Engine.UI;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// Races as a newcomer does, by what the screen says alone: each time the line above the keys names a new form, it
/// finds the key that carries that name and taps it a reaction time later. It never looks at the track.
/// </summary>
public sealed class CueReader(Pointer pointer, float reactionSeconds)
{
    private const string Take = ", tap ";
    private static readonly Vector2 StartPixel = new(360, 760);

    private string seen = "";
    private float readAt;
    private bool acted = true;

    /// <summary>Taps to start, then follows the cue until the verdict comes or the time runs out.</summary>
    public void Play(Func<bool> isOver, float seconds = 90)
    {
        pointer.Wait(20);
        pointer.Tap(StartPixel);
        for (int frame = 0; frame < seconds * 60 && !isOver(); frame++)
        {
            Read();
            if (!acted && Time.Elapsed - readAt >= reactionSeconds)
                TapNamedForm();
            else
                pointer.Wait(1);
        }
    }

    private void Read()
    {
        string cue = InGameUI.Instance?.Owner.GetComponent<GroundAhead>()?.mAheadTxt?.Text ?? "";
        if (cue == seen)
            return;
        (seen, readAt, acted) = (cue, Time.Elapsed, !cue.Contains(Take, StringComparison.Ordinal));
    }

    private void TapNamedForm()
    {
        acted = true;
        string name = seen[(seen.IndexOf(Take, StringComparison.Ordinal) + Take.Length)..];
        var key = InGameUI.Instance!.mChangeBtnArr.FirstOrDefault(button =>
            button.Owner.IsActive && button.GetComponentInChildren<Label>()?.Text == name
        );
        if (key is null)
            pointer.Wait(1);
        else
            pointer.Tap(ShapePlayer.PixelOf(key));
    }
}
