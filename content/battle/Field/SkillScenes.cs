using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Content.Battle;

/// <summary>
/// The full-screen skill scenes, with the holder they play in off the field and the canvas that shows them: the
/// caster rises over a starry sky while stars burst around it.
/// </summary>
public static class SkillScenes
{
    /// <summary>The scene takes the screen until just before the ultimate's blast lands.</summary>
    public const float StarfallSeconds = 0.85f;

    private const string Hero = "Hero";
    private static readonly Vector3 HolderPlace = new(0, -200, 0);

    public static Template Starfall()
    {
        var rise = new AnimationClip("StarfallRise")
        {
            Channels =
            [
                Channel.Position("", Key(0, new Vector3(0, -0.6f, 0)), Key(StarfallSeconds, new Vector3(0, 0.2f, 0))),
                Channel.Rotation("", Key(0, new Vector3(0, 150, 0)), Key(StarfallSeconds, new Vector3(0, 190, 0))),
            ],
        };
        var timeline = new Timeline("Starfall")
        {
            Tracks =
            [
                new AnimationTrack
                {
                    Name = "Rise",
                    BindingPath = Hero,
                    Clips = [new TimelineClip(0, StarfallSeconds, new PoseClip(rise))],
                },
            ],
        };
        var camera = new Template("Camera")
            .With(
                new Camera
                {
                    ClearMode = ClearMode.Color,
                    BackgroundColor = Palette.Navy.Darker(0.45f),
                    FieldOfView = 40,
                }
            )
            .At(0, 1.0f, -5.6f)
            .Turned(6, 0, 0)
            .Inactive();
        var hero = Fighters.Of("mage").Copy(Hero).Scaled(1.15f);
        return new Template("StarfallScene")
            .With(new Director { Timeline = timeline })
            .WithChildren(
                camera,
                Stage.Sun(pitch: 30, yaw: 160),
                hero,
                Effects.Sparkle("Stars", Palette.Yellow, 2.6f, loops: true).At(0, 1.4f, 0.6f),
                Effects.Sparkle("Glints", Palette.Sky, 1.8f, loops: true).At(0, 0.8f, -0.4f)
            );
    }

    /// <summary>Where the scenes play, far from the battlefield's cameras.</summary>
    public static Template Holder() => new Template("OutsideScene").With(new BattleOutsideScene()).At(HolderPlace);

    /// <summary>The full-screen picture of the scene, under the skill-name banners.</summary>
    public static Template Canvas(out BattleOutsideSkillManager manager)
    {
        var picture = new Template("Scene").With(new LayoutRect(), new RawImage { RaycastTarget = false }).Stretch();
        var group = new CanvasGroup { Alpha = 0, BlocksRaycasts = false };
        manager = new BattleOutsideSkillManager { image = picture.GetComponent<RawImage>(), _canvasGroup = group };
        return Ui.Screen("CanvasOutsideSkill", order: 9).With(group, manager).WithChildren(picture);
    }

    private static Keyframe Key(float time, Vector3 value) => new(time, new Vector4(value, 0));
}
