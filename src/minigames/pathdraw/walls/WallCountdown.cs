using System.Globalization;

namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The race against the clock that starts with the threats: a tick every step of the game's options, the seconds
/// left on screen, red near the end, and over when none are left or a verdict has been written.
/// </summary>
public class WallCountdown<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    private const float RedBelow = 3.5f;

    public Image? CountImage;

    [NotSaved]
    public Label? texTimer;

    [NotSaved]
    public float fSecond;

    [NotSaved]
    public float fCount;

    [NotSaved]
    public bool canCount;

    /// <summary>The level's row, which the level root hands over.</summary>
    [NotSaved]
    public float countTime = 6;

    private static WallGameOptions Options => TGame.Options;

    private static float Tick => Options.CountdownTick;

    /// <summary>Whether the ticks have stopped early, at a verdict or a back flag, where the game's options say so.</summary>
    private bool StoppedEarly => Options.CountdownStopsAtVerdict && (Play.CountOver || Play.AnyBack);

    protected override void OnFirstFrame()
    {
        fSecond = countTime;
        fCount = fSecond;
        texTimer = Owner.GetComponent<Label>();
        canCount = true;
        Play.CountOver = false;
        if (texTimer is { } text)
            text.Color = Color.White;
        Show(Options.CountdownWaitsShown);
    }

    protected override void OnFrame()
    {
        if (Play.canMove && canCount)
        {
            Show(true);
            canCount = false;
            if (Options.CountdownWaitsShown)
                Next();
            else
                Step();
        }
        if (Play.playerAnim is { } anim && (anim.GetBool("Win") || anim.GetBool("Lose")))
            Play.CountOver = true;
    }

    private void Step()
    {
        if (StoppedEarly)
            return;
        fCount -= Tick;
        if (texTimer is { } text)
        {
            text.Text = Shown();
            if (fCount < RedBelow)
                text.Color = Color.Red;
        }
        if (CountImage is { } image)
            image.FillAmount = fCount < 0 ? 0 : fCount / fSecond;
        if (fCount <= 0)
            Play.CountOver = true;
        Next();
    }

    private void Next()
    {
        if (!Play.CountOver && !StoppedEarly)
            StartRoutine(Routine.After(Tick, Step));
    }

    /// <summary>Tenths show as whole seconds; whole-second ticks as minutes and seconds.</summary>
    private string Shown()
    {
        // Summed tenths land a hair below zero at the end, which would read as "-0".
        if (Tick < 1)
            return Math.Max(0f, fCount).ToString("f0", CultureInfo.InvariantCulture);
        int left = Math.Max(0, (int)fCount);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}:{1:d2}", left / 60, left % 60);
    }

    private void Show(bool shown)
    {
        if (texTimer is { } text)
            text.Enabled = shown;
        if (CountImage is { } image)
            image.Enabled = shown;
        if (Transform.Parent?.Owner.GetComponent<Image>() is { } back)
            back.Enabled = shown;
    }
}
