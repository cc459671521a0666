using System.Numerics;

namespace VozaRezi;

/// <summary>
/// The tutorial of the first levels: an instruction until the first tap, then an arrow to the crossing, and three
/// hints (arrival, out of snow, first contact) that each show once for a few seconds.
/// </summary>
public sealed class NewPlayerGuild
{
    public const float HintTime = 3;
    public const float ArrowReach = 1;

    public bool hasSecondText;
    public Vector3? jianTou;
    public bool hasHints;

    public bool FirstTextShown = true;
    public bool SecondTextShown;
    public bool ArrowShown;
    public bool ShangqiaoShown;
    public bool JingtouShown;
    public bool PengzhuangShown;

    public bool SetActiveBool;
    public float ActiveTime;
    public bool shangqiaobool;
    public bool pengzhuangbool;

    private float noPauseAt = float.NaN;

    /// <summary>The race clock's rate as the contact hint leaves it.</summary>
    public float? TimeScale { get; private set; }

    public void Tap()
    {
        if (pengzhuangbool && hasHints)
            SetNoPuase();
        FirstTextShown = false;
        SecondTextShown = hasSecondText;
        ArrowShown = jianTou is not null;
    }

    public void Update(Vector3 player, float gameTime)
    {
        if (gameTime >= noPauseAt)
            SetNoPuase();
        if (jianTou is not { } arrow || !ArrowShown)
            return;
        if (Vector2.Distance(new(arrow.X, arrow.Z), new(player.X, player.Z)) >= ArrowReach)
            return;
        ArrowShown = false;
        if (shangqiaobool || !hasHints)
            return;
        (shangqiaobool, SetActiveBool, ActiveTime) = (true, true, 0);
        (ShangqiaoShown, PengzhuangShown) = (true, false);
    }

    public void FixedStep(float step)
    {
        if (!SetActiveBool)
            return;
        ActiveTime += step;
        if (ActiveTime <= HintTime)
            return;
        if (JingtouShown)
            JingtouShown = false;
        else
            ShangqiaoShown = false;
    }

    /// <summary>The first contact of the player's ball with a rival's.</summary>
    public void seting(float gameTime)
    {
        if (!hasHints)
            return;
        (ShangqiaoShown, JingtouShown, SetActiveBool, ActiveTime) = (false, false, false, 0);
        (PengzhuangShown, pengzhuangbool) = (true, true);
        noPauseAt = gameTime + HintTime;
    }

    public void SetNoPuase()
    {
        (PengzhuangShown, pengzhuangbool, TimeScale) = (false, false, 1);
        noPauseAt = float.NaN;
    }

    /// <summary>
    /// The race is decided: the arrow and every hint leave the screen to the verdict, so a hint raised a stride
    /// before the finish does not read as the race's outcome, and none comes up after it.
    /// </summary>
    public void RaceOver()
    {
        (ArrowShown, ShangqiaoShown, JingtouShown, SetActiveBool) = (false, false, false, false);
        if (pengzhuangbool)
            SetNoPuase();
        (hasHints, jianTou) = (false, null);
    }

    /// <summary>The player ran dry on a crossing.</summary>
    public void SetJingTou()
    {
        if (!hasHints)
            return;
        (SetActiveBool, ShangqiaoShown, JingtouShown) = (true, false, true);
    }
}
