namespace xq;

/// <summary>Stores a text under a key, and answers "0" on success.</summary>
public delegate void StoreSetter(string key, string value, Action<string?> answer);

/// <summary>Answers with the text under a key, which is empty if there is none.</summary>
public delegate void StoreGetter(string key, Action<string?> answer);

/// <summary>A game that takes the host's key-value store.</summary>
public interface IFTinyNet
{
    void SetupNetAPI(StoreSetter? setter, StoreGetter? getter);
}
