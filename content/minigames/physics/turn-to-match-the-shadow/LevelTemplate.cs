/*
 * Assembles one level from its plan: a single mesh is cut once and shared by two nodes, one seen
 * and one that only casts a shadow. Both get the same start rotation, and the controller holds
 * their transforms.
 */
using IxShadowTrick;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>A level: its controller with the object's two nodes, both standing as the level starts.</summary>
internal static class LevelTemplate
{
    public static Template Make(LevelPlan plan)
    {
        var mesh = Sculpture.Build(plan, Stagecraft.Light);
        var white = Node("White", mesh, ShadowCasting.On, plan.Start)
            .At(Stagecraft.ObjectPosition)
            .Scaled(Stagecraft.ObjectScale);
        // It has its own position and scale, so the wall shadow can be sized without changing the
        // object that the player sees.
        var black = Node("Black", mesh, ShadowCasting.ShadowsOnly, plan.Start)
            .At(Stagecraft.CasterPosition)
            .Scaled(Stagecraft.ShadowScale);
        var controller = new PropController
        {
            whiteNode = white.Transform,
            blackNode = black.Transform,
            blackZ = Stagecraft.CasterZ,
        };
        return new Template(IxShadowTrickEnter.LevelName(plan.Number)).With(controller).WithChildren(white, black);
    }

    private static Template Node(string name, Mesh mesh, ShadowCasting casting, Vector3 start) =>
        new Template(name)
            .With(new MeshRenderer(mesh, Model.Matte) { ShadowCasting = casting })
            .Turned(start.X, start.Y, start.Z);
}
