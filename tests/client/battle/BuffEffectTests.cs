/*
 * Follows buff effects from AddBuffFx to RemoveBuffFx or a death, on a knight loaded into a
 * battle. The effect manager keeps a stack for each buff id, with its held levels inside, and
 * shows copies of the templates as children of the actor's model. The tests look at both sides:
 * the manager's tables and, through Shown, the copies that are really on the model.
 */
using Krin.Battle;
using Krin.Content.Battle;

namespace Krin.Client.Tests.Battle;

/// <summary>The lasting buff effects that the hub's effect manager keeps on an actor's model.</summary>
public sealed class BuffEffectTests : BattleTest
{
    private const uint Knight = 1;

    public BuffEffectTests()
    {
        // The actor has to be registered after the battle begins and before the report loads,
        // because its node and card are read right after loading.
        Player.BattleBegin(1);
        Player.RegisterActor(Knight, 0, Paths.Character("knight"));
        LoadReport();
        Effects = Player.hub!.fxManager!;
        Model = Player.roles[Knight].node!.Card!;
    }

    private BattleFxManager Effects { get; }

    private Card Model { get; }

    [Fact]
    public void A_level_held_twice_shows_one_effect_until_its_last_holder_goes()
    {
        // Two holds on level 1 make one effect, and the level of -1 is ignored: 1 is the sole key
        // afterwards. The first removal leaves one hold, the second leaves none.
        var aura = Aura("Aura", BuffStyle.BodyBuff);
        Effects.AddBuffFx(Knight, 5, 1, aura);
        Effects.AddBuffFx(Knight, 5, 1, aura);
        Effects.AddBuffFx(Knight, 5, -1, aura);
        Assert.Equal(1, Shown("Aura"));
        Assert.Equal([1], Effects.buffFx[Knight].stacks[5].dataList.Keys);

        Effects.RemoveBuffFx(Knight, 5, 1);
        Assert.Equal(1, Shown("Aura"));
        Effects.RemoveBuffFx(Knight, 5, 1);
        Assert.Equal(0, Shown("Aura"));
        // The stack of buff 5 itself remains after its last level goes; just its contents are
        // emptied.
        Assert.Empty(Effects.buffFx[Knight].stacks[5].dataList);
        Assert.Empty(Effects.buffFx[Knight].playParticleRes);
    }

    [Fact]
    public void Buffs_that_share_a_template_and_class_show_one_copy_that_lasts_while_any_of_them_holds()
    {
        var aura = Aura("Aura", BuffStyle.HeadBuff);
        Effects.AddBuffFx(Knight, 1, 1, aura);
        Effects.AddBuffFx(Knight, 2, 1, aura);
        Assert.Equal(1, Shown("Aura"));

        // The one that shows it goes first: the other takes the effect over.
        Effects.RemoveBuffFx(Knight, 1, 1);
        Assert.Equal(1, Shown("Aura"));

        // One that only shares it goes first: the shown copy stays listed, so a newcomer starts no second copy.
        Effects.AddBuffFx(Knight, 3, 1, aura);
        Effects.RemoveBuffFx(Knight, 3, 1);
        Effects.AddBuffFx(Knight, 4, 1, aura);
        Assert.Equal(1, Shown("Aura"));

        Effects.RemoveBuffFx(Knight, 2, 1);
        Effects.RemoveBuffFx(Knight, 4, 1);
        Assert.Equal(0, Shown("Aura"));
    }

    [Fact]
    public void Levels_in_other_classes_show_side_by_side_and_a_death_takes_them_all()
    {
        // One buff id holds two levels here. Their styles differ, so neither replaces the other,
        // and removing level 1 leaves the effect of level 2 alone.
        Effects.AddBuffFx(Knight, 7, 1, Aura("Ward", BuffStyle.Shield));
        Effects.AddBuffFx(Knight, 7, 2, Aura("Glow", BuffStyle.FeetBuff));
        Assert.Equal((1, 1), (Shown("Ward"), Shown("Glow")));
        Effects.RemoveBuffFx(Knight, 7, 1);
        Assert.Equal((0, 1), (Shown("Ward"), Shown("Glow")));

        Effects.AddBuffFx(Knight, 8, 1, Aura("Ward", BuffStyle.Shield));
        // A death drops the stacks at once, without a RemoveBuffFx for the holds still open. The
        // actor's own entry stays in buffFx.
        Effects.NotifyDead(Knight);
        Assert.Equal((0, 0), (Shown("Ward"), Shown("Glow")));
        Assert.Empty(Effects.buffFx[Knight].stacks);
    }

    [Fact]
    public void A_template_without_placement_gets_the_default_and_stands_at_the_buff_head_point()
    {
        var plain = new Template("Plain");
        Effects.AddBuffFx(Knight, 9, 1, plain);
        // The missing component is added to the template itself, not just to the copy on the
        // model, so the defaults can be read from there.
        var placement = plain.GetComponent<ParticleBuff>()!;
        Assert.Equal(
            (BuffStyle.None, ParticleBuff.BindingType.head, Vector3.Zero, 0),
            (placement.m_style, placement.binding, placement.bindingOffset, placement.priority)
        );
        var shown = Assert.Single(
            Model.Transform.Children,
            child => child.Owner.IsActive && child.Name.StartsWith("Plain")
        );
        Assert.Equal(Model.GetBuffHeadPoint(), shown.Position);
    }

    private static Template Aura(string name, BuffStyle style)
    {
        var template = new Template(name);
        template.AddComponent<ParticleBuff>().m_style = style;
        return template;
    }

    /// <summary>The copies of a template on the model once the frame has ended, and with it any deferred destruction.</summary>
    private int Shown(string name)
    {
        // A removed copy may still be a child until the frame ends, so counting without this step
        // could find effects that are already on their way out.
        Step();
        return Model.Transform.Children.Count(child =>
            child.Owner is { IsAlive: true, IsActive: true } && child.Name.StartsWith(name)
        );
    }
}
