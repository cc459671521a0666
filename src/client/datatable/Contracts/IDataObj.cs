namespace basetools;

/// <summary>Marks a class that stands for a record of a data file.</summary>
public interface IDataObj;

/// <summary>Marks a class that stands for an entry of an index.</summary>
public interface IIndexObj : IDataObj;
