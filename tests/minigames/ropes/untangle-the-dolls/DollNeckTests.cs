using Krin.Content.UntangleTheDolls;
using Krin.Testing.Games;
using VodiveVirovaDollMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The dolls keep their heads on their necks however their ropes pull them about.</summary>
public sealed class DollNeckTests : PlayTest
{
    private const string Game = "untangle-the-dolls";

    /// <summary>
    /// A head that leans further than this from the line of the chest reads as a broken neck: a person tilts the head
    /// about 45 degrees to the shoulder at the most, and a stiff wooden doll much less.
    /// </summary>
    private const float MostNeckBend = 20;

    /// <summary>
    /// While the winning moves of the two four-rope boards pull the dolls' hands across, each head stays upright on
    /// its chest, frame by frame, until the level is won and a while after.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    public void A_doll_s_head_stays_on_its_neck_while_the_winning_moves_pull_its_hands(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => Scenes.Find<DollHanger>() is { man.body: not null, woman.body: not null }, 10);
        var dolls = Scenes.Find<DollHanger>()!;
        var watch = dolls.Owner.AddComponent(new NeckWatch { dolls = [dolls.man!, dolls.woman!] });
        new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        StepSeconds(2);
        Assert.True(
            watch.most <= MostNeckBend,
            $"the {watch.whose}'s head leant {watch.most:0} degrees from the chest, at frame {watch.when}"
        );
    }

    /// <summary>Takes, each frame, the widest angle between a doll's head and its chest.</summary>
    private sealed class NeckWatch : Component
    {
        public Doll[] dolls = [];
        public float most;
        public string whose = "";
        public int when;
        private int frames;

        protected override void OnLateFrame()
        {
            frames++;
            foreach (var doll in dolls)
            {
                var figure = doll.ragdoll!.Transform;
                var (chest, head) = (figure.Find("Rig/Body")!, figure.Find("Rig/Body/Head")!);
                var cosine = Math.Clamp(Vector3.Dot(chest.Up, head.Up), -1, 1);
                var angle = MathF.Acos(cosine) * 180 / MathF.PI;
                if (angle > most)
                    (most, whose, when) = (angle, doll.Owner.Name, frames);
            }
        }
    }
}
