using Krin.Engine.UI;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// Races as a newcomer does, by what the screen says alone: each time the line above the keys names a new form, it
/// finds the key that carries that name and taps it a reaction time later. It never looks at the track. Given a last
/// form, it stops following once it has taken that one, and keeps it whatever the cue says next.
/// </summary>
public sealed class CueReader(Pointer pointer, float reactionSeconds, string? lastForm = null)
{
    private const string Take = ", tap ";
    private static readonly Vector2 StartPixel = new(360, 760);

    private string seen = "";
    private float readAt;
    private bool acted = true;
    private bool keeping;

    /// <summary>The forms that the cue named after the last form was taken.</summary>
    public List<string> NamedWhileKept { get; } = [];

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
        (seen, readAt, acted) = (cue, Time.Elapsed, keeping || !cue.Contains(Take, StringComparison.Ordinal));
        if (keeping && NamedForm() is { } named && named != lastForm)
            NamedWhileKept.Add(named);
    }

    private string? NamedForm() =>
        seen.IndexOf(Take, StringComparison.Ordinal) is var at and >= 0 ? seen[(at + Take.Length)..] : null;

    private void TapNamedForm()
    {
        acted = true;
        string name = NamedForm()!;
        var key = InGameUI.Instance!.mChangeBtnArr.FirstOrDefault(button =>
            button.Owner.IsActive && button.GetComponentInChildren<Label>()?.Text == name
        );
        if (key is null)
            pointer.Wait(1);
        else
        {
            pointer.Tap(ShapePlayer.PixelOf(key));
            keeping = name == lastForm;
        }
    }
}
