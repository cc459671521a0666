namespace RozozerUrezive;

/// <summary>The picture of one block: it follows its board block, falls with an ease and breaks up when cleared.</summary>
public sealed class BlockObj : Component
{
    private const float FallSeconds = 0.3f;
    private const float CrackSeconds = 0.3f;
    private const float GoneSeconds = 1.5f;
    private const float RainbowGlowSeconds = 0.5f;

    /// <summary>The block body, tinted by the block's picture.</summary>
    public MeshRenderer? blockCube;

    /// <summary>Shown on a rainbow block.</summary>
    public SceneObject? fx_block_special;

    /// <summary>The shards of a block that breaks up.</summary>
    public SceneObject? fx_block_broken;

    /// <summary>The smoke of a block taken while the board is emptied.</summary>
    public SceneObject? fx_yanwu;

    [NotSaved]
    public BoardBlock? model;

    private Color colour = Color.White;

    /// <summary>How much of its colour a block keeps while it waits under the board.</summary>
    private const float WaitingShade = 0.55f;

    public int blockType = 1;
    public int colorID;

    /// <summary>Places the picture on its block's cells at once.</summary>
    public void Show(BoardBlock block, Color tint)
    {
        model = block;
        (blockType, colorID) = (block.blockType, block.colorID);
        colour = tint;
        Shade();
        fx_block_special?.SetActive(block.BlockSpecial);
        Transform.LocalPosition = new Vector3(block.X, block.Y, 0);
    }

    /// <summary>A block waiting under the board is dimmed, so that it does not look playable.</summary>
    public void Shade()
    {
        if (model is not null)
            blockCube?.Tint = model.IsOnBoard ? colour : (colour * WaitingShade) with { A = 1 };
    }

    public void SlideTo(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };

    /// <summary>Moves the picture to where its block now is, over a short ease.</summary>
    public void FollowModel(Curve? ease = null, float seconds = FallSeconds)
    {
        if (model is null)
            return;
        Transform.MoveLocalXTo(model.X, 0.01f);
        var fall = Transform.MoveLocalYTo(model.Y, seconds);
        if (ease is not null)
            fall.WithEase(ease);
    }

    /// <summary>Cracks, then shatters (or, greyed, goes up in smoke) and is gone a moment later.</summary>
    /// <param name="showRainBowEffect">The pass held a rainbow block: every block glows first and breaks up later.</param>
    public void DestroyBlock(bool showEffect, bool showRainBowEffect = false) =>
        StartRoutine(BreakUp(showEffect, showRainBowEffect));

    private IEnumerator BreakUp(bool showEffect, bool showRainBowEffect)
    {
        if (showRainBowEffect)
        {
            fx_block_special?.SetActive(true);
            yield return Wait.Seconds(RainbowGlowSeconds);
        }
        if (!showEffect)
            blockCube?.Tint = new Color(0.55f, 0.57f, 0.6f, 1);
        yield return Wait.Seconds(CrackSeconds);
        // The shards take the block's own colour; the smoke of a greyed block keeps its grey.
        if (showEffect && fx_block_broken is not null)
            foreach (var emitter in fx_block_broken.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
                emitter.StartColor = colour;
        (showEffect ? fx_block_broken : fx_yanwu)?.SetActive(true);
        blockCube?.Owner.SetActive(false);
        fx_block_special?.SetActive(false);
        yield return Wait.Seconds(GoneSeconds - CrackSeconds);
        Owner.Destroy();
    }
}
