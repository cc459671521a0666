/*
 * Settles which update description the start-up follows. Load merges the two packaged descriptions
 * into assetsUpdateInfo, lets the SDK's parameters change the result, publishes it as
 * ApkUpdateConfig, and then asks the servers, with a local description to fall back on. Both
 * outcomes pass through ParseUpdateJson, which sets UpdateConfig, the field that the waiting
 * coroutine watches. The SDK step has to come before publication and before the timeouts and
 * switches are read, because those look in the domain configuration that it brings.
 */
using System.Collections;
using Krin.Base;

namespace Krin.GameUp;

// The packaged descriptions, and the server's.
public partial class AssetsUpdator
{
    private const string DescriptionKey = "update.json";
    private const int FetchTimeout = 20;
    private const float DefaultSecondsBeforeFallback = 4;

    /// <summary>The update description in force: the server's, or the local one that stands in for it.</summary>
    public static Dictionary<string, object?>? UpdateConfig;

    /// <summary>The package description with the packaged update description merged over it.</summary>
    public static Dictionary<string, object?>? ApkUpdateConfig;

    /// <summary>What the update has worked out, for the scripts.</summary>
    public static Dictionary<string, object?> local_config = [];

    /// <summary>The local description may stand in when the servers are late.</summary>
    public static bool isUseLocalUpdateJson;
    /// <summary>
    /// Set when the local description is chosen; PrepareHashCheck then does not ask for the remote
    /// list.
    /// </summary>
    public static bool usedLocalUpdateJson;

    /// <summary>
    /// The packaged members merged so far. PublishPackageDescription hands this same dictionary to
    /// ApkUpdateConfig without copying it, so a later write through either name shows in both.
    /// </summary>
    private Dictionary<string, object?> assetsUpdateInfo = [];

    public static int URL_LENGTH
    {
        get => AssetBundleManager.URL_LENGTH;
        set => AssetBundleManager.URL_LENGTH = value;
    }

    public static int GetTimeout(int i) => AssetBundleManager.GetTimeout(i);

    public static string GetUrlByPlatform(string url, long version) =>
        url.Replace("$platform", BaseLoader.GetPlatformFolderForAssetBundles()).Replace("$version", $"{version}");

    /// <summary>The number between "/resource/" and "/files", or 0.</summary>
    public static int GetFileVer(string? files_url)
    {
        // Both splits stop at the first separator: "a/resource/12/files/x" gives the rest
        // "12/files/x", then the number "12", so 12. An address with "/resource/12" but no
        // "/files" after it does not match the two-part pattern and gives 0.
        var version =
            files_url?.Split("/resource/", 2) is [_, var rest] && rest.Split("/files", 2) is [var number, _]
                ? number.ToInt()
                : 0;
        "".Print("GetFileVer", files_url, version);
        return version;
    }

    public static void SetHookResKey()
    {
        // Without a published package description there is nothing to write to and the key is
        // dropped, so this has to follow Load.
        if (!string.IsNullOrEmpty(Config.HookResKey))
            ApkUpdateConfig?["res_key"] = Config.HookResKey;
    }

    /// <summary>Ends with <see cref="UpdateConfig"/> set, unless the packaged update description cannot be read.</summary>
    public IEnumerator Load()
    {
        Log("Updator:StartCheckLoad");
        assetsUpdateInfo = [];
        using var package = ReadPackaged(PACKAGE_JSON);
        using var update = ReadPackaged(AssetBundleManager.UPDATE_CONFIG);
        CurrStatus = Status.LoadingLocalVersionInfo;
        yield return update;

        // The update description is merged second, so its members replace those of the same name
        // in the package description. A package description that cannot be read is logged and
        // passed over, while the update description is required: its text is also the last resort
        // when no server answers.
        Merge(package, isGarblePackageJson ? PACKAGE_JSON : null, "load_inclusion_package_json_done");
        var localText = Merge(
            update,
            isGarbleUpdateJson ? AssetBundleManager.UPDATE_CONFIG : null,
            "load_inclusion_update_json_done"
        );
        if (localText is null)
        {
            RaiseError(ErrCode.ELoadStreamAssetsVersion, update.Error ?? "The packaged update description is damaged");
            yield break;
        }

        yield return AskForExtensionParameters();
        PublishPackageDescription();
        yield return ObtainUpdateDescription(localText);
        SetGlobalLuaExceptionReport();
    }

    /// <summary>Puts a description in force.</summary>
    public void ParseUpdateJson(string? json, Dictionary<string, object?>? jsonDic)
    {
        // Null leaves the description in force as it was.
        if (jsonDic is null)
            return;
        this.Print("files_url", jsonDic.Text("files_url"), "review_files_url", jsonDic.Text("review_files_url"));
        // The addresses name the plain list and are turned to the full one, zipped if the
        // description asks for it. The change is made in the caller's dictionary, while the json
        // text passed along keeps the addresses as they were written.
        var fullList = jsonDic.IsOn("use_file2_zip") ? RemoteListFetch.ZippedList : AssetBundleManager.FullListName;
        foreach (var key in (string[])["files_url", "review_files_url"])
            if (jsonDic.Text(key) is { } url)
                jsonDic[key] = url.Replace(AssetBundleManager.FileListName, fullList);

        UpdateConfig = jsonDic;
        // In spite of the field's name, this also receives the packaged text when the local
        // description is used.
        AssetBundleManager.serverUpdateJson = json;
        local_config["remote_filesVer"] = GetFileVer(jsonDic.Text("files_url"));
        // ObtainRemoteList reads this with IsOn, so the text "true" is what gives its wait a
        // deadline.
        local_config["use_inner_files"] = jsonDic.GetValueOrDefault("use_inner_files", "false");
        this.Print("files_ver", jsonDic.Text("files_url"));
    }

    public int GetRwVer()
    {
        // A missing or malformed value is logged and gives 0, which is what TryParse leaves behind
        // on failure, so a caller cannot tell it from a real 0.
        var text = assetsUpdateInfo.Text("vision");
        if (!int.TryParse(text, out var version))
            Log(text is null ? "UpdateConfig cannot find key vision" : "UpdateConfig vision form exception:" + text);
        Log($"UpdateConfig key vision:{version}");
        return version;
    }

    public void SetGlobalLuaExceptionReport()
    {
        const string Key = "enable_global_lua_exception_report";
        // A missing description, a missing key and a value that is no boolean all switch the
        // report off. TryParse ignores case, so a JSON boolean, whose text is "True", counts here,
        // though it would not with IsOn. UpdateConfig must be set first, which is why Load calls
        // this last.
        var isOn = bool.TryParse(UpdateConfig.Text(Key), out var value) && value;
        Script.LuaEnvironment.EnableGlobalLuaExceptionReport = isOn;
        LogWarning(
            "[LAUNCH]AssetsUpdator.SetGlobalLuaExceptionReport() : "
                + (
                    UpdateConfig is not { Count: > 0 } ? "No config."
                    : !UpdateConfig.ContainsKey(Key) ? "No config key."
                    : $" {Key}={UpdateConfig[Key]} EnableGlobalLuaExceptionReport={isOn}"
                )
        );
    }

    private static WebCall ReadPackaged(string name) => WebCall.Get(BaseLoader.GetStreamingAssetsPath() + name).Send();

    /// <summary>Copies a packaged description's members over those read so far; gives its text, or null.</summary>
    private string? Merge(WebCall file, string? storedName, string doneEvent)
    {
        if (!file.Succeeded)
        {
            Log($"Load:{file.Url},error:{file.Error}");
            return null;
        }
        try
        {
            // A storedName means that the file is encrypted and must be decoded from its bytes
            // under that name; null means plain text.
            var text = storedName is null ? file.Text : Decryptor(file.Bytes, storedName);
            // The whole text is parsed before the first member is copied, so a damaged file leaves
            // the members merged earlier untouched.
            foreach (var (key, value) in PlainJson.ParseObject(text))
                assetsUpdateInfo[key] = value;
            TrackStep(doneEvent);
            return text;
        }
        catch (Exception failure)
        {
            LogError($"{failure}");
            return null;
        }
    }

    private void PublishPackageDescription()
    {
        ApkUpdateConfig = assetsUpdateInfo;
        Config.AddConfigs(assetsUpdateInfo);
        // Follows AddConfigs so that the resolved switch, in which the domain's value outranks the
        // package's, is the last one written to Config.
        SetCopyStreamingasset();
        var filesVersion = GetFileVer(assetsUpdateInfo.Text("files_url"));
        local_config["GetStreamingAssetsPath_filesVer"] = filesVersion;
        local_config["wholepackage"] = assetsUpdateInfo.GetValueOrDefault("wholepackage", "false");
        OldResVersionManager.SetWholepackage(assetsUpdateInfo.IsOn("wholepackage"), filesVersion);
        Log("Updator:streaming_update_json");
    }

    private IEnumerator ObtainUpdateDescription(string localText)
    {
        var persistent = ReadLocalUpdateInfo(PersistentBundleFolder);
        // Decides whose server addresses are asked. A persistent version 12 wins over a packaged
        // 10; an equal version, a missing one or no persistent description at all keeps the
        // package's, since a comparison with null is false. The fallback further down does not use
        // this choice: it takes a persistent description whatever its version.
        var newest =
            persistent.Integer("version") > (assetsUpdateInfo.Integer("version") ?? 0) ? persistent : assetsUpdateInfo;
        Log(
            "local update.json:"
                + (
                    isGarbleUpdateJson || isGarblePackageJson
                        ? "(encrypted)"
                        : PlainJson.Write(persistent ?? assetsUpdateInfo)
                )
        );
        Log("Updator:basePersistentPath_update_json");
        Guard.Run(() => Directory.CreateDirectory(PersistentBundleFolder));

        Track("update_config_start");
        var patience = GetTimeOutConfigByDomain(DefaultSecondsBeforeFallback, "updateSkipTimeout");
        // Sets isUseLocalUpdateJson, which the wait below tests, so it has to run before it.
        ReadFallbackSwitches(patience);

        // A package that names no server plays what it carries.
        if (newest.UpdateAddresses() is { Count: > 0 } addresses)
        {
            var fetch = FetchUpdateDescription(addresses);
            var deadline = Time.RealElapsed + patience;
            // The fetch ends this wait by way of TakeServerDescription, which sets UpdateConfig.
            // The deadline counts only if the local description may stand in: with the switch on
            // and the default patience, the start-up moves on after 4 seconds; with it off, it
            // waits as long as the servers take.
            yield return Wait.Until(() =>
                UpdateConfig is not null || (isUseLocalUpdateJson && Time.RealElapsed > deadline)
            );
            if (UpdateConfig is not null)
                yield break;
            Log("download_updateJson_timeout");
            // Without its callback, an answer that is still on its way cannot replace what the start-up goes on with.
            (fetch.finish, fetch.callback, fetch.onWaiting) = (true, null, null);
            AssetBundleManager.EndRetries(DescriptionKey);
        }

        usedLocalUpdateJson = true;
        // Without a persistent description this passes the dictionary that ApkUpdateConfig already
        // holds. UpdateConfig is then the same object, and the list addresses rewritten by
        // ParseUpdateJson show in both.
        ParseUpdateJson(localText, persistent ?? assetsUpdateInfo);
        // The text is left out of the event if the description was stored encrypted.
        TrackDescription("use local update.json", isGarbleUpdateJson ? null : localText);
    }

    private void ReadFallbackSwitches(float patience)
    {
        isUseLocalUpdateJson = IsSwitchedOn("use_local_update_json_new");
        this.Print("isUseLocalUpdateJson", isUseLocalUpdateJson);
        var allowsOlder = IsSwitchedOn("is_open_old_res_version");
        var savesLists = IsSwitchedOn("is_save_hash_remote_virtual");
        OldResVersionManager.SetIsOpenOldResVersion(allowsOlder);
        OldResVersionManager.SetIsSaveHashRemoteVirtual(savesLists);
        Track(
            "old_res_version__toggle",
            new()
            {
                ["is_open_old_res_version"] = allowsOlder,
                ["is_save_hash_remote_virtual"] = savesLists,
                ["skipTimeout"] = patience,
            }
        );
    }

    private RockHttp FetchUpdateDescription(List<string> addresses)
    {
        var fetch = new RockHttp
        {
            timeout = FetchTimeout,
            onWaiting = (reason, seconds) => AssetBundleManager.TellRetryWaiting(DescriptionKey, reason, seconds),
        };
        // The result becomes the fetch's finish flag, so a refused answer leaves it false.
        fetch.callback = _ => fetch.finish = TakeServerDescription(fetch.Cache[DescriptionKey]!);
        fetch.SetUrls(DescriptionKey, [.. addresses.Select(ServerFiles.AddressOf)]);
        fetch.Start();
        return fetch;
    }

    /// <summary>False for an answer that is no description, such as a login page, so that the fetch goes on.</summary>
    private bool TakeServerDescription(CCallbackResponse response)
    {
        // AddressOf and TextOf follow the same switch: with scrambling on, the ".data" form is
        // requested and the answer must be decoded from its bytes, not read as text. Such a text
        // is not logged.
        var text = ServerFiles.AreScrambled ? ServerFiles.TextOf(response.data) : response.text;
        if (!ServerFiles.AreScrambled)
            this.print("json", text);
        if (PlainJson.TryParseObject(text) is not { } description)
        {
            LogError($"update.json Read failed! error: [{response.url} gave no JSON object]");
            return false;
        }
        AssetBundleManager.EndRetries(DescriptionKey);
        ParseUpdateJson(text, description);
        TrackDescription(response.url, json: null);
        return true;
    }

    private static void TrackDescription(string source, string? json)
    {
        var properties = new Dictionary<string, object?>
        {
            ["url"] = source,
            ["res_key"] = ApkUpdateConfig?.GetValueOrDefault("res_key"),
            ["last_role_id"] = LastRoleId,
        };
        if (json is not null)
            properties["json"] = json;
        Track("update_config_finish", properties);
    }
}
