namespace Krin.Engine.Entities;

/// <summary>The values of one component type for every row of a table, kept dense.</summary>
internal interface IComponentColumn
{
    void Resize(int capacity);

    /// <summary>Moves the value at <paramref name="from"/> to <paramref name="to"/> of the same column.</summary>
    void Move(int from, int to);

    /// <summary>Copies a row's value into a column of the same type in another table.</summary>
    void CopyTo(int row, IComponentColumn other, int otherRow);

    void Clear(int row);
}

internal sealed class ComponentColumn<T> : IComponentColumn
{
    public T[] Values = [];

    public void Resize(int capacity) => Array.Resize(ref Values, capacity);

    public void Move(int from, int to) => Values[to] = Values[from];

    public void CopyTo(int row, IComponentColumn other, int otherRow) =>
        ((ComponentColumn<T>)other).Values[otherRow] = Values[row];

    public void Clear(int row) => Values[row] = default!;
}
