namespace CrowDrinkWater;

/// <summary>
/// The step-through tutorial panel of levels 1 to 3: it closes on the sixth tap in level 1, the first in level 2 and
/// the second in level 3. While it shows, neither crow's turn marker does.
/// </summary>
public sealed class TishiScr : Component, IPointerClick
{
    private const float StepDelay = 0.2f;
    private static readonly int[] ClosingStep = [6, 1, 2];

    public Label? tishixin;
    public SceneObject? sanjiao;
    public SceneObject? jixuimg;
    public Label? laishi;
    public int xunum;

    private static int Level => MyGameManager.Getinstance.leveNum;

    /// <summary>The step at which the panel closes in this level, if it has the panel.</summary>
    private static int? Closing => Level >= 1 && Level <= ClosingStep.Length ? ClosingStep[Level - 1] : null;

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
        MyGameManager.Getinstance.StopCao();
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
        MyGameManager.Getinstance.Gogame();
    }

    public void OnPointerClick(PointerEvent pointer) => ShwoTi();

    private Transform?[] Parts => [tishixin?.Transform, sanjiao?.Transform, jixuimg?.Transform];

    private void Step(int closing)
    {
        if (xunum == closing)
            Onhide();
        xunum++;
    }
}
