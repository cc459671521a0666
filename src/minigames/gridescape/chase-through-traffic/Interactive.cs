/*
 * Dresses the background for the level's theme and answers taps on it. The car is tapped through
 * CarClick and guarded by canCarClick. Decorations go from OnFrame to TapDecoration, which finds
 * an idle animator under the pointer, and on to Press, which checks the cooldown, plays the sound
 * and triggers the animation. A decoration's place in Decorations ties its name to its sound and
 * its interval, so the three must stay in step.
 */
using System.Collections.Immutable;

namespace ZaVuvediRidaviz;

/// <summary>The town behind the board: a car and decorations that play a sound and bounce when tapped.</summary>
public class Interactive : Component, ITownPart
{
    private const float Cooldown = 0.4f;
    private const string DecorationLayer = "L12";
    private const string PressTrigger = "Press";
    private const float CarSquash = 0.8f;
    private const float CarSquashTime = 0.2f;

    // The decorations by name, in the order of their sounds.
    private static readonly ImmutableArray<string> Decorations = ["3", "5", "1", "2"];

    public Transform? imgCar;
    public SceneObject? Grandma;
    public SceneObject? Grandma2;
    public SceneObject? part1;
    public SceneObject? part2;

    private TownLevel? town;

    [NotSaved]
    public bool canCarClick = true;

    /// <summary>
    /// Seconds until the decoration at index 0 may be pressed again; it runs on below zero, and
    /// zero or less means ready.
    /// </summary>
    [NotSaved]
    public float clickInterval1;

    [NotSaved]
    public float clickInterval2;

    [NotSaved]
    public float clickInterval3;

    [NotSaved]
    public float clickInterval4;

    public void Join(TownLevel town) => this.town = town;

    protected override void OnFirstFrame()
    {
        if (Transform is LayoutRect rect)
            rect.LocalPosition = new Vector3(0, 0, -2);
        bool isSecondTheme = town?.Theme == 1;
        if (isSecondTheme && town?.Sprites.part2Bk is { } background && Owner.GetComponent<Image>() is { } image)
            image.Sprite = background;
        part1?.SetActive(!isSecondTheme);
        part2?.SetActive(isSecondTheme);
        (isSecondTheme ? Grandma : Grandma2)?.SetActive(false);
        // The other theme's grandma is hidden in any case; this theme's own goes too when grandmas
        // walk the board.
        if (town?.Chess.grandmas.Count > 0)
            (isSecondTheme ? Grandma2 : Grandma)?.SetActive(false);
    }

    protected override void OnFrame()
    {
        float elapsed = Time.Delta;
        (clickInterval1, clickInterval2, clickInterval3, clickInterval4) = (
            clickInterval1 - elapsed,
            clickInterval2 - elapsed,
            clickInterval3 - elapsed,
            clickInterval4 - elapsed
        );
        // Without a town, or once the level is over, decorations no longer answer.
        if (Input.PointerPressed && town is { IsOver: false })
            TapDecoration(Input.MousePosition);
    }

    public void CarClick(PointerEvent data)
    {
        Log.Info(1);
        if (!canCarClick || imgCar is null)
            return;
        // A tap during the tween would start a second one from a half-squashed scale, so the car
        // stays shut until the tween completes.
        canCarClick = false;
        town?.Music.PlayMusic(TrafficSound.CarTapped);
        imgCar
            .ScaleTo(CarSquash, CarSquashTime)
            .WithLoops(2, LoopKind.BackAndForth)
            .OnComplete(() => canCarClick = true);
    }

    private void TapDecoration(Vector2 pointer)
    {
        int layer = Layers.Number(DecorationLayer);
        // The camera looks straight along the flat world, so its ray meets what lies under the pointer. Without
        // one the canvas is an overlay, whose world units are the screen's pixels.
        var under = town?.Camera?.mainCam is { } camera ? camera.ScreenPointToRay(pointer).Origin.AsVector2() : pointer;
        // An unknown layer gives an empty mask; shifting by -1 would in C# set bit 31 instead.
        foreach (var collider in World2D.OverlapPoint(under, layer >= 0 ? 1 << layer : 0))
        {
            // Below 1 the current animation has not yet played through once, so the tap passes to
            // the next collider.
            if (collider.Owner.GetComponent<Animator>() is not { } animator || animator.CurrentState.NormalizedTime < 1)
                continue;
            Log.Info(animator.CurrentState.NormalizedTime);
            Press(collider.Owner.Name, animator);
            // One tap reaches one decoration at most, even if Press turns it down.
            return;
        }
    }

    private void Press(string name, Animator animator)
    {
        // The name decides all: "5" has index 1, so it plays the sound after FirstDecoration and
        // uses clickInterval2.
        int which = Decorations.IndexOf(name);
        if (which < 0 || Interval(which) > 0)
            return;
        town?.Music.PlayMusic(TrafficSound.FirstDecoration + which);
        SetInterval(which, Cooldown);
        animator.SetTrigger(PressTrigger);
    }

    private float Interval(int which) =>
        which switch
        {
            0 => clickInterval1,
            1 => clickInterval2,
            2 => clickInterval3,
            _ => clickInterval4,
        };

    private void SetInterval(int which, float seconds)
    {
        switch (which)
        {
            case 0:
                clickInterval1 = seconds;
                break;
            case 1:
                clickInterval2 = seconds;
                break;
            case 2:
                clickInterval3 = seconds;
                break;
            // Stands for index 3, as Press lets through only the indexes of the four decorations.
            default:
                clickInterval4 = seconds;
                break;
        }
    }
}
