using Krin.Content;
using Krin.Content.UntangleTheDolls;
using Krin.Engine.Rendering;
using VodiveVirovaDollMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The man and the woman are told apart at a glance, and their faces are drawn alike in size and place.</summary>
public sealed class DollLookTests : EngineTest
{
    /// <summary>
    /// The woman's head, with its hair, and her frown are drawn in colours of her own, while her figure stands as the
    /// man's does, so that the ropes hang from her hands as from his.
    /// </summary>
    [Fact]
    public void The_woman_has_a_head_and_a_frown_of_her_own_on_the_man_s_figure()
    {
        var dolls = UntangleTheDollsContent.DollTemplates();
        var (man, woman) = (dolls[GameConfig.ManPath], dolls[GameConfig.WomanPath]);

        HashSet<Color32> Colours(Template doll, string part) =>
            [.. Figured(doll).Child(part).RequireComponent<MeshRenderer>().Mesh!.Colors];
        foreach (var part in (string[])[Figure.Head, Figure.Head + "/Bad"])
            Assert.False(Colours(man, part).SetEquals(Colours(woman, part)), $"the dolls' {part} look the same");

        foreach (var part in (string[])[Figure.LeftHand, Figure.RightHand, Figure.Head + "/Bad"])
            Assert.Equal(Placed(man, part), Placed(woman, part));
    }

    private static Template Figured(Template doll) => doll.Child(doll.Name);

    private static Vector3 Placed(Template doll, string part) =>
        Figured(doll).Child(part).Transform.Position - doll.Transform.Position;
}
