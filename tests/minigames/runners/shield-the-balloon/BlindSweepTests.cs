using BalloonGuard;
using Krin.Content.ShieldTheBalloon;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A late level asks the player to look: a finger that holds the shield and only sweeps it to and fro, whatever comes,
/// loses the last level nearly every time, whatever the width, pace and phase of its sweep.
/// </summary>
public sealed class BlindSweepTests : BalloonGame
{
    [Fact]
    public void A_sweep_that_never_looks_loses_the_last_level_nearly_every_time()
    {
        var won = new List<string>();
        int plays = 0;
        foreach (float span in new[] { 100f, 150f, 250f })
        foreach (float hertz in new[] { 0.5f, 0.8f, 1.2f })
        foreach (float phase in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            int seed = ++plays;
            Rng.Seed(seed);
            Begin(LevelTemplates.Count);
            new BlindSweeper(this, span, hertz, phase).Play(() => Verdict is not null);
            if (Verdict == true)
                won.Add($"{span} px at {hertz} Hz, phase {phase}, seed {seed}");
            Entry.Close();
            Input.Feed.Release(Key.MouseLeft);
            Step();
            Reports.Clear();
        }
        Assert.True(won.Count * 12 <= plays, $"won {won.Count} of {plays}: {string.Join("; ", won)}");
    }

    /// <summary>
    /// Holds the shield where it first took it and sweeps it sideways by <paramref name="span"/> pixels and back,
    /// <paramref name="hertz"/> times a second, starting <paramref name="phase"/> of a sweep in.
    /// </summary>
    private sealed class BlindSweeper(EngineTest test, float span, float hertz, float phase)
        : DragPlayer(test, BalloonGuardEnter.Instance, seconds: 90)
    {
        private Vector2 home;
        private float clock;

        protected override void Act()
        {
            if (GameManager.Instance?._balloonMoveComponent is not { touchSprite: { } shield, gameCamera: { } camera })
                return;
            if (!IsDown)
            {
                var screen = camera.WorldToScreenPoint(shield.Position);
                Down(home = InputLine.Flip(new(screen.X, screen.Y)));
                return;
            }
            clock += FrameLength / 60;
            float x = span / 2 * MathF.Sin(2 * MathF.PI * (hertz * clock + phase));
            Move(home + new Vector2(x, 0));
        }
    }
}
