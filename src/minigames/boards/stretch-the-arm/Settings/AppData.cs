using System.Globalization;
using System.Text.Json;

namespace ThiefPuzzleEnter;

public enum LanguageType
{
    Chinese = 0,
    English = 1,
}

/// <summary>The device's language as the record keeps it.</summary>
public enum SystemLanguage
{
    English = 10,
    ChineseSimplified = 40,
}

/// <summary>
/// The settings record, kept whole as JSON text under <see cref="Key"/> in the preference store. The thief puzzle reads
/// and writes only the volume and the three switches; the other fields are kept as they are read.
/// </summary>
public sealed class AppData
{
    public const string Key = "AppData";

    /// <summary>What a desktop answers when asked for its device's identifier: it has none.</summary>
    public const string NoDeviceIdentifier = "-1";

    /// <summary>The highest level, set whenever the record is read.</summary>
    public const int LevelCount = 75;

    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public bool first;
    public bool firstMain = true;
    public LanguageType languageType = LanguageType.English;
    public SystemLanguage systemLanguage = SystemLanguage.ChineseSimplified;
    public string id = "";
    public string? nickName;
    public string? avatarUrl;
    public double moneyNum;
    public double redPacketNum;
    public int nowPlayerId;
    public List<bool> lockPlayerBool = [false];
    public int nowDimianId;
    public List<bool> lockDimianBool = [false, false];
    public int lv = 1;
    public int atk = 135;
    public float maxbloodVolume = 300;
    public float volume = 1;
    public bool isEffectOn = true;
    public bool isMusicOn = true;
    public bool isVibration = true;
    public int lv_Id = 1;
    public int lv_Id_Id = 1;
    public int maxLv = 10;
    public bool isTutialDailyBonus;
    public string myTime = "myTime";
    public int yesDay;
    public List<bool> dayHaveOk = [];
    public bool signInBool;
    public List<int> airIds = [1, .. Enumerable.Repeat(-2, 11)];
    public float quickRate = 1;
    public string des = "位置已满，请先合成或回收板子";
    public int curMaxTankLevel = 1;
    public int curTankCount;
    public float automaticTime;

    /// <summary>The one record: read from the store on first use, or new when the store holds no text for it.</summary>
    public static AppData instance => SoleObject<AppData>.Ask(Load);

    public static AppData Instance => instance;

    /// <summary>A new record, its identifier made from the device's, or from the clock's millisecond where it has none.</summary>
    public static AppData Create(string deviceIdentifier, long nowMilliseconds) =>
        new()
        {
            id =
                deviceIdentifier == NoDeviceIdentifier
                    ? Utils.GetMD5(nowMilliseconds.ToString(CultureInfo.InvariantCulture))
                    : deviceIdentifier,
        };

    public void SaveData()
    {
        Preferences.SetString(Key, JsonSerializer.Serialize(this, Format));
        Preferences.Save();
    }

    public void OnNextLevel()
    {
        lv_Id++;
        lv_Id_Id = 1;
        SaveData();
    }

    /// <summary>A level for a new merged piece, a few below the highest made.</summary>
    public int GetMergeCreateLev(Random random)
    {
        int highest = curMaxTankLevel - 3;
        return curMaxTankLevel - 4 > 1 ? random.Next(Math.Max(curMaxTankLevel - 7, 1), highest) : 2;
    }

    private static AppData Load()
    {
        string text = Preferences.GetString(Key);
        var record = string.IsNullOrEmpty(text) ? null : Read(text);
        record ??= Create(NoDeviceIdentifier, EngineWallClock.Shared.NowMilliseconds);
        record.maxLv = LevelCount;
        return record;
    }

    /// <summary>The record in the text, or none when the text is not one; a damaged record is logged and replaced.</summary>
    private static AppData? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<AppData>(text, Format);
        }
        catch (JsonException failure)
        {
            Log.Warning($"{Key} is not a settings record, a new one is used: {failure.Message}");
            return null;
        }
    }
}
