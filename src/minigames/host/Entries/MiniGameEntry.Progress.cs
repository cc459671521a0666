using System.Text.Json;

namespace xq;

// The game's record in the host's store.
public abstract partial class MiniGameEntry
{
    private const string StoreSuccess = "0";
    private static readonly JsonSerializerOptions RecordFormat = JsonFormats.Fixed(new() { IncludeFields = true });

    public StoreSetter? NetSetter;
    public StoreGetter? NetGetter;

    /// <summary>This game's key in the store.</summary>
    public string gameType = "25";

    public void SetupNetAPI(StoreSetter? setter, StoreGetter? getter) => (NetSetter, NetGetter) = (setter, getter);

    /// <summary>Goes on with the stored record, or with a new one if nothing is stored.</summary>
    /// <param name="current">What to go on with if there is no store, or its text cannot be read.</param>
    public void ReadProgress<T>(T current, Action<T> then)
        where T : class, new()
    {
        var opening = CurrentOpening;
        opening.IsProgressRead = false;
        if (NetGetter is null)
        {
            then(current);
            return;
        }
        int round = opening.LoadRound;
        NetGetter(
            gameType,
            text =>
            {
                if (opening != CurrentOpening || round != opening.LoadRound)
                    return;
                var stored = ParseProgress<T>(text);
                opening.IsProgressRead = stored is not null;
                RunLoadStep(() => then(stored ?? current));
            }
        );
    }

    /// <summary>Stores the record, unless that would overwrite one that has not been read.</summary>
    /// <param name="answered">Hears the store's answer, for a game that words its log itself.</param>
    public void WriteProgress<T>(T record, Action<string?>? answered = null)
    {
        if (CurrentOpening.IsProgressRead)
            NetSetter?.Invoke(
                gameType,
                JsonSerializer.Serialize(record, RecordFormat),
                answered ?? (answer => Log.Info(answer == StoreSuccess ? "设置成功" : "设置失败"))
            );
    }

    private static T? ParseProgress<T>(string? text)
        where T : class, new()
    {
        try
        {
            return string.IsNullOrEmpty(text) ? new T() : JsonSerializer.Deserialize<T>(text, RecordFormat);
        }
        catch (JsonException exception)
        {
            Log.Error($"获取失败，msg={exception}");
            return null;
        }
    }
}
