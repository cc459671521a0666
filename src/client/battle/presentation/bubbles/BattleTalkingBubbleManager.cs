/*
 * Runs two kinds of bubble. Talking bubbles come from a prefab pool, wait in shown and are stepped
 * each late frame until their time is up, when they go back to the pool. Of introduction bubbles
 * at most one is open, recorded in bubbleGo with its actor in actorNode; a tap opens it, switches
 * its state or closes it. NotifyBattleEnd turns taps away until NotifyBattleBegin, and Clear gives
 * back the bubbles of both kinds.
 */
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>Speech bubbles over the actors, and the introduction bubble that a tap on an actor shows.</summary>
public sealed class BattleTalkingBubbleManager : BattleComponent
{
    public List<SceneObject> bubbleTemplates = [];
    public BattleTalkingBubbleCollection? collection;
    public CanvasScaler? scaler;
    public List<BattleTalkingBubble> staticBubbles = [];

    /// <summary>Between the end of one battle and the start of the next, taps go to others.</summary>
    public bool ignoreClick;

    /// <summary>
    /// Talking bubbles on loan from the pool. A bubble must leave this list when it is released, or
    /// it would be stepped and released again.
    /// </summary>
    [NotSaved]
    public readonly List<BattleTalkingBubble> shown = [];

    /// <summary>
    /// Pool record of the open introduction bubble, null when none is open; the release needs the
    /// record and not just its object.
    /// </summary>
    [NotSaved]
    public GameObjectInfo? bubbleGo;

    [NotSaved]
    public BattleActorNode? actorNode;

    [NotSaved]
    public BattleSkillDetailBubble? skillDetailBubble;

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
        // Drawn only after the checks above, so a node without a card takes nothing from the
        // battle's random source. Without a source the first template is used.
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
            // With no subscriber, or a null answer, the text becomes empty and ShowStatic hides
            // the bubble.
            if (BattleEvent.OnRequireBubbleText is { } require)
                text = require(bubble.bubbleId);
            bubble.ShowStatic(text ?? "");
        }
    }

    /// <summary>
    /// Returns true when an actor was hit, even if no introduction opens for it. A miss closes the
    /// open introduction and returns false.
    /// </summary>
    public bool OnClick(Vector2 pos)
    {
        if (ignoreClick || hub?.battleCamera is not { } camera)
            return false;
        var world = camera.ScreenToWorldPoint(new Vector3(pos, camera.NearClip));
        if (hub.actorManager?.GetNodeAtPosition(new Vector2(world.X, world.Y)) is { } node)
        {
            Show(node, BattleIntroductionBubble.BubbleState.STATE_INTRADUCTION, "");
            return true;
        }
        DestroyBattleIntroductionBubble();
        return false;
    }

    /// <summary>Opens the actor's introduction, moves the open one on, or closes it for a dead actor.</summary>
    public void Show(BattleActorNode node, BattleIntroductionBubble.BubbleState state, string tipStr)
    {
        if (node.role is null || node.role.IsDead())
        {
            DestroyBattleIntroductionBubble();
            return;
        }
        // A further tap on the same actor keeps its bubble and only switches that bubble's state.
        if (node == actorNode)
        {
            bubbleGo?.gameObject.GetComponent<BattleIntroductionBubble>()?.SwitchState();
            return;
        }
        if (collection is null || node.Card is not { } card || !node.role.bubbleData.valid)
            return;
        var template = collection.SelectIntroductionBubble(node.bubbleStyle);
        Show(template?.Owner, node.role.bubbleData, card.GetAnchorPoint(), state, tipStr);
        // Set after the call above, which closes any open bubble and so clears actorNode. Set
        // earlier, the new actor would be lost and its next tap would open the bubble afresh
        // instead of switching its state.
        actorNode = node;
    }

    public void ShowInLocalization(BattleActorNode node, BattleIntroductionBubble.BubbleState state, string tipStr) =>
        Show(node, state, tipStr);

    public void Show(
        SceneObject? template,
        BattleBubbleData data,
        Vector3 position,
        BattleIntroductionBubble.BubbleState state,
        string tipStr
    )
    {
        // Closes the old bubble before the template is checked, so a null template still leaves
        // none open.
        DestroyBattleIntroductionBubble();
        if (template is null)
            return;
        var record = BattleObjectPool.GetPrefabPoolGameObject(template, PoolType.IntroductionBubble, Transform);
        if (record?.gameObject is not { } made || made.GetComponent<BattleIntroductionBubble>() is not { } bubble)
            return;
        bubbleGo = record;
        bubble.manager = this;
        made.Transform.SetParent(Transform, keepWorldPose: false);
        made.Transform.LocalScale = Vector3.One;
        made.SetActive(true);
        PlaceAt(made.Transform, position);
        bubble.SetData(data, state, tipStr);
    }

    public void DestroyBattleIntroductionBubble()
    {
        // With nothing open this returns at once, so callers need not check first.
        if (bubbleGo?.gameObject is not { } open)
            return;
        // Reset runs while the bubble is still held, before the pool can hand it out again.
        open.GetComponent<BattleIntroductionBubble>()?.Reset();
        BattleObjectPool.ReleasePrefabPoolGameObject(PoolType.IntroductionBubble, bubbleGo);
        (bubbleGo, actorNode) = (null, null);
    }

    /// <summary>Shows a skill-detail card for the scripts' map of "image", "name", "skill" and "desc".</summary>
    public void Show(Dictionary<string, string> strArr)
    {
        if (collection?.GetSkillDetailBubble() is not { } template)
            return;
        var card = InstantiateUI(template.Owner).Owner.GetComponent<BattleSkillDetailBubble>()!;
        (skillDetailBubble, card.manager) = (card, this);
        // The image name is required: without it, or without a picture of that name, the new card
        // is unloaded instead of shown.
        if (!strArr.TryGetValue(BattleSkillDetailBubble.ImageKey, out var name))
        {
            card.UnloadObject();
            return;
        }
        if (collection.GetCharImageByName(name) is { } picture)
        {
            Log.Info(picture.Name);
            card.Show(strArr, picture);
        }
        else
        {
            Log.Error("获取图片失败，name=" + name);
            card.UnloadObject();
        }
    }

    /// <summary>
    /// The template's transform must be a LayoutRect, or the cast at the end throws.
    /// </summary>
    public LayoutRect InstantiateUI(SceneObject obj)
    {
        var made = obj.Instantiate(Transform);
        made.SetActive(true);
        made.Transform.LocalScale = Vector3.One;
        return (LayoutRect)made.Transform;
    }

    public override void NotifyBattleBegin() => ignoreClick = false;

    // Placed as talking bubbles are: through the battle camera onto this canvas, when the point converts.
    private void PlaceAt(Transform bubble, Vector3 position)
    {
        // Without a camera or a LayoutRect canvas the bubble keeps the position it has.
        if (hub?.battleCamera is not { } camera || Transform is not LayoutRect canvas)
            return;
        var screen = camera.WorldToScreenPoint(position);
        if (canvas.TryScreenToLocal(new Vector2(screen.X, screen.Y), null, out var local))
            bubble.LocalPosition = new Vector3(local, 0);
    }

    protected override void OnLateFrame()
    {
        // Walks a copy, because removing from shown while enumerating it would throw.
        foreach (var bubble in shown.ToArray())
            if (bubble.Step(Time.Delta, hub?.battleCamera))
            {
                shown.Remove(bubble);
                PrefabObjectPool.Release(bubble.Owner);
            }
    }

    public override void Reset() => Clear();

    public override void NotifyBattleEnd()
    {
        ignoreClick = true;
        DestroyBattleIntroductionBubble();
    }

    public override void NotifyDead(uint id)
    {
        // Only ages the dead actor's bubbles to their limit; the next late frame releases them and
        // takes them off the list. A bubble whose node has no role never matches the id.
        foreach (var bubble in shown.Where(bubble => bubble.node?.role?.id == id).ToArray())
            bubble.Finish();
    }

    public override void Clear()
    {
        // Releases at once, without waiting for a Step, and empties the list afterwards so that no
        // late frame touches a returned bubble.
        foreach (var bubble in shown)
            PrefabObjectPool.Release(bubble.Owner);
        shown.Clear();
        DestroyBattleIntroductionBubble();
    }
}
