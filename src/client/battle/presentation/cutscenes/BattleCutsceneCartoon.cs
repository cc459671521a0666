/*
 * Plays the pictures from one routine, PlayWork, which steps ShowImage and a fade-in together for
 * each. curIndex picks the picture and is shared with ShowNext, which moves it on and raises
 * signaled to end the current wait. On the last picture ShowNext starts a fade-out instead, and
 * that stops the whole cartoon when done.
 */
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.UI;

namespace Krin.Battle;

/// <summary>A short story in pictures, one at a time, each fading in and staying until a tap or its time is up.</summary>
public sealed class BattleCutsceneCartoon : BattleCutscene
{
    private const string Chinese = "zh";

    public float waitTime = 8;
    public float fadeInTime = 0.5f;
    public float fadeOutTime = 0.5f;
    public float startAlpha = 0.3f;
    public float endAlpha = 0.1f;
    public RawImage? image;
    public SpriteSwitcher? nextImage;
    public Texture?[] zh_texs = [];
    public Texture?[] en_texs = [];

    [NotSaved]
    public int curIndex;

    [NotSaved]
    public bool signaled;

    [NotSaved]
    public CanvasGroup? cg;

    [NotSaved]
    public bool isPlaying;

    private static bool IsChinese => Lang.GetUseLang() == Chinese;

    private Texture?[] Pictures => IsChinese ? zh_texs : en_texs;

    public override void Play()
    {
        if (!isPlaying)
            StartRoutine(PlayWork());
    }

    public override bool IsPlaying() => isPlaying;

    public override void Stop()
    {
        StopAllRoutines();
        isPlaying = false;
    }

    public void ShowNext()
    {
        // The index moves here, so ShowImage leaves it alone when it takes the signal. With
        // picture 1 showing, curIndex becomes 2 and the next step shows picture 2; a second
        // increment would skip it.
        curIndex++;
        if (curIndex < zh_texs.Length)
        {
            signaled = true;
            return;
        }
        StartRoutine(FadeOutThenStop());
    }

    public bool CheckInput(bool reset)
    {
        bool pending = signaled;
        if (reset)
            signaled = false;
        return pending;
    }

    public IEnumerator<object?> PlayWork()
    {
        isPlaying = true;
        cg = image?.Owner.GetComponent<CanvasGroup>();
        nextImage?.Switch(IsChinese ? 0 : 1);
        for (int step = 0; step < zh_texs.Length; step++)
        {
            var fadeIn = Fade(startAlpha, 1, fadeInTime);
            var shown = ShowImage();
            while (shown.MoveNext())
            {
                // Stepped by hand so the fade shares its frames with the picture's wait and is
                // dropped if the picture ends first.
                fadeIn.MoveNext();
                yield return shown.Current;
            }
            // True once the last picture's time has run out; the fade starts from the present
            // alpha.
            if (cg is not null && curIndex >= zh_texs.Length)
            {
                var fadeOut = Fade(cg.Alpha, endAlpha, fadeOutTime);
                while (fadeOut.MoveNext())
                    yield return null;
            }
        }
        isPlaying = false;
    }

    public IEnumerator<object?> ShowImage()
    {
        // An index without a picture in both languages is passed over without using a frame.
        if (curIndex >= zh_texs.Length || curIndex >= en_texs.Length || image is null)
        {
            curIndex++;
            yield break;
        }
        image.Texture = Pictures[curIndex];
        for (float elapsed = 0; ; elapsed += Time.Delta)
        {
            if (elapsed >= waitTime)
            {
                curIndex++;
                yield break;
            }
            if (CheckInput(reset: true))
                yield break;
            yield return null;
        }
    }

    private IEnumerator<object?> FadeOutThenStop()
    {
        var fadeOut = Fade(cg?.Alpha ?? 1, endAlpha, fadeOutTime);
        while (fadeOut.MoveNext())
            yield return null;
        // Also ends PlayWork, which keeps running during the fade, so IsPlaying stays true until
        // here.
        Stop();
    }

    /// <summary>Steps the group's alpha from one value to another over so many seconds, a frame a step.</summary>
    private IEnumerator<object?> Fade(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            // From 0.3 to 1 over 0.5 seconds, the alpha at 0.25 is 0.65.
            cg?.Alpha = from + (to - from) * (elapsed / seconds);
            yield return null;
        }
        // Lands on the exact end value, since the last frame rarely falls on it; zero seconds jump
        // straight here.
        cg?.Alpha = to;
    }
}
