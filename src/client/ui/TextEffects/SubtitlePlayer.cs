/*
 * Runs one routine that walks the subtitle lines in list order against the video clock, so a line
 * whose end has passed is skipped. The clock's start event plays the stored subtitle, and Play and
 * Stop first end the routine already running.
 */
using System.Collections;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Shows subtitles in step with a video, fading each line in and out.</summary>
[Patchable]
public class SubtitlePlayer : Component
{
    public Label text = null!;

    /// <summary>Milliseconds added to every time.</summary>
    public int offset;
    public SubtitleData? subtitle;

    /// <summary>In milliseconds.</summary>
    public int fade = 100;
    public VideoClock player = null!;

    private int Now => (int)(player.Position * 1000);

    public void Play(SubtitleData? subtitle)
    {
        StopAllRoutines();
        if (subtitle != null)
            StartRoutine(Show(subtitle));
    }

    public void Stop()
    {
        StopAllRoutines();
        text.Text = "";
    }

    protected override void OnCreate()
    {
        player.Started += () => Play(subtitle);
        player.Failed += message => Log.Error(message);
    }

    private IEnumerator Show(SubtitleData lines)
    {
        if (lines.font != null)
            (text.Font, text.FontSize, text.Style) = (lines.font, lines.fontSize, lines.fontStyle);
        int previous = 0;
        foreach (var line in lines.data)
        {
            var (start, end) = (offset + line.start, offset + line.end);
            while (Now < end)
            {
                if (Now >= start)
                    text.Text = line.text;
                // The alpha follows the time of the frame before, which counts as 0 on the first
                // pass.
                text.Alpha = AlphaAt(previous, start, end);
                previous = Now;
                yield return null;
            }
            text.Text = "";
        }
    }

    /// <summary>
    /// For a line from 1000 to 3000 with a fade of 100, time 1050 gives 0.5 and so does 2950; with
    /// a fade of 0 neither division is reached.
    /// </summary>
    private float AlphaAt(int time, int start, int end) =>
        time < start || time > end ? 0
        : time < start + fade ? (float)(time - start) / fade
        : time > end - fade ? (float)(end - time) / fade
        : 1;
}
