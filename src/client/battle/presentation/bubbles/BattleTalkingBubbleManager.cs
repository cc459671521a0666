using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>Speech bubbles over the actors, and the introduction bubble that a tap on an actor shows.</summary>
public sealed class BattleTalkingBubbleManager : BattleComponent
{
    public List<SceneObject> bubbleTemplates = [];
    public SceneObject? introductionTemplate;
    public CanvasScaler? scaler;
    public List<BattleTalkingBubble> staticBubbles = [];
    public bool ignoreTaps;

    [NotSaved]
    public readonly List<BattleTalkingBubble> shown = [];

    [NotSaved]
    public SceneObject? introduction;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (scaler is not null)
            hub?.scalers.Add(scaler);
    }

    public override void InitializeAfterLoad() => hub?.input?.RegisterOnClickHandler(OnClick);

    /// <summary>Shows the text over the node's model in a bubble picked with the battle's random source.</summary>
    public void Show(BattleActorNode node, string? text)
    {
        if (bubbleTemplates.Count == 0 || node.Card is null)
            return;
        int pick = player?.random is { } random ? random.Range(0, bubbleTemplates.Count) : 0;
        var made = (SceneObject)PrefabObjectPool.Get(bubbleTemplates[pick]);
        made.Transform.SetParent(Transform, keepWorldPose: false);
        if (made.GetComponent<BattleTalkingBubble>() is not { } bubble)
            return;
        bubble.Show(node, text ?? "", hub?.battleCamera);
        shown.Add(bubble);
    }

    public override void LayoutLoaded()
    {
        foreach (var bubble in staticBubbles)
        {
            string? text = null;
            if (BattleEvent.OnRequireBubbleText is { } require)
                text = require(bubble.bubbleId);
            bubble.ShowStatic(text ?? "");
        }
    }

    public bool OnClick(Vector2 pos)
    {
        if (ignoreTaps || hub?.battleCamera is not { } camera)
            return false;
        var world = camera.ScreenToWorldPoint(new Vector3(pos, camera.NearClip));
        if (hub.actorManager?.GetNodeAtPosition(new Vector2(world.X, world.Y)) is { } node)
        {
            ShowIntroduction(node);
            return true;
        }
        DestroyBattleIntroductionBubble();
        return false;
    }

    public void ShowIntroduction(BattleActorNode node)
    {
        if (node.role is null || node.role.IsDead())
        {
            DestroyBattleIntroductionBubble();
            return;
        }
        DestroyBattleIntroductionBubble();
        if (introductionTemplate is null)
            return;
        introduction = (SceneObject)PrefabObjectPool.Get(introductionTemplate);
        introduction.Transform.SetParent(Transform, keepWorldPose: false);
    }

    public void DestroyBattleIntroductionBubble()
    {
        if (introduction is null)
            return;
        PrefabObjectPool.Release(introduction);
        introduction = null;
    }

    protected override void OnLateFrame()
    {
        foreach (var bubble in shown.ToArray())
            if (bubble.Step(Time.Delta, hub?.battleCamera))
            {
                shown.Remove(bubble);
                PrefabObjectPool.Release(bubble.Owner);
            }
    }

    public override void Reset() => Clear();

    public override void NotifyBattleEnd() => DestroyBattleIntroductionBubble();

    public override void NotifyDead(uint id)
    {
        foreach (var bubble in shown.Where(bubble => bubble.node?.role?.id == id).ToArray())
            bubble.Finish();
    }

    public override void Clear()
    {
        foreach (var bubble in shown)
            PrefabObjectPool.Release(bubble.Owner);
        shown.Clear();
        DestroyBattleIntroductionBubble();
    }
}
