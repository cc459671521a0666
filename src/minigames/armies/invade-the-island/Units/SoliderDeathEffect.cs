namespace IslandWar;

/// <summary>The puff a fallen soldier leaves, which can take the colour of either side and start again.</summary>
public sealed class SoliderDeathEffect : Component
{
    public Color mPlayerColor = Color.White;
    public Color mEnemyColor = Color.White;
    public ParticleEmitter? mPs;

    /// <summary>Colours the puff for the side and plays it from the start; a side that is neither keeps the colour.</summary>
    public void UpdateCampType(ECampType campType)
    {
        mPs ??= GetComponent<ParticleEmitter>();
        if (mPs is not { } ps)
            return;
        if (campType == ECampType.Enemy)
            ps.StartColor = mEnemyColor;
        else if (campType == ECampType.Player)
            ps.StartColor = mPlayerColor;
        ps.Stop();
        ps.Play();
    }
}
