namespace Krin.Sdk;

// The game's own events as the publisher wants them reported, and the player's region.
public sealed partial class ZorvSDK_Android
{
    private const string NoMessage = "msg is null";

    private readonly Dictionary<string, string> userContextData = [];

    public bool IsV3() => true;

    public void SetContext(string key, string value) => userContextData[key] = value;

    public void StartEvent(string action, string? msg) =>
        Trace($"startEvent: {action} {msg ?? NoMessage}", nameof(StartEvent), "startEvent", action, msg);

    public void UserEvent(
        int serverId,
        int roleId,
        string roleName,
        int roleLevel,
        string user,
        string action,
        string? msg
    ) =>
        Trace(
            $"userEvent: {serverId} {roleId} {roleName} {roleLevel} {SdkText.Hidden} {action} {msg ?? NoMessage}",
            nameof(UserEvent),
            "userEvent",
            serverId,
            roleId,
            roleName,
            roleLevel,
            user,
            action,
            msg
        );

    public void ReportGameLogin(string roleId, string roleName, int roleLevel) =>
        Trace(
            $"reportGameLogin: {roleId} {roleName} {roleLevel}",
            "reportGameLogin",
            "reportGameLogin",
            roleId,
            roleName,
            roleLevel
        );

    public void ReportOldRoleOnlineTime() =>
        Send(JavaGuard.Named("reportOldRoleOnlineTime"), "reportOldRoleOnlineTime");

    public void RoleCreate(int serverId, int roleId, string roleName, int level, string user) =>
        Send(JavaGuard.Named(nameof(RoleCreate)), "roleCreate", serverId, roleId, roleName, level, user);

    public void RoleLogin(int serverId, int roleId, string roleName, int level, string user) =>
        Send(JavaGuard.Named(nameof(RoleLogin)), "roleLogin", serverId, roleId, roleName, level, user);

    public int GetLocalRegionID() =>
        JavaGuard.Message("GetLocalRegionID: ").Ask(() => CurrrentActivity.Call<int>("getSaveRegionID"), 0);

    public void SaveLocalRegionID(int regionCode) =>
        SendToActivity(JavaGuard.Message("saveLocalRegionID: "), "saveLocalRegionID", regionCode);

    /// <summary>Does nothing in a distribution channel's build. A failure to save the region reaches the caller.</summary>
    public void SetRegion(int regionCode)
    {
        if (isMajia)
            return;
        Trace($"setRegion: {regionCode}", nameof(SetRegion), "setRegion", regionCode);
        CurrrentActivity.Call("saveLocalRegionID", regionCode);
    }

    /// <summary>Logs a line, then calls the wrapper class.</summary>
    private void Trace(string line, string operation, string method, params object?[] args)
    {
        Log.Warning(line);
        Send(JavaGuard.Named(operation), method, args);
    }
}
