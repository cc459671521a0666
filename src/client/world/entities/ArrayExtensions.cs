namespace Krin.World;

/// <summary>The array operations every chunk rests on: growing keeps the contents, removal moves the last one in.</summary>
public static class ArrayExtensions
{
    public static void ResizeArray<T>(ref T[]? array, int capacity)
    {
        if (array is null)
            array = new T[capacity];
        else
            Array.Resize(ref array, capacity);
    }

    public static void ResizeArray(ref TransformBatch? array, int capacity)
    {
        var grown = new TransformBatch(capacity);
        for (int i = 0; i < (array?.Count ?? 0); i++)
            grown.Add(array![i]);
        array?.Clear();
        array = grown;
    }

    public static void RemoveAtSwapBack<T>(T[] array, int index, int count) => array[index] = array[count - 1];

    /// <summary>Puts the transform at the index; every other one keeps its place.</summary>
    public static void SetTransformAccess(TransformBatch array, int index, Transform transform)
    {
        array.Add(transform);
        array.RemoveAtSwapBack(index);
    }
}
