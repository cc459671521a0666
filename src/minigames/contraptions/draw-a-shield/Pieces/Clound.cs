/*
 * Builds a pool of inactive drops on the first frame and spends it through two routines that
 * StartShow starts side by side. Raining places and wakes one drop at a time while Drift slides
 * the cloud. They share isRaining, which Drift clears on arrival and Raining reads after each
 * wait, so the drift's length sets the rain's.
 */
namespace ZoduZiDezER;

/// <summary>
/// A rain cloud: when released it drifts toward the character for 3 s and lets a drop fall at once and every 0.2 s
/// while it drifts, from a store of 30.
/// </summary>
public sealed class Clound : MapObject
{
    public const int Drops = 30;
    private const float DropSeconds = 0.2f;
    private const float DropSpread = 0.3f;

    public Rain? rainTemple;
    public float moveDis = 5.2f;
    public float duratime = 3;

    [NotSaved]
    public List<Rain> rain = [];

    [NotSaved]
    public int curIndex;

    [NotSaved]
    public bool isRaining;

    public override void StartShow()
    {
        base.StartShow();
        isRaining = true;
        StartRoutine(Raining());
        // The side is 0 with no character, or with one exactly at the cloud's x: the cloud then
        // stays put, but Drift still runs its time and the rain with it.
        float side = Player is { } player ? MathF.Sign(player.Transform.Position.X - Transform.Position.X) : 0;
        StartRoutine(Drift(Transform.Position.X + side * moveDis));
    }

    public override void ResetGame()
    {
        base.ResetGame();
        EndRain();
        curIndex = 0;
        foreach (var drop in rain)
            drop.Owner.SetActive(false);
        rain.Clear();
    }

    public void EndRain() => isRaining = false;

    protected override void OnFirstFrame()
    {
        if (rainTemple == null)
            return;
        var box = Owner.GetComponent<BoxCollider2D>();
        for (int i = 0; i < Drops; i++)
        {
            var drop = rainTemple.Instantiate(Transform.Parent);
            drop.Owner.SetActive(false);
            if (box != null && drop.Owner.GetComponent<CircleCollider2D>() is { } ball)
                ball.Ignore(box);
            rain.Add(drop);
        }
        curIndex = 0;
    }

    protected override void OnDisable()
    {
        foreach (var drop in rain)
            if (drop != null)
                drop.Owner.Destroy();
        rain.Clear();
    }

    private IEnumerator Raining()
    {
        while (curIndex < rain.Count)
        {
            var drop = rain[curIndex];
            float spread = Rng.Range(-DropSpread, DropSpread);
            drop.Transform.Position = Transform.Position + new Vector3(spread, 0, 0);
            drop.Owner.SetActive(true);
            curIndex++;
            yield return Wait.Seconds(DropSeconds);
            // Read only after the wait, so the first drop falls regardless; at the default 3 s
            // about 15 of the 30 are used.
            if (!isRaining)
                yield break;
        }
    }

    private IEnumerator Drift(float toX)
    {
        float fromX = Transform.Position.X;
        for (float t = 0; t < duratime; t += Time.Delta)
        {
            float share = t / duratime;
            // Eases out: halfway through the time, 0.5 * 1.5 = 0.75 of the way is covered.
            SetX(Maths.Lerp(fromX, toX, share * (2 - share)));
            yield return null;
        }
        SetX(toX);
        isRaining = false;
    }

    private void SetX(float x) => Transform.Position = Transform.Position with { X = x };
}
