using DuZuziraDoveviz;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>
/// The faint ring round an empty pin only marks where a gear goes: its shadow on the back wall outlived it as a
/// second, empty pin beside the placed gear's.
/// </summary>
public sealed class PinGuideTests : PlayTest
{
    private const int GearLevel = 9;

    [Fact]
    public void A_pins_faint_guide_casts_no_shadow()
    {
        StartPlaying("free-the-hostages", GearLevel);
        var pins = Scenes
            .FindAll<Ele2_Magnet>()
            .Where(magnet => magnet.isMagnetStatic && magnet.magnetType == EMagnet.Pin)
            .ToList();
        Assert.NotEmpty(pins);
        var faint = pins.SelectMany(pin => pin.GetComponentsInChildren<MeshRenderer>())
            .Where(renderer => renderer.Mesh?.Colors.Any(color => color.A < 255) == true)
            .ToList();
        Assert.NotEmpty(faint);
        Assert.All(faint, renderer => Assert.Equal(ShadowCasting.Off, renderer.ShadowCasting));
    }
}
