using Krin.MiniGames.Arena.Holes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Plays a hole game by the pointer alone. To win it holds the stick down and leans it towards the weapon that the
/// hole can swallow which is nearest for what it is worth until the time is up, then holds each attack button until it is spent. To lose it
/// taps once, which starts the clock, and lets the hole stand where nothing lies.
/// </summary>
public sealed class HoleGamePlayer<TGame>(Pointer pointer, Func<bool> isDecided) : IGamePlayer
    where TGame : IHoleGame
{
    /// <summary>Where the stick is held, in screenshot pixels: low in the middle of the screen.</summary>
    private static readonly Vector2 StickAt = new(360, 980);

    private const float Lean = 60;
    private const float PixelsPerUnit = 4000;
    private const float Close = 0.004f;
    private const int MostFrames = 60 * 120;

    private static HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Getinstance;

    public void Win()
    {
        StartPlay();
        pointer.Down(StickAt);
        var frames = 0;
        while (!isDecided() && Registry.countDown is { fcountime: > 0 } && frames++ < MostFrames)
            pointer.Move(StickAt + LeanTowards(NearestSwallowable()));
        pointer.Up(StickAt);
        WaitFor(() => Registry.monster is { batk: true });
        // Once the boss is down the result panel stands where the buttons were: a press there would play again.
        foreach (var button in Buttons().TakeWhile(_ => !isDecided()))
            Throw(button);
        WaitFor(isDecided);
    }

    public void Lose()
    {
        StartPlay();
        pointer.Tap(StickAt);
        WaitFor(isDecided);
    }

    /// <summary>The first level's guide waits for its button.</summary>
    private void StartPlay()
    {
        WaitFor(() => Registry.canvasmanager is not null && Registry.countDown is not null, frames: 10);
        if (Registry.canvasmanager?.GuideActive() ?? false)
        {
            var start = Registry.canvasmanager.Guide!.Find("Start")!;
            pointer.Tap(Pointer.PixelOf((LayoutRect)start));
        }
        pointer.Wait(2);
    }

    private Vector2 LeanTowards(Vector3? target)
    {
        if (target is not { } point || Registry.blackHole is not { } hole)
            return Vector2.Zero;
        var away = point - hole.Transform.Position;
        float Axis(float units) => MathF.Abs(units) < Close ? 0 : Math.Clamp(units * PixelsPerUnit, -Lean, Lean);
        // Up the screen is forward on the field; screenshot rows count downwards.
        return new Vector2(Axis(away.X), -Axis(away.Z));
    }

    /// <summary>
    /// The swallowable weapon nearest for its worth: a weapon twice as far away is chosen if it is worth four times as
    /// much, so that the hole drives on through a thick patch of the least kind, as a person does, rather than
    /// chasing each piece of it one by one while the bigger kinds wait up the field.
    /// </summary>
    private static Vector3? NearestSwallowable()
    {
        if (
            Registry.levelManager is not { } level
            || Registry.getDown is not { } release
            || Registry.blackHole is not { } hole
        )
            return null;
        var centre = hole.Transform.Position;
        var weapons = level.Transform.GetChild(1);
        Vector3? best = null;
        var bestCost = float.MaxValue;
        foreach (var group in weapons.Children)
        {
            foreach (var item in group.Children)
            {
                if (!item.Owner.IsActive || item.Position.Y < 0 || !release.BOnTag(item) || !level.Reaches(item, hole))
                    continue;
                var distance = Vector2.Distance(new(item.Position.X, item.Position.Z), new(centre.X, centre.Z));
                // What was let go over the opening is already falling in.
                if (distance < Close * 2 && item.Owner.GetComponent<Body>() is { IsKinematic: false })
                    continue;
                var worth = WeaponKinds.KindOf(item.Owner.Tag) is { } kind ? WeaponKinds.Values[kind] : 1;
                var cost = distance / MathF.Sqrt(worth);
                if (cost < bestCost)
                    (best, bestCost) = (item.Position, cost);
            }
        }
        return best;
    }

    private static List<Transform> Buttons() =>
        Registry.canvasmanager?.AttackBtn is { } group
            ?
            [
                .. group.Children.Where(button =>
                    button.Owner.IsActive && HoleHud<TGame>.CountText(button)?.Text != " "
                ),
            ]
            : [];

    private void Throw(Transform button)
    {
        var pixel = Pointer.PixelOf((LayoutRect)button);
        var weapon = button.Owner.GetComponentInChildren<HoleAttack<TGame>>();
        pointer.Down(pixel);
        WaitFor(() => weapon is null || weapon.brunout || isDecided());
        pointer.Up(pixel);
    }

    private void WaitFor(Func<bool> condition, int frames = MostFrames)
    {
        for (var frame = 0; frame < frames && !condition(); frame++)
            pointer.Wait(1);
    }
}

/// <summary>What of the field the hole can reach.</summary>
internal static class HoleReach
{
    /// <summary>
    /// Whether the hole, kept on its field, can come over a piece: one thrown off the field when it was let go lies
    /// out of reach, and a player gives it up.
    /// </summary>
    public static bool Reaches<TGame>(this HoleLevelManager<TGame> field, Transform item, HoleOpening<TGame> hole)
        where TGame : IHoleGame
    {
        var reach = new Vector2(hole.detectRadius * hole.fscale);
        var at = new Vector2(item.Position.X, item.Position.Z);
        return at == Vector2.Clamp(at, field.fieldLow - reach, field.fieldHigh + reach);
    }
}
