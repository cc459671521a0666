/*
 * Plays skill scenes through BattleOutsideSkillManager and follows its state from loading to
 * unloaded. Scene() builds a template with a director and an inactive camera child, and Manager()
 * wires the objects that show it. TryLoadSkill takes either a bundle path or a template, and its
 * callback has to call BegainPlay for the scene to run. The constructor registers the bundled
 * scene, starts the loader and sets up the object pool.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Battle;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

public sealed class SkillSceneTests : BundleTest
{
    private const string ScenePath = "art/skills/scenes/test.prefab";

    public SkillSceneTests()
    {
        Bundles.Add(ScenePath, Scene(seconds: 0.5));
        StartLoader();
        BattleObjectPool.Initialize();
    }

    [Fact]
    public void A_scene_loaded_by_its_path_plays_through_the_picture_fades_out_and_goes_back_to_the_pool()
    {
        var manager = Manager();
        Timeline? heard = null;
        manager.TryLoadSkill(
            ScenePath,
            skill =>
            {
                heard = skill;
                // Starting inside the callback means that the scene is already playing when the
                // wait for it below returns.
                manager.BegainPlay();
            }
        );
        Assert.Equal(SkillScenePlayback.PlayState.loading, manager.state);
        StepUntil(() => heard is not null);
        Assert.Equal("Test scene", heard!.Name);
        Assert.True(manager.IsPlaying());

        // Kept in a local because targetObject is null once the scene is unloaded, and the last
        // check still needs the object.
        var scene = BattleOutsideScene.instance!.targetObject!;
        Assert.Same(manager._sceneTexture, scene.GetComponentInChildren<Camera>()!.Target);
        Assert.Same(manager._sceneTexture, manager.image!.Texture);
        bool wasShown = false;
        // The alpha is sampled on each frame, since full opacity has passed by the time the scene
        // is unloaded.
        StepUntil(() =>
        {
            wasShown |= manager._canvasGroup!.Alpha == 1;
            return manager.state == SkillScenePlayback.PlayState.exiting;
        });
        Assert.True(wasShown);
        StepUntil(() => manager.state == SkillScenePlayback.PlayState.unloaded);
        Assert.Equal(0, manager._canvasGroup!.Alpha);
        Assert.Null(BattleOutsideScene.instance.targetObject);
        Step();
        Assert.False(scene.IsAlive && scene.IsActive);
    }

    [Fact]
    public void A_scene_shorter_than_its_fade_starts_fading_on_its_first_frame_and_one_without_a_camera_is_reported()
    {
        var manager = Manager();
        // 0.05 s is three frames of a sixtieth, so a scene already exiting after two began its
        // fade before its own end.
        manager.TryLoadSkill(Scene(seconds: 0.05), _ => manager.BegainPlay());
        Step(2);
        Assert.Equal(SkillScenePlayback.PlayState.exiting, manager.state);

        var blind = Scene(seconds: 1);
        // The camera child starts inactive, and a search without includeInactive would not find
        // it. With it gone, the director alone is left, hence the False and True in the log entry.
        blind.GetComponentInChildren<Camera>(includeInactive: true)!.Owner.DestroyNow();
        manager.TryLoadSkill(blind, _ => manager.BegainPlay());
        Assert.Contains(Logged, entry => entry.Message.Contains("camer=[False]，dir=[True]"));
        Assert.False(manager.IsPlaying());
    }

    private static BattleOutsideSkillManager Manager()
    {
        new SceneObject("Holder").AddComponent<BattleOutsideScene>();
        var canvas = new SceneObject("Canvas");
        var manager = canvas.AddComponent<BattleOutsideSkillManager>();
        manager._canvasGroup = canvas.AddComponent<CanvasGroup>();
        manager.image = new SceneObject("Picture").AddComponent<RawImage>();
        return manager;
    }

    private static Template Scene(double seconds)
    {
        var timeline = new Timeline("Test scene")
        {
            Tracks = [new ControlTrack { Clips = [new TimelineClip(0, seconds, new ControlClip("Camera"))] }],
        };
        return new Template("Scene")
            .With(new Director { Timeline = timeline })
            .WithChildren(new Template("Camera").With(new Camera()).Inactive());
    }
}
