/*
 * Swaps a broken piece for a short effect borrowed from the race's pool, so Join must come first
 * for the effect to show.
 */
namespace TransRun;

/// <summary>A piece of an obstacle, which the drill breaks.</summary>
public sealed class BlockItem : Component, IShapeRacePart
{
    public const string WoodBoxFx = "dezeverera/transrun/art/prefab/fx/fx_brokenwoodbox.prefab";
    public const string RockFx = "dezeverera/transrun/art/prefab/fx/fx_brokenrock.prefab";
    private const float FxSeconds = 2f;

    public EBlockType mBlockType;

    [NotSaved]
    private ShapeRace? race;

    public void Join(ShapeRace race) => this.race = race;

    public void PlayBrokenEffect()
    {
        // Every type but WoodBox gets the rock effect; without a race, pool or effect the piece
        // still vanishes.
        if (race?.Pool is { } pool && pool.Get(mBlockType == EBlockType.WoodBox ? WoodBoxFx : RockFx) is { } fx)
        {
            fx.Transform.SetParent(Transform.Parent);
            fx.Transform.Position = Transform.Position;
            pool.Recycle(fx, FxSeconds);
        }
        // Hidden rather than destroyed, because RoadManager.PlaceBlock switches pieces on again.
        Owner.SetActive(false);
    }
}
