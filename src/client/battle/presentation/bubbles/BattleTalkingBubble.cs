/*
 * Keeps one bubble at an actor's anchor. Show binds the node and restarts the age; after that each
 * Step adds to the age, follows the anchor and tells its caller when showSeconds have passed. The
 * bubble does not remove itself: whoever calls Step must release it on true.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>One speech bubble: it pops up at a model's anchor, stays a while and fades.</summary>
public sealed class BattleTalkingBubble : Component
{
    public Label? text;
    public float showSeconds = 1.8f;
    public int bubbleId;
    public Vector2 offset = new(70, 40);

    [NotSaved]
    public BattleActorNode? node;
    private float age;

    public void Show(BattleActorNode at, string words, Camera? camera)
    {
        (node, age) = (at, 0);
        text?.Text = words;
        Owner.SetActive(true);
        Place(camera);
    }

    public void ShowStatic(string words)
    {
        text?.Text = words;
        Owner.SetActive(words.Length > 0);
    }

    public void Finish() => age = showSeconds;

    /// <summary>True once the bubble has had its time.</summary>
    public bool Step(float delta, Camera? camera)
    {
        age += delta;
        Place(camera);
        // Growth ends after 0.12 seconds: at age 0.06 pop is 0.5 and the scale 0.8.
        float pop = Math.Min(1, age / 0.12f);
        Transform.LocalScale = new Vector3(0.6f + 0.4f * pop);
        return age >= showSeconds;
    }

    private void Place(Camera? camera)
    {
        if (node?.Card is not { } card || camera is null || Transform.Parent is not LayoutRect parent)
            return;
        // Left styles mirror the sideways offset, so the default (70, 40) becomes (-70, 40).
        var side = node.bubbleStyle is BubbleStyle.TopLeft or BubbleStyle.BottomLeft ? -1 : 1;
        var screen = camera.WorldToScreenPoint(card.GetAnchorPoint());
        if (parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), null, out var local))
            Transform.LocalPosition = new Vector3(local + new Vector2(offset.X * side, offset.Y), 0);
    }
}
