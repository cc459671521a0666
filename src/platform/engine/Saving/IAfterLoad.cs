namespace Krin.Engine;

/// <summary>For a saveable type that derives something from its saved state.</summary>
public interface IAfterLoad
{
    /// <summary>Runs once everything loaded or cloned with it has its fields, in templates too, before any step.</summary>
    void AfterLoad();
}

/// <summary>For a saveable type whose saved state must first be brought up to date.</summary>
public interface IBeforeSave
{
    /// <summary>Runs before the object is written to a bundle or cloned.</summary>
    void BeforeSave();
}
