using System.Collections.Immutable;

namespace CrowDrinkWater;

/// <summary>
/// The step-through tutorial panel of levels 1 to 3: it closes on the sixth tap in level 1, the first in level 2 and
/// the second in level 3, and every tap before that turns to the level's next page. While it shows, neither crow's
/// turn marker does.
/// </summary>
public sealed class TishiScr : Component, IPointerClick
{
    private const float StepDelay = 0.2f;
    private static readonly ImmutableArray<int> ClosingStep = [6, 1, 2];

    public Label? tishixin;
    public SceneObject? sanjiao;
    public SceneObject? jixuimg;
    public Label? laishi;
    public int xunum;

    /// <summary>The pages of levels 1 to 3, one a step; the last shows until the panel closes.</summary>
    public List<string[]> pages = [];

    /// <summary>What the continue picture says while there are pages to come, and on the last.</summary>
    public string onward = "";
    public string last = "";

    private int Level => this.Manager()?.leveNum ?? 0;

    /// <summary>The step at which the panel closes in this level, if it has the panel.</summary>
    private int? Closing => Level >= 1 && Level <= ClosingStep.Length ? ClosingStep[Level - 1] : null;

    public void OnsetShow()
    {
        Transform.SetAsLastSibling();
        OnShow(Closing is not null);
    }

    public void OnShow(bool flag)
    {
        if (!flag)
        {
            Owner.SetActive(false);
            return;
        }
        foreach (var part in Parts)
            part?.SetParent(Transform.Parent, keepWorldPose: true);
        Owner.SetActive(true);
        this.Manager()?.tutorial = this;
        ShowPage();
        this.Manager()?.StopCao();
        CallLater(
            Level switch
            {
                1 => nameof(ShouTia),
                2 => nameof(ShouTib),
                _ => nameof(ShouTic),
            },
            StepDelay
        );
    }

    public void ShouTia() => Step(ClosingStep[0]);

    public void ShouTib() => Step(ClosingStep[1]);

    public void ShouTic() => Step(ClosingStep[2]);

    public void ShwoTi()
    {
        if (Closing is { } closing)
            Step(closing);
    }

    public void Onhide()
    {
        foreach (var part in Parts)
            part?.Owner.SetActive(false);
        Owner.SetActive(false);
        this.Manager()?.Gogame();
    }

    public void OnPointerClick(PointerEvent pointer) => ShwoTi();

    protected override void OnDestroy()
    {
        if (this.Manager() is { } game && game.tutorial == this)
            game.tutorial = null;
    }

    private Transform?[] Parts => [tishixin?.Transform, sanjiao?.Transform, jixuimg?.Transform];

    private void Step(int closing)
    {
        if (xunum == closing)
            Onhide();
        xunum++;
        ShowPage();
    }

    /// <summary>The page of the step reached: the first step comes by itself, so each tap after it turns a page.</summary>
    private void ShowPage()
    {
        if (Level < 1 || Level > pages.Count || pages[Level - 1].Length == 0)
            return;
        var levelPages = pages[Level - 1];
        int page = Math.Clamp(xunum - 1, 0, levelPages.Length - 1);
        tishixin?.Text = levelPages[page];
        if (jixuimg?.GetComponent<Label>() is { } continues)
            continues.Text = page == levelPages.Length - 1 ? last : onward;
    }
}
