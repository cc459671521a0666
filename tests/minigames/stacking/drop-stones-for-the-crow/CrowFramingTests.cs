using CrowDrinkWater;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>A crow waits where it let its material go, so each of the places where it drops keeps it whole on the screen.</summary>
public sealed class CrowFramingTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    /// <summary>Levels in which each side has a vessel of two tubes of its own, the second with its tubes swapped.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    public void A_crow_over_either_tube_of_its_vessel_is_drawn_whole_and_the_fills_stay_apart(int level)
    {
        StartPlaying(Game, level);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessels");

        foreach (int tube in new[] { 0, 1 })
        {
            (scene.xu, scene.ai_xu) = (tube, tube);
            AssertDrawnWhole(scene.myCrow!, scene.GetPlayerPing(), $"the player's crow over tube {tube}");
            AssertDrawnWhole(scene.AiCrow!, scene.GetAIPing(), $"the rival crow over tube {tube}");
        }
        var panel = MyGameManager.Getinstance.uikongzhi!;
        var fills = new[] { panel.jindu1tex!, panel.jindu2tex!, panel.jindu3tex!, panel.jindu4tex! }
            .Select(label => Widest(label, scene.duopinscr!.maxliang.Y))
            .OrderBy(span => span.From)
            .ToList();
        foreach (var (left, right) in fills.Zip(fills.Skip(1)))
            Assert.True(
                right.From - left.To >= ApartAtLeast,
                $"{left.Name} ends at x {left.To:0} and {right.Name} starts at {right.From:0}"
            );
    }

    /// <summary>Two fills' numbers this close read as one.</summary>
    private const float ApartAtLeast = 8;

    /// <summary>Where a fill label's words reach along the screen when it reads its widest, a full upper tube.</summary>
    private static (string Name, float From, float To) Widest(Label label, float upperTube)
    {
        label.Text = UIControls.FillText(upperTube, upperTube, red: false);
        float middle = Pointer.PixelOf((LayoutRect)label.Transform).X;
        return (label.Owner.Name, middle - label.PreferredWidth / 2, middle + label.PreferredWidth / 2);
    }

    private void AssertDrawnWhole(CrowControl crow, Vector3 dropPoint, string what)
    {
        crow.Transform.Position = dropPoint;
        Step();
        foreach (var part in crow.Owner.GetComponentsInChildren<Graphic>().Where(part => part.Owner.IsActiveInTree))
        {
            var (min, max) = Pointer.PixelBoxOf((LayoutRect)part.Transform);
            Assert.True(
                min.X >= 0 && max.X <= Screen.Width,
                $"{part.Owner.Name} of {what} spans x {min.X:0} to {max.X:0}"
            );
        }
    }
}
