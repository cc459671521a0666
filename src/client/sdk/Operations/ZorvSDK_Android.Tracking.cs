/*
 * Reports roles, levels, play sessions and user properties to the Java side. Nearly all methods
 * are one call to Trace, which gets a log line, the C# method's name, the Java method's name and
 * then the Java arguments in order; TrackEvent and TiktokTrackEvent use Send with a guard of their
 * own. Several pairs of methods share one Java name and differ only in their arguments, so the
 * number, order and types of these matter. Log lines are written separately from the arguments, so
 * a new parameter has to be added in both places.
 */
using static Krin.Sdk.SdkText;

namespace Krin.Sdk;

// Facts and user properties for the analytics service. Property texts are JSON that the caller builds.
public sealed partial class ZorvSDK_Android
{
    /// <summary>
    /// Only the log line is shortened: the id shows as ***, and a server URL such as host/sync?x=1
    /// as host/sync?***. Java gets both in full.
    /// </summary>
    public void InitThinkingDate(string thinkingAppId, string serverUrl) =>
        Trace(
            $"initThinkingDate: {Hidden} {Loggable(serverUrl)}",
            nameof(InitThinkingDate),
            "initThinkingDate",
            thinkingAppId,
            serverUrl
        );

    /// <summary>
    /// The closing empty text fills the place of the unique id, so this method and
    /// TrackCreateRoleWithUniqueId both call trackCreateRole with ten arguments. The user is masked
    /// in the log line but sent in full.
    /// </summary>
    public void TrackCreateRole(
        int serverId,
        string serverName,
        double roleId,
        string roleName,
        int level,
        int vipLevel,
        int num,
        int gameUserId,
        string user
    ) =>
        Trace(
            $"trackCreateRole: {serverId} {serverName} {roleId} {roleName} {level} {vipLevel} {num} {gameUserId} {Hidden}",
            nameof(TrackCreateRole),
            "trackCreateRole",
            serverId,
            serverName,
            roleId,
            roleName,
            level,
            vipLevel,
            num,
            gameUserId,
            user,
            ""
        );

    /// <summary>
    /// Shares the Java method with TrackCreateRole; the name in the second argument is what tells
    /// the two apart.
    /// </summary>
    public void TrackCreateRoleWithUniqueId(
        int serverId,
        string serverName,
        double roleId,
        string roleName,
        int level,
        int vipLevel,
        int num,
        int gameUserId,
        string user,
        string uniqueId
    ) =>
        Trace(
            $"TrackCreateRoleWithUniqueId: {serverId} {serverName} {roleId} {roleName} {level} {vipLevel} {num} {gameUserId} {Hidden} {uniqueId}",
            nameof(TrackCreateRoleWithUniqueId),
            "trackCreateRole",
            serverId,
            serverName,
            roleId,
            roleName,
            level,
            vipLevel,
            num,
            gameUserId,
            user,
            uniqueId
        );

    /// <summary>
    /// The log line puts gameUserId last, while Java gets it first, so take the order of the
    /// arguments from the call and not from the log. The empty text at the end stands where
    /// StartTrackWithUniqueId sends its id.
    /// </summary>
    public void StartTrack(int gameUserId, double roleId, string roleName, int level, int vipLevel, int serverID) =>
        Trace(
            $"startTrack: {roleId} {roleName} {level} {vipLevel} {serverID} {gameUserId}",
            nameof(StartTrack),
            "startTrack",
            gameUserId,
            roleId,
            roleName,
            level,
            vipLevel,
            serverID,
            ""
        );

    public void StartTrackWithUniqueId(
        int gameUserId,
        double roleId,
        string roleName,
        int level,
        int vipLevel,
        int serverID,
        string uniqueId
    ) =>
        Trace(
            $"StartTrackWithUniqueId: {roleId} {roleName} {level} {vipLevel} {serverID} {gameUserId} {uniqueId}",
            nameof(StartTrackWithUniqueId),
            "startTrack",
            gameUserId,
            roleId,
            roleName,
            level,
            vipLevel,
            serverID,
            uniqueId
        );

    public void EndTrack() => Trace("endTrack", nameof(EndTrack), "endTrack");

    public void EndTrackWithoutEvent() =>
        Trace("endTrackWithoutEvent", nameof(EndTrackWithoutEvent), "endTrackWithoutEvent");

    public void TrackUpdateTotalRevenue(int num) =>
        Trace($"trackUpdateTotalRevenue: {num}", nameof(TrackUpdateTotalRevenue), "trackUpdateTotalRevenue", num);

    public void TrackUpdateName(string newName) =>
        Trace($"trackUpdateName: {newName}", nameof(TrackUpdateName), "trackUpdateName", newName);

    public void TrackLevelUp(int level) => Trace($"trackLevelUp: {level}", nameof(TrackLevelUp), "trackLevelUp", level);

    /// <summary>
    /// Calls levelUp, a different Java method from the trackLevelUp of TrackLevelUp. The role id is
    /// an int here but a double in StartTrack and TrackCreateRole, so ids above 2,147,483,647 do
    /// not fit.
    /// </summary>
    public void LevelUp(int serverId, int roleId, string roleName, int roleLevel, string user) =>
        Trace(
            $"LevelUp: {serverId}  {roleId}  {roleName}  {roleLevel}  {Hidden}",
            nameof(LevelUp),
            "levelUp",
            serverId,
            roleId,
            roleName,
            roleLevel,
            user
        );

    public void TrackVipLevelUp(int vipLevel) =>
        Trace($"trackVipLevelUp: {vipLevel}", nameof(TrackVipLevelUp), "trackVipLevelUp", vipLevel);

    /// <summary>Its own failure is only logged, so failures that are reported through it cannot recurse.</summary>
    public void TrackEvent(string eventName, string? properties) =>
        Send(JavaGuard.Named(nameof(TrackEvent)), "trackEvent", eventName, properties);

    /// <summary>
    /// The event's name is part of the guard's error text, so a logged failure shows which event
    /// was lost.
    /// </summary>
    public void TiktokTrackEvent(string eventName, string? properties) =>
        Send(
            JavaGuard.Message($"tiktokTrackEvent EventName: {eventName} error: "),
            "tiktokTrackEvent",
            eventName,
            properties
        );

    public void UserSetOnce(string? properties) =>
        Trace($"UserSetOnce: {properties}", nameof(UserSetOnce), "userSetOnce", properties);

    /// <summary>
    /// Sends name and value as two arguments to the same Java method that gets one JSON text from
    /// UserSetOnce. No JSON is built here, so the value needs no escaping by the caller.
    /// </summary>
    public void UserSetOnceSingle(string propertyName, string propertyValue) =>
        Trace(
            $"UserSetOnceSingle: {propertyName} {propertyValue}",
            nameof(UserSetOnceSingle),
            "userSetOnce",
            propertyName,
            propertyValue
        );

    /// <summary>
    /// Null properties are accepted: they appear as nothing in the log line and go on as null.
    /// </summary>
    public void SetSuperProperties(string? properties) =>
        Trace($"setSuperProperties: {properties}", nameof(SetSuperProperties), "setSuperProperties", properties);

    public void UserSet(string? properties) => Trace($"userSet: {properties}", nameof(UserSet), "userSet", properties);

    /// <summary>
    /// The log line starts with "userSet: " as in UserSet; only the method name in the second
    /// argument differs.
    /// </summary>
    public void UserSetSingle(string propertyName, string propertyValue) =>
        Trace(
            $"userSet: {propertyName} {propertyValue}",
            nameof(UserSetSingle),
            "userSet",
            propertyName,
            propertyValue
        );

    public void UserAdd(string? properties) => Trace($"userAdd: {properties}", nameof(UserAdd), "userAdd", properties);

    /// <summary>
    /// The value stays a number, unlike the text in UserSetSingle: a call with "coins" and 50
    /// passes the text "coins" and the long 50 to userAdd.
    /// </summary>
    public void UserAddSingle(string propertyName, long propertyValue) =>
        Trace(
            $"userAdd: {propertyName} {propertyValue}",
            nameof(UserAddSingle),
            "userAdd",
            propertyName,
            propertyValue
        );
}
