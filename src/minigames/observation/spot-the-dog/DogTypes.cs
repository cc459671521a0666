namespace RovOzodiDododared;

public enum DogType
{
    type01,
    type02,
    type03,
    type04,
    type05,
    invalid,
}

public enum DogDeformation
{
    deformation01,
    deformation02,
    deformation03,
    deformation04,
    deformation05,
    deformation06,
    deformation07,
    invalid,
}

/// <summary>A dog's breed and look: two dogs look alike exactly when both are equal.</summary>
[Saveable]
public record struct DogInfo
{
    public DogType DogType;
    public DogDeformation DogDeformation;
}

/// <summary>A dog template with its breed and look.</summary>
[Saveable]
public sealed class DogPrefab
{
    public DogInfo DogInfo;
    public Template? Prefab;

    /// <summary>A copy to be shown, not tapped; it draws its looks from the seeds of the play given.</summary>
    public (SceneObject Dog, DogInfoEffectManager? Look) InstantiateThisPrefab(Transform point, DogPlay? play = null) =>
        Made(Copy(point.Position, play));

    /// <summary>A copy in the field, correct or a decoy.</summary>
    public (SceneObject Dog, DogInfoEffectManager? Look) InstantiateThisPrefab(
        float x,
        float y,
        float z,
        bool isCorrect,
        DogPlay? play = null
    )
    {
        var dog = Copy(new Vector3(x, y, z), play);
        if (isCorrect)
            dog.AddComponent<DogCorrect>();
        else
            dog.AddComponent<DogWrong>();
        return Made(dog);
    }

    /// <summary>
    /// A copy at the point; one made for a play holds it in a scope of its own, since the dogs stand outside the
    /// level's tree.
    /// </summary>
    private SceneObject Copy(Vector3 at, DogPlay? play) =>
        play is null
            ? Prefab!.Instantiate(at, Quaternion.Identity)
            : Prefab!.Instantiate(copy =>
            {
                copy.Transform.SetPositionAndRotation(at, Quaternion.Identity);
                copy.ScopeOf().Hold(play);
            });

    private static (SceneObject, DogInfoEffectManager?) Made(SceneObject dog) =>
        (dog, dog.GetComponent<DogInfoEffectManager>());
}

[Saveable]
public sealed class GridSegmentationRule
{
    public int ColumnNum;
    public int RowNum;
}

/// <summary>How far a dog may lie from its cell's centre.</summary>
[Saveable]
public sealed class OffsetOnGrid
{
    public float MaxOffsetX;
    public float MaxOffsetY;

    public Vector3 GetRandomOffset() => new(Rng.Range(-MaxOffsetX, MaxOffsetX), Rng.Range(-MaxOffsetY, MaxOffsetY), 0);
}

/// <summary>Cuts a box into a grid of cells.</summary>
public static class DogGrid
{
    /// <summary>The share of the box that the grid covers.</summary>
    public const float Cover = 0.9f;

    /// <summary>The cell centres, column by column from the left, each from the top row down.</summary>
    public static List<Vector3> Cells(Vector2 size, Vector2 centre, Vector3 scale, int columns, int rows)
    {
        float width = size.X * scale.X * Cover;
        float height = size.Y * scale.Y * Cover;
        float cellWidth = width / columns;
        float cellHeight = height / rows;
        var cells = new List<Vector3>(columns * rows);
        for (int column = 0; column < columns; column++)
        for (int row = 0; row < rows; row++)
            cells.Add(
                new Vector3(
                    centre.X - width / 2 + cellWidth / 2 + column * cellWidth,
                    centre.Y + height / 2 - cellHeight / 2 - row * cellHeight,
                    0
                )
            );
        return cells;
    }
}
