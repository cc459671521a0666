using Krin.Engine.Physics;
using Krin.Engine.Physics.Tests;

namespace Krin.Desktop.Tests;

public sealed class RagdollDrawingTests : WindowTest
{
    private static readonly Color Sky = new(0.55f, 0.75f, 0.95f);
    private static readonly Color Cloth = new(0.95f, 0.45f, 0.15f);

    /// <summary>
    /// A lit figure drawn as it hangs in the air, held up by its pins, after its weights fade to nothing and it crumples onto the floor, and once it
    /// is pinned again: its head shows where the animation holds it only while it stands.
    /// </summary>
    [Fact]
    public void A_figure_is_drawn_going_limp_and_standing_up_again()
    {
        var camera = new SceneObject("Camera").AddComponent(
            new Camera
            {
                FieldOfView = 35,
                ClearMode = ClearMode.Color,
                BackgroundColor = Sky,
            }
        );
        camera.Transform.SetPositionAndRotation(new Vector3(0, 1.6f, -4.5f), Quaternion.Euler(10, 0, 0));
        new SceneObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var ground = Primitives.Create(Primitives.Plane, new Material(Shader.Lit) { Color = new(0.35f, 0.6f, 0.3f) });
        ground.Owner.AddComponent(new BoxCollider { Size = new(10, 1, 10), Center = new(0, -0.5f, 0) });
        var figure = new Puppet(withRagdoll: true, look: new Material(Shader.Lit) { Color = Cloth });
        var ragdoll = figure.Ragdoll!;

        StepSeconds(0.5f);
        var head = camera.WorldToScreenPoint(figure.Part("Trunk/Head").TransformPoint(new Vector3(0, 0.15f, 0)));
        Assert.True(Shows(Shot("standing"), head), "The standing figure's head is not drawn.");

        (ragdoll.PinWeight, ragdoll.MuscleWeight) = (0.15f, 0.1f);
        StepSeconds(2);
        Assert.False(Shows(Shot("limp"), head), "The limp figure still holds its head up.");

        (ragdoll.PinWeight, ragdoll.MuscleWeight) = (1, 1);
        StepSeconds(3);
        Assert.True(Shows(Shot("recovered"), head), "The figure did not stand up again.");
    }

    private static Texture Shot(string name)
    {
        var picture = Graphics.Read();
        File.WriteAllBytes(Repository.Screenshot($"ragdoll-{name}"), picture.EncodePng());
        return picture;
    }

    private static bool Shows(Texture picture, Vector3 pixel) =>
        picture.GetPixel((int)pixel.X, (int)pixel.Y) is var seen
        && Vector4.Distance(seen, Sky) > 0.15f
        && seen.R > seen.B;
}
