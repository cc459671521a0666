/*
 * Routes buff effect calls by actor id to that actor's BuffFxController, which AddBuffFx creates
 * on first use and the removing calls skip when there is none.
 */
using Krin.Base;

namespace Krin.Battle;

/// <summary>The lasting buff effects of every actor, one controller per actor, kept once made.</summary>
public sealed class BattleFxManager : BattleComponent
{
    [NotSaved]
    public readonly Dictionary<uint, BuffFxController> buffFx = [];

    public void AddBuffFx(uint id, int buffId, int level, SceneObject prefab)
    {
        if (!buffFx.TryGetValue(id, out var controller))
            buffFx[id] = controller = new BuffFxController(id, player);
        controller.AddBuff(buffId, level, prefab);
    }

    public void RemoveBuffFx(uint id, int buffId, int level) => buffFx.GetValueOrDefault(id)?.RemoveBuff(buffId, level);

    public void ClearBuffFx(uint id) => buffFx.GetValueOrDefault(id)?.Clear();

    /// <summary>
    /// Controllers are emptied but stay in buffFx, so the next AddBuffFx for an id reuses its
    /// controller, with the player it was built with.
    /// </summary>
    public override void Clear()
    {
        foreach (var controller in buffFx.Values)
            controller.Clear();
    }

    public override void Reset() => Clear();

    public override void NotifyDead(uint id) => ClearBuffFx(id);
}
