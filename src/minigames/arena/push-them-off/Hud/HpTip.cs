using System.Globalization;

namespace DeriRovoz;

/// <summary>
/// The combo counter: falls within five seconds of each other add up, and a count above one springs. The count shows
/// while its combo may still grow, and then goes.
/// </summary>
public sealed class HpTip : Component
{
    public const string AddState = "AddHp";
    private const float ComboSeconds = 5;

    public Animator? mani;
    public Label? text;

    [NotSaved]
    public float lsatPlayTime = float.NegativeInfinity;

    [NotSaved]
    public float lastHp;

    public void aniShow(float num)
    {
        lastHp = Time.Elapsed - lsatPlayTime < ComboSeconds ? lastHp + num : num;
        lsatPlayTime = Time.Elapsed;
        text?.Text = "COMBOX" + lastHp.ToString(CultureInfo.InvariantCulture);
        if (lastHp > 1)
            mani?.Play(AddState, 0);
    }

    public void OnReSet()
    {
        text?.Text = "";
        lastHp = 0;
    }

    protected override void OnFrame() =>
        text?.Owner.SetActive(lastHp > 0 && Time.Elapsed - lsatPlayTime < ComboSeconds);
}

/// <summary>A frame-rate label, refreshed once a second and shown at most 60.</summary>
public sealed class FPSGUI : Component
{
    private const float MostShown = 60;

    public Label? Fps;

    [NotSaved]
    public float currentTime;

    [NotSaved]
    public float lateTime;

    [NotSaved]
    public float framesNum;

    [NotSaved]
    public float fpsTime;

    protected override void OnFrame()
    {
        currentTime += Time.Delta;
        framesNum++;
        if (currentTime - lateTime < 1)
            return;
        fpsTime = MathF.Min(MostShown, framesNum / (currentTime - lateTime));
        (lateTime, framesNum) = (currentTime, 0);
        Fps?.Text = "fps : " + fpsTime.ToString(CultureInfo.InvariantCulture);
    }
}
