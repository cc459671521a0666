using Krin.Engine.Audio;
using Krin.Testing.Games;
using VoVididOv;
using RuvSfxMgr = VoVididOv.RuvSfxMgr;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The game's sounds follow the effect volume that the host sets for it.</summary>
public sealed class CupsSoundTests : PlayTest
{
    private const string Game = "break-the-cups";

    /// <summary>What a listener hears of the source: its own level under every group above it.</summary>
    private static float Heard(SoundSource source) => source.Volume * (source.Output?.Gain ?? 1f);

    [Fact]
    public void The_cups_and_balls_sound_at_the_hosts_effect_volume()
    {
        StartProgram();
        var card = Catalog.Find(Game)!;
        Seat.EffectVolume = 0.25f;
        Seat.Open(card, 1);
        StepUntil(() => Seat.HasStarted);
        var sounds = RuvGame.GetMgr<RuvSfxMgr>()!;
        float authored = sounds.prefab!.Volume;

        new CupsPlayer(Pointer, () => IsDecided).Win();
        var played = sounds
            .Owner.GetComponentsInChildren<SoundSource>(includeInactive: true)
            .Where(source => source.Owner.Name.StartsWith("as:"))
            .ToList();
        Assert.Contains(played, source => source.Owner.Name == "as:Glass1");
        Assert.All(played, source => Assert.Equal(authored * 0.25f, Heard(source), 4));

        var loop = sounds.PlaySfx("CupHit")!;
        Assert.Equal(authored * 0.25f, Heard(loop), 4);
        Seat.EffectVolume = 0.5f;
        Assert.Equal(authored * 0.5f, Heard(loop), 4);
        sounds.BackSfx(loop);
    }
}
