namespace xq.HoldTheLineZombie;

/// <summary>The same listener under the name that this game's animations call.</summary>
public sealed class AnimatorEventListener : MergeDinosaur.AnimatorEventListener
{
    public static new AnimatorEventListener Get(SceneObject go) =>
        go.GetComponent<AnimatorEventListener>() ?? go.AddComponent<AnimatorEventListener>();
}
