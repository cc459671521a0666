/*
 * Two routines, both started by the clock's start event, wait for their own video time: PlayWork
 * shows the label and adds characters one at a time, FadeWork lowers its alpha and then disables
 * it. Both add up deltaTime, which OnFrame takes from the clock, so the speed follows the video
 * and not the frame time.
 */
using System.Collections;
using Krin.Base;
using Krin.Engine.UI;
using Krin.UI;

namespace UI;

/// <summary>Types a text out in step with a video, and later fades it away. All times are the video's, in seconds.</summary>
[Patchable]
public class TypeWriter : Component
{
    public Label text = null!;

    /// <summary>0 types the label's own text.</summary>
    public int langID;

    /// <summary>The time for the whole text.</summary>
    public float textSpeed;
    public VideoClock player = null!;
    public float playTime;
    public float fadeTime;
    public float fadeLength;
    public double lastTime;
    public double deltaTime;

    public void Play() => StartRoutine(PlayWork((langID != 0 ? Lang.Get(langID) : text.Text) ?? ""));

    public void Fade() => StartRoutine(FadeWork(fadeLength));

    public void SetTextAlpha(float alpha) => text.Alpha = alpha;

    public IEnumerator PlayWork(string context)
    {
        text.Text = "";
        while (player.Position < playTime)
            yield return null;
        text.Enabled = true;
        SetTextAlpha(1);
        for (int shown = 1; shown <= context.Length; shown++)
        {
            // A text of 10 characters with textSpeed 2 waits 0.2 seconds before each one; a
            // textSpeed of 0 shows the whole text at once.
            for (double elapsed = 0; elapsed < textSpeed / context.Length; elapsed += deltaTime)
                yield return null;
            text.Text = context[..shown];
        }
    }

    public IEnumerator FadeWork(float time)
    {
        while (player.Position < fadeTime)
            yield return null;
        // A time of 0 skips the loop, and with it the division, and disables the label directly.
        for (double elapsed = 0; elapsed < time; elapsed += deltaTime)
        {
            SetTextAlpha(1 - (float)elapsed / time);
            yield return null;
        }
        text.Enabled = false;
    }

    protected override void OnCreate()
    {
        player.Started += Play;
        player.Started += Fade;
    }

    protected override void OnFrame()
    {
        if (player.IsPlaying)
            (deltaTime, lastTime) = (player.Position - lastTime, player.Position);
    }
}
