namespace Krin.Sdk;

// The in-game help desk.
public sealed partial class ZorvSDK_Android
{
    private readonly ZorvSdkAIHelpInitCallBack aihelpInitCallback = new();
    private readonly ZorvSdkAIHelpUnReadMsgCallBack aihelpUnReadMsgCallback = new();

    /// <summary>While false, none of the help desk's operations does anything.</summary>
    internal bool isEnableAIHelp = true;

    /// <summary>True when the request was made; <paramref name="callback"/> runs once the help desk is ready.</summary>
    public bool AIHelpInit(
        string? _appKey = null,
        string? _domain = null,
        string? _appId = null,
        Action? callback = null,
        Action<int>? msgCallback = null
    )
    {
        if (!isEnableAIHelp)
            return false;
        aihelpInitCallback.callback = callback;
        aihelpUnReadMsgCallback.callback = msgCallback;
        return JavaGuard
            .Message("AIHelp Init: ")
            .Run(() =>
                GetPluginInstance()
                    .Call("aiHelpInit", activity, _appKey, _domain, _appId, aihelpInitCallback, aihelpUnReadMsgCallback)
            );
    }

    public void AIHelpUnReadMsgListen(string userId) =>
        SendToHelpDesk(JavaGuard.Named(nameof(AIHelpUnReadMsgListen)), "aiHelpInitializedCallback", userId);

    public void AIHelpShowConversation(
        int type = 0,
        string storyNodeUserSay = "DEFAULTWELCOMETEXT",
        string welcomeHelp = "How can we help you ?",
        bool alwaysShowHumanSupportButtonInBotPage = true
    ) =>
        SendToHelpDesk(
            JavaGuard.Message("AIHelp ShowConversation: "),
            "aiHelpShowConversation",
            type,
            storyNodeUserSay,
            welcomeHelp,
            alwaysShowHumanSupportButtonInBotPage
        );

    public void AIHelpConversation(int type) => SendToHelpDesk("aiHelpShowConversation", type);

    public void AIHelpUpdateUserInfo(string userId) => SendToHelpDesk("aiHelpUpdateUserInfo", userId);

    public void AIHelpUserInfo(
        string gameUserId,
        int roleId,
        string roleName,
        int vipLevel,
        int serverId,
        string ip,
        string device,
        string totalRecharge,
        string tag
    ) =>
        SendToHelpDesk(
            "aiHelpUserInfo",
            gameUserId,
            roleId,
            roleName,
            vipLevel,
            serverId,
            ip,
            device,
            totalRecharge,
            tag
        );

    public void AIHelpCreateRole(
        string gameUserId,
        int roleId,
        string roleName,
        int serverId,
        string ip,
        string device,
        string createRoleTime,
        string tag
    ) => SendToHelpDesk("aiHelpCreateRole", gameUserId, roleId, roleName, serverId, ip, device, createRoleTime, tag);

    public void AIHelpLogin(
        string gameUserId,
        int roleId,
        string roleName,
        int vipLevel,
        int serverId,
        string ip,
        string device,
        string tag
    ) => SendToHelpDesk("aiHelpLogin", gameUserId, roleId, roleName, vipLevel, serverId, ip, device, tag);

    public void AIHelpHelpEnableDebug(bool isDebug) => SendToHelpDesk("aiHelpEnableDebug", isDebug);

    public void AIHelpUpdateLanguage(string lan) => SendToHelpDesk("aiHelpUpdateLanguage", lan);

    public void AIHelpSetUploadLogPath(string logPath) =>
        SendToHelpDesk(JavaGuard.Message("AIHelp AIHelpSetUploadLogPath: "), "aiHelpSetUploadLogPath", logPath);

    private void SendToHelpDesk(string method, params object?[] args) =>
        SendToHelpDesk(JavaGuard.Message($"AIHelp {method}: "), method, args);

    private void SendToHelpDesk(JavaGuard guard, string method, params object?[] args)
    {
        if (isEnableAIHelp)
            Send(guard, method, args);
    }
}
