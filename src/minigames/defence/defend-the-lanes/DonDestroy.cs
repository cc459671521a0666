namespace ZovoDeruzir;

/// <summary>Keeps its object alive when the scene changes.</summary>
public sealed class DonDestroy : Component
{
    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
