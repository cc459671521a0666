/*
 * Gives cutscenes a common set of calls, with a base that plays nothing, and builds a dialog on
 * it. The dialog's progress is its index: -1 before Play, a line's position while it runs, and
 * lines.Count once it is over. OnFrame moves it on and ShowLine fills the labels.
 */
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>An in-battle cutscene. While it plays it holds the battle's input.</summary>
public class BattleCutscene : Component
{
    [NotSaved]
    public BattlePlayer? player;

    public virtual void Play() { }

    public virtual bool IsPlaying() => false;

    public virtual void Stop() { }

    /// <summary>
    /// Pair this with ReleaseInput, or the battle's input stays off.
    /// </summary>
    public virtual void CaptureInput(BattleInput input) => input.Enabled = false;

    public virtual void ReleaseInput(BattleInput input) => input.Enabled = true;
}

/// <summary>A dialog: lines shown one after another, each until a tap or its time is up.</summary>
public class BattleCutsceneDialog : BattleCutscene
{
    [Saveable]
    public sealed class Line
    {
        public string speaker = "";
        public string text = "";
        public int langID;
    }

    public List<Line> lines = [];
    public Label? speakerText;
    public Label? lineText;
    public float secondsPerLine = 1.6f;
    public bool report;

    [NotSaved]
    public int index = -1;
    private float shownFor;
    private bool wasHeld;

    public override void Play()
    {
        Owner.SetActive(true);
        ShowLine(0);
    }

    public override bool IsPlaying() => index >= 0 && index < lines.Count;

    public override void Stop() => index = lines.Count;

    protected override void OnFrame()
    {
        if (!IsPlaying())
            return;
        shownFor += Time.Delta;
        // A tap counts on release: the pointer was held last frame and is not now.
        bool tapped = wasHeld && !Input.PointerHeld;
        wasHeld = Input.PointerHeld;
        if (shownFor >= secondsPerLine || tapped)
            ShowLine(index + 1);
    }

    private void ShowLine(int next)
    {
        (index, shownFor) = (next, 0);
        // Stepping past the last line ends the dialog here, and an empty list ends it within Play.
        if (!IsPlaying())
            return;
        var line = lines[index];
        speakerText?.Text = line.speaker;
        lineText?.Text = line.text;
        // A langID of 0 marks a line that is not reported.
        if (report && line.langID != 0)
            BattleEvent.OnBattleDialog?.Invoke(line.langID);
    }
}
