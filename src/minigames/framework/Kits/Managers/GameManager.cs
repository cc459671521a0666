namespace DezeveRera.Kits;

/// <summary>The game's places for debris and effects, kept across scenes.</summary>
public sealed class GameManager : Component
{
    private Transform? debrisArea;
    private Transform? fxArea;

    public Transform? DebrisArea => debrisArea ??= Transform.Find("Debris Area");

    public Transform? FxArea => fxArea ??= Transform.Find("FX Area");

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
