using CrowDrinkWater;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>The tube buttons of a level with a vessel each: the crow drops into the tube that the tapped button names.</summary>
public sealed class TubeButtonsTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    /// <summary>A level whose vessels feed tube B from the first tube choice.</summary>
    private const int SwappedLevel = 32;

    [Fact]
    public void Each_tube_button_stands_on_the_side_of_the_tube_it_names_and_sends_the_crow_there()
    {
        StartPlaying(Game, SwappedLevel);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessel");
        var vessel = scene.duopinscr!;
        Assert.Equal(TubeVessel.SwappedShape, vessel.pintype);
        var panel = MyGameManager.Getinstance.uikongzhi!;
        var pointer = new Pointer(this);
        var pixels = new Dictionary<string, Vector2>();
        foreach (var button in new[] { panel.btn1!, panel.btn2! })
        {
            string letter = button.Find("Letter")!.Owner.RequireComponent<Label>().Text;
            pixels[letter] = Pointer.PixelOf((LayoutRect)button);
            pointer.Tap(pixels[letter]);
            var tube = letter == "A" ? vessel.pinss1! : vessel.pinss2!;
            Assert.Equal(tube.Position, scene.GetPlayerPing());
        }
        Assert.True(pixels["A"].X < pixels["B"].X, "tube A stands left of tube B");
    }
}
