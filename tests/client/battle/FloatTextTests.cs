/*
 * Shows floating texts through their manager and advances them by hand, without waiting for real
 * frames. FloatText returns an id, FindFloatText turns it into the live object, and Update reports
 * when that object has finished. Styles supply the clip, colours and scale; the manager pools both
 * the text records and their scene objects, so several tests look at what remains after Clear. All
 * texts come from one small template built in the constructor.
 */
using Krin.Battle;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

/// <summary>Floating texts on a small template: one animated child holding one text.</summary>
public sealed class FloatTextTests : EngineTest
{
    private const float ClipSeconds = 1;
    private readonly BattleFloatTextManager manager;
    private readonly BattleFloatTextStyle rise = Style("rise");

    public FloatTextTests()
    {
        var owner = new SceneObject("Texts");
        owner.AddComponent<LayoutRect>();
        var template = new SceneObject("FloatText");
        template.AddComponent<LayoutRect>().SetParent(owner.Transform, keepWorldPose: false);
        var tween = new SceneObject("Tween");
        tween.AddComponent<LayoutRect>().SetParent(template.Transform, keepWorldPose: false);
        var text = new SceneObject("Text");
        text.AddComponent<LayoutRect>().SetParent(tween.Transform, keepWorldPose: false);
        text.AddComponent<Label>();
        // The template hierarchy and the styles are complete before the manager joins the owner,
        // so it never runs without them.
        manager = owner.AddComponent(
            new BattleFloatTextManager
            {
                styles = new BattleFloatTextStyleCollection { styles = [rise, Style("buff", TextType.buff)] },
            }
        );
    }

    private static BattleFloatTextStyle Style(string name, TextType type = TextType.number) =>
        new()
        {
            styleName = name,
            type = type,
            color = Color.Red,
            color2 = Color.Blue,
            animation = new AnimationClip
            {
                Channels = [Channel.Position("", (0, Vector3.Zero), (ClipSeconds, new Vector3(0, 100, 0))).Linear()],
            },
        };

    private BattleFloatText Show(string text, string style = "rise", string? colors = null) =>
        manager.FindFloatText(manager.FloatText(style, text, null, 0, false, Vector2.Zero, null, colors))!;

    /// <summary>
    /// Returns the zero-based index of the update that reported the end, or -1 if none did. The
    /// 0.125 step is exact in binary, so adding it up brings no rounding error into the frame
    /// counts.
    /// </summary>
    private static int Run(BattleFloatText text, float seconds, float step = 0.125f)
    {
        int frames = 0;
        for (float t = 0; t < seconds; t += step, frames++)
            if (text.Update(step, null))
                return frames;
        return -1;
    }

    /// <summary>
    /// Update n sees n * 0.125 seconds and ends once that is past the duration, not equal to it. At
    /// 1 second, update 8 is exactly on the limit and 9 ends it; at 2.5 seconds, 20 is on the limit
    /// and 21 ends it.
    /// </summary>
    [Theory]
    [InlineData(AnimationDuration.Animation, 1f, 9)]
    [InlineData(AnimationDuration.FixedTime, 2.5f, 21)]
    [InlineData(AnimationDuration.FixedTime, AnimationInfo.Forever, -1)]
    public void A_text_lives_as_long_as_its_clip_or_its_fixed_time_and_a_forever_text_never_ends(
        AnimationDuration rule,
        float duration,
        int finishedAtFrame
    )
    {
        rise.animationInfo = new AnimationInfo { durationType = rule, duration = duration };
        Assert.Equal(finishedAtFrame, Run(Show("+10"), 10));
    }

    [Fact]
    public void The_clip_is_sampled_on_the_animated_child_and_a_style_scale_multiplies_the_sampled_scale()
    {
        var text = Show("-5");
        // Five updates run, at t = 0 to 0.5. The first samples the start of the clip, so the last
        // samples 0.5 seconds and the height is 50.
        Run(text, 0.6f);
        Assert.Equal(50, text.animated!.Transform.LocalPosition.Y, 1);

        var multi = Style("multi");
        multi.Scale = new Vector3(2);
        manager.styles!.styles.Add(multi);
        // Styles are looked up by name through this map, so it is emptied after the list changes
        // to let the new name be found.
        manager.styles.stylesmap.Clear();
        var scaled = manager.FindFloatText(
            manager.FloatText("rise", "-5", null, 0, false, Vector2.Zero, null, null, "multi", 0, null)
        )!;
        Assert.False(scaled.needScale);
        // The clip has no scale channel, so the sampled scale is 1 and the result is the style's
        // factor of 2 alone.
        Assert.Equal(new Vector3(2), scaled.animated!.Transform.LocalScale);
    }

    [Fact]
    public void Extra_segments_copy_the_first_text_and_a_reused_object_does_not_keep_the_copies()
    {
        // Tabs split the text and the style names into matching segments; the first uses the
        // template's label and each further one a copy of it.
        var text = Show("-1\t-2\t-3", "rise\trise\trise");
        var tween = text.animated!.Transform;
        Assert.Equal(["Text", "Text1", "Text2"], tween.Children.Select(child => child.Owner.Name));
        Assert.Equal(["-1", "-2", "-3"], tween.Owner.GetComponentsInChildren<Label>().Select(label => label.Text));
        Assert.True(tween.GetChild(0).Owner.GetComponent<Label>()!.Gradient);

        Run(text, 2);
        manager.Clear();
        var reused = Show("-4");
        Assert.Equal(1, reused.SegmentCount);
        // The extra labels leave the hierarchy by the next frame, so the children are counted
        // after a step, while SegmentCount is right at once.
        Step();
        Assert.Single(reused.animated!.Transform.Children);
    }

    [Fact]
    public void A_multi_hit_text_keeps_its_id_and_place_until_it_ends_and_ids_keep_growing()
    {
        var first = Show("-100");
        int id = first.uuid;
        // Handing the live text back to FloatText rewrites it in place, so the list still holds
        // one entry and callers' ids stay valid.
        Assert.Same(
            first,
            manager.FindFloatText(manager.FloatText("rise", "-250", null, 0, false, default, null, first))
        );
        Assert.Equal((1, id), (manager.textList.Count, first.uuid));
        Assert.Equal("-250", first.animated!.GetComponentInChildren<Label>()!.Text);

        manager.Clear();
        Assert.Null(manager.FindFloatText(id));
        // Ids do not restart after Clear; otherwise an old id could find a newer text.
        Assert.True(Show("-1").uuid > id);
    }

    [Fact]
    public void A_missing_first_style_shows_nothing_and_returns_both_objects_to_their_pools()
    {
        int pooledTexts = manager.textPools.Count;
        int id = manager.FloatText("nothing", "-1", null, 0, false, default, null, null);
        Assert.Null(manager.FindFloatText(id));
        // The record made for this call ends up in the pool, one more than before, and so does its
        // scene object; neither may be lost when the style lookup fails.
        Assert.Equal((pooledTexts + 1, 1), (manager.textPools.Count, manager.goPools.Count));
        Assert.Contains(Logged, entry => entry.Message.Contains("can not find style:nothing"));
    }

    [Fact]
    public void A_buff_colour_entry_sets_the_gradient_and_the_outline_only_while_outlines_are_on()
    {
        // The switch is static, so the finally block turns it off again even when an assertion
        // fails.
        BattleFloatTextManager.isEnableFloatTextOutline = true;
        try
        {
            // The label keeps what stands before the '#'. The colour entry is split at the dashes
            // into gradient top, gradient bottom and outline: red, blue and green here.
            var label = Show("Shield#none", "buff", "ff0000-0000ff-00ff00").animated!.GetComponentInChildren<Label>()!;
            Assert.Equal("Shield", label.Text);
            Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255)), (label.GradientTop, label.GradientBottom));
            Assert.Equal(new Color(0, 1, 0), label.Owner.GetComponent<OutlineEffect>()!.Color);

            BattleFloatText.SetTextColor(false, label, null);
            // Without a colour entry the gradient is switched off and the outline is hidden by a
            // zero distance, its component staying on the label.
            Assert.Equal((false, Vector2.Zero), (label.Gradient, label.Owner.GetComponent<OutlineEffect>()!.Distance));
        }
        finally
        {
            BattleFloatTextManager.isEnableFloatTextOutline = false;
        }
    }

    /// <summary>
    /// Segment 2 is above the 0.5 limit and within 3, giving 1.5; segment 9 is past every limit and
    /// takes the last range, 2. An HP gain and an unknown property keep a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(PlayerProperty.Segment, 2, -300, 1.5f)]
    [InlineData(PlayerProperty.Segment, 9, -300, 2f)]
    [InlineData(PlayerProperty.HP, 0, -300, 1.5f)]
    [InlineData(PlayerProperty.HP, 0, 300, 1f)]
    [InlineData(PlayerProperty.Unknown, 0, -300, 1f)]
    public void Text_scale_comes_from_the_first_rule_that_applies(
        PlayerProperty property,
        int segment,
        double number,
        float scale
    )
    {
        var style = Style("sized");
        style.scaleInfos =
        [
            new ScaleInfo { playerProperty = property },
            new ScaleInfo
            {
                playerProperty = property,
                enable = true,
                scaleRanges =
                [
                    new ScaleRange { max = 0.5f, scale = -1 },
                    new ScaleRange { max = 3, scale = 1.5f },
                    new ScaleRange { max = 5, scale = 2 },
                ],
            },
        ];
        manager.CalculateTextScale(style, [number], null, segment);
        Assert.Equal(new Vector3(scale), style.Scale);
    }
}
