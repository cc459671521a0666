/*
 * Eases the bar's fill towards the last value reported and lights each star as the drawn fill
 * passes its mark. Reports only store a target; the movement happens per frame, and only while the
 * game is being played.
 */
using System.Collections.Immutable;

namespace RedeDudIrorevev;

/// <summary>The share of the building broken off, with a star at each of three marks.</summary>
public sealed class ProgressBar : Component, IDemolitionPart
{
    private static readonly ImmutableArray<float> StarMarks = [0.5f, 0.68f, 0.865f];

    public Image? progressBarImage;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;

    [NotSaved]
    public float endValue;

    /// <summary>
    /// Latches each star, so that it pops up and punches once however long the fill stays above its
    /// mark.
    /// </summary>
    private readonly bool[] shown = new bool[3];

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    public void UpdateProgressBar(float value) => endValue = value;

    protected override void OnFirstFrame()
    {
        foreach (var star in Stars)
            star?.SetActive(false);
        progressBarImage?.FillAmount = 0;
    }

    protected override void OnFrame()
    {
        if (progressBarImage is null || site?.Entry.State() != GAME_STATE.PLAYING)
            return;
        progressBarImage.FillAmount = Maths.Lerp(progressBarImage.FillAmount, endValue, 2 * Time.Delta);
        for (var i = 0; i < StarMarks.Length; i++)
        {
            // Tests the drawn fill, not the target: with a target of 0.7 the first two stars
            // appear in turn and the third, at 0.865, stays hidden.
            if (shown[i] || progressBarImage.FillAmount <= StarMarks[i] || Stars[i] is not { } star)
                continue;
            shown[i] = true;
            star.SetActive(true);
            star.Transform.PunchScale(Vector3.One, 0.2f, 10, 1);
        }
    }

    /// <summary>
    /// In the order of StarMarks, which shares its index.
    /// </summary>
    private SceneObject?[] Stars => [star1, star2, star3];
}
