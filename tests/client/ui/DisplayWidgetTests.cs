/*
 * Checks screen widgets by what they show. A test puts a widget on the Stage, lets frames or
 * seconds pass, and reads the resulting text, position, mesh or active state. Some widgets are
 * driven through Script, where the Lua code finds the widget as "it" and reports through note, and
 * TakeNotes returns those reports in order, joined by semicolons.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Script;
using Krin.UI;
using UI;
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Client.Tests.Screens;

public sealed class DisplayWidgetTests : ScreenTest
{
    [Fact]
    public void Subtitles_fade_and_switch_with_the_video()
    {
        var video = Stage.Add(new VideoClock { Length = 5 });
        var label = Stage.Add(new Label());
        // The lines are timed in milliseconds of the video, and the first one starts at 0 by
        // default.
        var lines = new SubtitleData
        {
            data =
            [
                new() { end = 1000, text = "first" },
                new()
                {
                    start = 1000,
                    end = 2000,
                    text = "second",
                },
            ],
        };
        Stage.Add(
            new SubtitlePlayer
            {
                text = label,
                player = video,
                subtitle = lines,
                fade = 200,
            }
        );
        video.Play();

        StepSeconds(0.5f);
        Assert.Equal(("first", 1), (label.Text, label.Alpha));
        // Now at about 1.1 s, which is 100 ms into the second line. With a fade of 200 ms it is
        // about half visible, and the range leaves room for the length of a frame.
        StepSeconds(0.6f);
        Assert.Equal("second", label.Text);
        Assert.InRange(label.Alpha, 0.3f, 0.6f);
        StepSeconds(1);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_caption_is_typed_and_then_fades_out()
    {
        var video = Stage.Add(new VideoClock { Length = 5 });
        var label = Stage.Add(new Label { Text = "abcd" });
        Stage.Add(
            new TypeWriter
            {
                text = label,
                player = video,
                playTime = 1,
                textSpeed = 1,
                fadeTime = 3,
                fadeLength = 0.5f,
            }
        );
        video.Play();

        // Typing begins at playTime, so 0.65 s of it have passed and two of the four letters show.
        // Two seconds later the video is 0.65 s past fadeTime, longer than fadeLength, and the
        // label is switched off with its text complete.
        StepSeconds(1.65f);
        Assert.Equal("ab", label.Text);
        StepSeconds(2);
        Assert.Equal(("abcd", false), (label.Text, label.Enabled));
    }

    [Fact]
    public void A_wide_label_slides_to_its_end_and_back()
    {
        // The label is 100 wider than its clip area, so it moves by half of that to either side,
        // from 50 to -50 and back.
        var label = Stage.Add(new Label(), width: 300, parent: Stage.Add(new ClipArea(), width: 200));
        label.Owner.AddComponent<FlowText>().text = "wide";
        // ToList takes the 540 steps once, here. A lazy sequence would step the stage again
        // whenever it was read.
        var places = Enumerable
            .Range(0, 540)
            .Select(_ =>
            {
                Step();
                return label.LayoutRect.AnchoredPosition.X;
            })
            .ToList();

        Assert.Equal(-50, places.Min(), 1.0);
        Assert.Equal(50, places[0]);
        Assert.Equal(50, places[^1], 1.0);
    }

    [Fact]
    public void A_radar_closes_its_fan_and_keeps_it_on_bad_input()
    {
        // The second call has too few values. It must log one error and leave the mesh of the
        // first.
        var radar = Script(Stage.Add(new Radar()), "it:EasyRadar({ 10, 10, 10, 10, 0 }) it:EasyRadar({ 1, 2 })");
        Step();

        // The last triangle joins the centre, 0, with the last corner, 5, and the first, 1, which
        // closes the fan.
        Assert.Equal([0, 5, 1], radar._triangleIndex[^3..]);
        // At radius 10 this corner lies at 18 degrees: 10 cos 18 is 9.51 and 10 sin 18 is 3.09.
        AssertNear(new(9.51f, 3.09f), radar.Mesh.GetVertex(2).Position.AsVector2());
        Assert.Equal(6 + 5 * 4, radar.Mesh.VertexCount);
        Assert.Single(LoggedAt(LogLevel.Error));
    }

    [Theory]
    [InlineData(0.5f, new[] { -50, 0.375f, 50, 0.625f })]
    [InlineData(0, new[] { -50, 0.875f, 0, 1, 0, 0, 50, 0.125f })]
    public void A_compass_window_wraps_round_its_sprite(float offset, float[] placesAndCoordinates)
    {
        // The window reaches half the range to either side of the offset. Around 0.5 that is 0.375
        // to 0.625, in one piece. Around 0 it runs from 0.875 over the seam to 0.125, so it is cut
        // at x = 0 into 0.875 to 1 and 0 to 0.125.
        var compass = Stage.Add(new CompassImage { offset = offset, range = 0.25f });
        Step();
        // Taking vertices 0 and 2 of a quad gives two opposite corners, which is enough for its
        // left and right edges.
        Assert.Equal(
            placesAndCoordinates,
            compass
                .Mesh.Vertices.ToArray()
                .Where((_, i) => i % 2 == 0)
                .SelectMany(corner => new[] { corner.Position.X, corner.Uv.X })
        );
    }

    [Fact]
    public void A_gradient_runs_from_bottom_to_top()
    {
        var gradient = Stage.AddOnImage(new Krin.UI.Gradient { TopColor = Color.Red, BottomColor = Color.Blue });
        Step();
        // The corners run bottom, top, top, bottom.
        Assert.Equal(
            [Color.Blue, Color.Red, Color.Red, Color.Blue],
            gradient.Graphic!.Mesh.Vertices.ToArray().Select(corner => (Color)corner.Color)
        );
    }

    [Fact]
    public void A_crosshair_opens_with_spread_and_shots()
    {
        new SceneObject { Tag = Camera.MainTag }.AddComponent(new Camera { FieldOfView = 64 });
        var crosshair = Stage.Add(
            new Crosshair
            {
                middleImage = Stage.Add(new Image()),
                m_CrosshairSprite = new Sprite(Texture.White),
                fadeInSpeed = 10,
            }
        );
        Lua.Run("local it = Native.Krin.UI.Crosshair.Instance it:CreateImgs() it:OnWeaponAim()");
        StepSeconds(2);

        AssertNear(new(-15, 0), crosshair.images[0].Transform.LocalPosition.AsVector2());
        AssertNear(new(0, 15), crosshair.images[3].Transform.LocalPosition.AsVector2());
        Assert.Equal(1, crosshair.middleImage.Alpha);
        // One shot pushes the right-hand image from 15 to 15.1 by the next frame.
        crosshair.OnWeaponFire();
        Step();
        AssertNear(new(15.1f, 0), crosshair.images[2].Transform.LocalPosition.AsVector2());
    }

    [Fact]
    public void A_selection_animation_lands_on_its_pose_and_an_immediate_change_overrules_it()
    {
        var element = Stage.Add(new ImageSelectAnimation { m_PosOffset = new(0, 20, 0), m_ScaleFactor = new(2) });
        Step();
        element.Select();
        StepSeconds(0.2f);
        Assert.Equal((20, 2), (element.Transform.LocalPosition.Y, element.Transform.LocalScale.X));

        // Starts the way back, which the immediate selection must cancel. If it went on, Y would
        // have left 20 after the next 0.2 s.
        element.UnSelect();
        element.SelectImmediately();
        StepSeconds(0.2f);
        Assert.Equal(20, element.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_stopped_book_finishes_its_turns_and_calls_back_once()
    {
        var book = Stage.Add(new FlipBookController { page_material = [new(), new(), new()], minLoop = 2 });
        Script(
            book,
            "it:Stop(function() note('end', it.di_index) end) it:OnFlipLast() it:OnFlipLast() it:OnFlipLast() note('called')"
        );
        // "called" is noted first, so the callback comes in one of these frames and not from
        // within Stop or the flips.
        Step(3);
        Assert.Equal("called; end 0", TakeNotes());
    }

    [Fact]
    public void A_carousel_turns_the_shorter_way_also_in_mid_turn()
    {
        var group = Stage.Add(new CircleGroup());
        for (int i = 0; i < 4; i++)
        {
            group.posGroup.Add(Stage.Add(new Image(), x: 10 * i, parent: group).Transform);
            group.objectList.Add(new SceneObject());
        }
        float TargetAfter(Action turn)
        {
            Step(2);
            turn();
            return group.nextAngle;
        }
        // With four places a turn is 90 degrees. Only two frames pass between turns, so the next
        // one starts from the previous target and not from the angle reached. The target is not
        // wrapped at -360, so going back leads to -270 and not the long way round.
        Action[] turns = [group.GodAhead, group.GodAhead, group.GodAhead, group.GodAhead, group.GoBack];

        Assert.Equal([-90, -180, -270, -360, -270], turns.Select(TargetAfter));
        // Place 3 began at x = 30, and a turn of -270 degrees takes it to (0, 30), where its
        // object must have followed.
        StepSeconds(3);
        AssertNear(At(0, 30), group.objectList[3].Transform.Position.AsVector2(), 0.1f);
    }

    [Fact]
    public void A_synced_element_follows_its_object_until_the_camera_is_gone()
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = true, OrthographicSize = 6.4f });
        var (target, marker) = (new SceneObject().Transform, Stage.Add(new Image()));
        Stage.Add(new PosASyn()).SyncPosUI(target, camera, Stage.Canvas, marker.Transform, new Vector2(0, 5));

        target.Position = new Vector3(1, 2, 10);
        Step();
        // One unit is 100 on the canvas here, so (1, 2) becomes (100, 200), and the offset adds 5
        // to Y.
        AssertNear(new(100, 205), marker.LayoutRect.AnchoredPosition);
        camera.Owner.DestroyNow();
        Step();
        Assert.Empty(PosASyn.instance!.updates);
    }

    [Fact]
    public void A_new_move_gives_up_the_last_without_its_callback()
    {
        var mover = Script(
            new SceneObject().AddComponent<SimpleMove>(),
            """
            local Vector3 = Native.System.Numerics.Vector3
            it:MoveTo(Vector3(9, 0, 0), 0.2, function() note("first") end)
            it:MoveTo(Vector3(0, 0, 4), 0.5, function() note("second") end)
            """
        );
        // Longer than both moves together, so a first move that was still alive would have left
        // its note or its X of 9.
        StepSeconds(1);
        Assert.Equal(("second", new Vector3(0, 0, 4)), (TakeNotes(), mover.Transform.Position));
    }

    [Fact]
    public void The_child_count_is_reported_only_when_it_crosses_the_threshold()
    {
        var checker = Script(Stage.Add(new ChildCountChecker()), "it.m_OnHasExtraChild:AddListener(note)");
        var children = Enumerable.Range(0, 3).Select(_ => new SceneObject("Child", checker.Transform)).ToList();
        // Six counts give three reports: the state at 0, one change on the way up and one on the
        // way down.
        foreach (int active in new[] { 0, 1, 2, 3, 1, 0 })
        {
            for (int i = 0; i < children.Count; i++)
                children[i].SetActive(i < active);
            Step();
        }
        Assert.Equal("false; true; false", TakeNotes());
    }

    [Fact]
    public void Increments_keep_the_differences_between_renderers()
    {
        var order = Stage.Add(new ParticalOrder { useIncrement = true });
        var renderers = new[] { 1, 4 }
            .Select(own => Stage.Add(new SpriteRenderer { SortingOrder = own }, parent: order))
            .ToList();
        order.SetOrder(10);
        order.SetOrder(20);
        // The order is added to each renderer's own 1 or 4, not to the result of the earlier call,
        // which would give 31 and 34.
        Assert.Equal([21, 24], renderers.Select(renderer => renderer.SortingOrder));
    }

    [Fact]
    public void Children_are_shown_by_the_page_in_a_container_that_hides_when_nearly_empty()
    {
        var container = new SceneObject();
        var manager = Stage.Add(
            new ChildrenManager
            {
                parentTrans = container.Transform,
                autoHide = true,
                PageItemCount = 2,
            }
        );
        Assert.False(container.IsActive);
        for (int i = 0; i < 5; i++)
            manager.Add(new SceneObject());
        // Pages count from 1, so page 2 with two items shows the third and fourth child.
        manager.ShowPage(2);

        Assert.True(container.IsActive);
        Assert.Equal([false, false, true, true, false], manager.m_ChildrenList.Select(child => child.Owner.IsActive));
    }
}
