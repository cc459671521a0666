namespace Chores;

// What the pointer and the tool's probe do to the level.
public sealed partial class Level
{
    public void OnMouseMove(RayHit hit)
    {
        if (IsPlaying)
            _cleanTool?.OnMouseMove(hit);
    }

    public void OnMouseUp()
    {
        if (IsPlaying)
            _cleanTool?.OnMouseUp();
    }

    public void OnCleanToolRayCast(int mask) => _cleanTool?.RayCast(mask, this);

    /// <summary>Only a dirt layer is cleaned, and always by the current stage.</summary>
    public void OnClean(RayHit hit)
    {
        if (hit.Collider?.Owner.GetComponent<DirtyRenderComponent>() is not null)
            _curStep?.OnClean(hit);
    }

    public void OnPlayDirty() => _cleanTool?.OnCleanDirty();

    private bool IsPlaying => chore?.Manager.State == GameState.Playing;
}
