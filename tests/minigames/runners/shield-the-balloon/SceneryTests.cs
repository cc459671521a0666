using Krin.Content.ShieldTheBalloon;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The sky behind the climb fills the view all the way up, on the tallest level too.</summary>
public sealed class SceneryTests
{
    [Fact]
    public void The_sky_reaches_past_the_top_of_the_view_at_the_end_of_every_level()
    {
        var sky = GameTemplate.Build().Transform.Find("Scenery/Sky")!;
        var picture = sky.Owner.GetComponent<SpriteRenderer>()!.Sprite!;
        float top = sky.Position.Y + picture.Size.Y * sky.LocalScale.Y / 2;
        for (int level = 1; level <= LevelTemplates.Count; level++)
        {
            var end = LevelTemplates.Build(level).Transform.Find("End")!;
            // The level stands at the game's level height; the view's top edge when the balloon reaches the flag.
            float viewTop = 24 + end.LocalPosition.Y + GameTemplate.CameraLift + GameTemplate.ViewHalfHeight;
            Assert.True(top >= viewTop, $"the sky ends at {top}, below the view's top {viewTop} on level {level}");
        }
    }
}
