/*
 * Checks by measurement that the interface and the play field keep out of each other's way. World
 * positions become pixels through the game camera, and interface corners through TopPixel and
 * BottomPixel. Both count downward from the top of the screen, so a larger value lies lower. The
 * enemy tests need a live enemy, because its view supplies the scale at which the sprites are
 * measured.
 */
using Krin.Content.SurviveTheWaves;
using Krin.Engine.Rendering;
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>What the player reads at the top of the screen stays clear: the enemies hover below it.</summary>
public sealed class HudTests : WavesGame
{
    /// <summary>
    /// Pixel height used to turn upward interface coordinates into downward pixels; it has to match
    /// the height that the camera's pixels are counted in.
    /// </summary>
    private const float ScreenHeight = 1280;

    private static readonly Sprite[] Kinds = [Pictures.Bat, Pictures.Ghost, Pictures.Drone, Pictures.Dragon];

    /// <summary>The shortest descent that an enemy makes from where it appears.</summary>
    private const float ShortestDescent = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Even_the_highest_hovering_enemy_stays_wholly_below_the_top_band(int level)
    {
        Open(level);
        ChooseFirst();
        StepUntil(() => Level.Enemies.Count >= 1, what: "the first enemy");
        // The band is opaque: whatever hovers under it is hidden, not only what overlaps a label.
        float clear = BottomPixel((LayoutRect)Level.levelLabel!.Transform.Parent!.FindDescendant("Band")!.Transform);
        // The tallest kind of enemy, drawn at the scale of those in play.
        float scale = Level.Enemies[0]._enemyView!.Transform.WorldScale.Y;
        // Pixels divided by pixels per unit give world units. A sprite 200 pixels high at 100 per
        // unit is 2 units, so its half is 1, or 0.5 at a scale of 0.5.
        float half = Kinds.Max(sprite => sprite.Rect.Height / sprite.PixelsPerUnit) / 2 * scale;
        // The highest resting centre lies ShortestDescent under the spawn point, and the sprite
        // reaches half its height above that. With a half of 0.5 the top is 1.5 units below the
        // root.
        var highest = Level.enemyRoot!.Position + Vector3.Up * (half - ShortestDescent);
        float top = Krin.Testing.Games.Pointer.PixelOf(Level.gameCamera!, highest).Y;
        Assert.True(
            top > clear,
            $"An enemy may hover with its top at {top} px, over the screen's top down to {clear} px."
        );
    }

    [Fact]
    public void An_enemy_where_it_appears_is_wholly_hidden_behind_the_top_band()
    {
        Open(1);
        ChooseFirst();
        StepUntil(() => Level.Enemies.Count >= 1, what: "the first enemy");
        var band = Level.levelLabel!.Transform.Parent!.FindDescendant("Band")!;
        // Lying behind the band hides an enemy only while the band is fully opaque, so its alpha
        // is checked before the positions.
        Assert.Equal(1f, band.GetComponent<Image>()!.Color.A, 3);
        float scale = Level.Enemies[0]._enemyView!.Transform.WorldScale.Y;
        float half = Kinds.Max(sprite => sprite.Rect.Height / sprite.PixelsPerUnit) / 2 * scale;
        // No descent is taken off here: the enemy is still at its spawn point, and its lowest edge
        // is half its height beneath it.
        var lowest = Level.enemyRoot!.Position - Vector3.Up * half;
        float bottom = Krin.Testing.Games.Pointer.PixelOf(Level.gameCamera!, lowest).Y;
        Assert.True(
            bottom < BottomPixel((LayoutRect)band),
            $"An entering enemy reaches down to {bottom} px, below the band's {BottomPixel((LayoutRect)band)} px."
        );
    }

    [Fact]
    public void A_flying_cat_pushed_all_the_way_up_stays_wholly_below_the_top_band()
    {
        Open(12);
        // The choice is made only after the cards' waking time has passed.
        StepSeconds(SkillPanels.CardsWakeSeconds);
        Level.Skills.ChooseSkill(SkillRows.Flight);
        Step();
        Stick(new Vector2(0, 1));
        // Six seconds of a held stick give the cat time to reach the top of its flight before it
        // is measured.
        StepSeconds(6);
        var band = (LayoutRect)Level.levelLabel!.Transform.Parent!.FindDescendant("Band")!.Transform;
        float top = Krin.Testing.Games.Pointer.PixelOf(Level.gameCamera!, Cat._playerRender!.Bounds.Max).Y;
        Assert.True(
            top > BottomPixel(band),
            $"The flying cat's head reaches {top} px, under the band that hides the screen down to {BottomPixel(band)} px."
        );
    }

    [Fact]
    public void The_low_health_warning_at_its_strongest_tints_only_the_rim_and_leaves_the_field_clear()
    {
        Open(2);
        ChooseFirst();
        var warning = Level.lowHpAnimator!.Owner.GetComponent<Image>()!;
        // Only the health display is told of 1 health, which starts the warning without hurting
        // the cat or risking a loss.
        Level.UpdateHPView(1);
        StepSeconds(0.5f);
        Assert.True(warning.Color.A > 0.5f, "the warning pulses once the health is low");

        var sprite = warning.Sprite!;
        var rect = sprite.Rect;
        // Takes fractions of the sprite's rectangle, offset by its place in the texture, and
        // multiplies by the image's tint. The alpha is thus what shows on screen: 0.5 in the
        // picture under a tint of 0.6 gives 0.3.
        Color At(float x, float y) =>
            sprite.Texture!.GetPixel((int)(rect.X + rect.Width * x), (int)(rect.Y + rect.Height * y)) * warning.Color;
        // Where the cat stands, where the enemies hover and where their shots fly.
        (float, float)[] field = [(0.5f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.3f, 0.5f), (0.7f, 0.5f)];
        Assert.All(
            field,
            point => Assert.True(At(point.Item1, point.Item2).A < 0.1f, $"{point}: {At(point.Item1, point.Item2)}")
        );
        // One hundredth of the width in from the side, at half height, so the sample lies in the
        // rim.
        var rim = At(0.01f, 0.5f);
        Assert.True(rim.A > 0.3f && rim.R > rim.G + 0.3f, $"the rim reads as a red warning: {rim}");
    }

    [Fact]
    public void The_skill_offer_leaves_the_level_and_the_wave_wholly_in_view()
    {
        Open(12);
        StepSeconds(1);
        Assert.True(Level.chooseSkillPanel!.IsActive, "the first wave's offer is up");
        // The panel may cover neither label, so its top must lie at a larger pixel value than the
        // foot of each.
        float top = TopPixel((LayoutRect)Level.chooseSkillPanel.Transform.FindDescendant("Panel")!.Transform);
        foreach (var label in new[] { Level.levelLabel!, Level.waveLabel! })
        {
            float bottom = BottomPixel((LayoutRect)label.Owner.Transform);
            Assert.True(
                top > bottom,
                $"the offer's top at {top} px cuts {label.Text} off, whose foot is at {bottom} px"
            );
        }
    }

    /// <summary>Leech, Cloak, Renewal and Despair: the names of the skills that give health back or stop hits.</summary>
    private static readonly int[] HealingNames = [124, 128, 117, 130];

    [Fact]
    public void The_skill_offer_names_the_skills_that_give_health_back_under_its_last_card()
    {
        Open(6);
        StepSeconds(SkillPanels.CardsWakeSeconds);
        Assert.True(ChoiceShows);
        var hint = Level.chooseSkillPanel!.Transform.FindDescendant("HealingHint")!.Owner;
        Assert.True(hint.IsActiveInTree, "the offer says nothing of health that does not come back");
        string text = hint.GetComponent<Label>()!.Text;
        // The names are looked up in the text table by id, so a renamed skill must be renamed in
        // the hint as well.
        Assert.All(HealingNames, name => Assert.Contains(Level.Texts[name], text));
        float lastCard = BottomPixel((LayoutRect)Level.skillItems[^1].Transform);
        float panel = BottomPixel((LayoutRect)hint.Transform.Parent!);
        var line = (LayoutRect)hint.Transform;
        // Both edges of the line must lie between the last card's foot and the panel's foot, so it
        // neither covers the card nor spills out.
        Assert.InRange(TopPixel(line), lastCard, panel);
        Assert.InRange(BottomPixel(line), lastCard, panel);
    }

    /// <summary>
    /// Corners count upward from the bottom, so the highest corner gives the top edge: 1280 - 1200
    /// = 80 pixels down.
    /// </summary>
    private static float TopPixel(LayoutRect element) => ScreenHeight - element.WorldCorners.Max(corner => corner.Y);

    private static float BottomPixel(LayoutRect element) => ScreenHeight - element.WorldCorners.Min(corner => corner.Y);
}
