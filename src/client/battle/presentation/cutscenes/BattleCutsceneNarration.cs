/*
 * Tells its lines in order from one routine: PlayWork walks the shots and steps PlayScript for
 * each script, then holds for waitTime. PlayScript reveals a line in its style and, if needClick
 * is set, waits for signaled or for autoNext to pass. Taps arrive through OnClick, which is
 * registered between CaptureInput and ReleaseInput.
 */
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>A story told over the battle in lines that fade in, drift or are typed out, some waiting for a tap.</summary>
public sealed class BattleCutsceneNarration : BattleCutscene
{
    [Flags]
    public enum AnimationStyle
    {
        None = 0,
        FadeIn = 1,
        Flow = 2,
        Type = 4,
    }

    [Saveable]
    public sealed class Script
    {
        public AnimationStyle style = AnimationStyle.FadeIn;
        public Label? txt;
        public bool needClick;
        public int langID;
    }

    [Saveable]
    public sealed class Shot
    {
        public Script[] scripts = [];
    }

    public bool report = true;
    public Curve posy = Curve.Linear((0, -40), (1.2f, 0));
    public Curve alpha = Curve.Linear((0, 0), (0.6f, 1));
    public float textSpeed = 0.04f;
    public float autoNext = 2;
    public float waitTime;
    public List<Shot> shotList = [];

    [NotSaved]
    public bool signaled;

    [NotSaved]
    public float timeElapsed;

    [NotSaved]
    public bool isPlaying;

    public override void Play()
    {
        if (isPlaying)
            return;
        Owner.SetActive(true);
        StartRoutine(PlayWork());
    }

    public override bool IsPlaying() => isPlaying;

    public override void Stop() => Skip();

    public void Skip()
    {
        StopAllRoutines();
        isPlaying = false;
    }

    /// <summary>
    /// Unlike the base, this leaves the input enabled, because the narration needs the taps itself.
    /// </summary>
    public override void CaptureInput(BattleInput input) => input.RegisterOnClickHandler(OnClick);

    public override void ReleaseInput(BattleInput input) => input.DeregisterOnClickHandler(OnClick);

    public bool OnClick(Vector2 pos)
    {
        // The tap is kept until a line that needs a click takes it, so tapping while such a line
        // still appears ends its wait at once.
        Signal();
        return true;
    }

    public void Signal() => signaled = true;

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
        foreach (var shot in shotList)
        foreach (var script in shot.scripts)
        {
            // Stepped inside this routine, so the next line starts only when this one is done and
            // Skip stops both together.
            var steps = PlayScript(script);
            while (steps.MoveNext())
                yield return steps.Current;
        }
        for (timeElapsed = 0; timeElapsed < waitTime; timeElapsed += Time.Delta)
            yield return null;
        isPlaying = false;
    }

    private IEnumerator<object?> PlayScript(Script script)
    {
        // A script without a label is skipped whole, with no report and no wait.
        if (script.txt is not { } line)
            yield break;
        line.Owner.SetActive(true);
        if (report && script.langID != 0)
            BattleEvent.OnBattleDialog?.Invoke(script.langID);
        // The longer curve decides: with the defaults, 1.2 for posy and 0.6 for alpha, a line
        // takes 1.2 seconds.
        float duration = Math.Max(posy.Duration, alpha.Duration);
        // The first matching flag wins, so FadeIn with Type only fades in. With None the line
        // appears at once.
        if (script.style.HasFlag(AnimationStyle.FadeIn))
            for (timeElapsed = 0; timeElapsed <= duration; timeElapsed += Time.Delta)
            {
                line.Color = line.Color.WithAlpha(alpha.Evaluate(timeElapsed));
                yield return null;
            }
        else if (script.style.HasFlag(AnimationStyle.Flow))
        {
            if (posy.Keys.Count == 0 || alpha.Keys.Count == 0)
                yield break;
            var start = line.LayoutRect.AnchoredPosition;
            for (timeElapsed = 0; timeElapsed <= duration; timeElapsed += Time.Delta)
            {
                line.Color = line.Color.WithAlpha(alpha.Evaluate(timeElapsed));
                // Only the height follows the curve; the line keeps its starting X.
                line.LayoutRect.AnchoredPosition = new Vector2(start.X, posy.Evaluate(timeElapsed));
                yield return null;
            }
        }
        else if (script.style.HasFlag(AnimationStyle.Type))
        {
            // The full text is kept aside because the label is emptied and refilled a character at
            // a time. At 60 frames a second the default 0.04 takes three frames, about 0.05
            // seconds a character.
            string full = line.Text;
            line.Text = "";
            foreach (char character in full)
            {
                for (float clock = 0; clock < textSpeed; clock += Time.Delta)
                    yield return null;
                line.Text += character;
            }
        }
        if (!script.needClick)
            yield break;
        // Ends on a tap or after autoNext seconds, so a line that needs a click cannot hold the
        // story up for good.
        for (timeElapsed = 0; !CheckInput(reset: true) && timeElapsed < autoNext; timeElapsed += Time.Delta)
            yield return null;
    }
}
