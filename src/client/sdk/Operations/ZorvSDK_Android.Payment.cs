namespace Krin.Sdk;

// Purchases of orders that the game server has signed.
public sealed partial class ZorvSDK_Android
{
    public void CommonPay(
        int serverID,
        string userIdStr,
        string payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        int level,
        Action<bool, int, string?>? callback,
        string roleId,
        string currencyType,
        string extParams
    ) =>
        Send(
            PayGuard(callback),
            "pay",
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign,
            roleId,
            currencyType,
            extParams,
            new ZorvSdkPayCallback(callback)
        );

    public void PayOrderWithExtParam(
        int serverID,
        string userIdStr,
        string payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        int level,
        Action<bool, int, string?>? callback,
        string roleId,
        string currencyType,
        string extParams
    ) =>
        CommonPay(
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign,
            noLoginPay,
            level,
            callback,
            roleId,
            currencyType,
            extParams
        );

    public void PayOrderNew(
        int serverID,
        string userIdStr,
        string payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        int level,
        Action<bool, int, string?>? callback,
        string roleId,
        string currencyType
    ) =>
        CommonPay(
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign,
            noLoginPay,
            level,
            callback,
            roleId,
            currencyType,
            ""
        );

    public void PayOrder(
        int serverID,
        string userIdStr,
        string payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        int level,
        Action<bool, int, string?>? callback,
        string roleId
    ) =>
        PayOrderNew(
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign,
            noLoginPay,
            level,
            callback,
            roleId,
            "USD"
        );

    public void AWPay(
        int serverID,
        string userIdStr,
        string payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        int level,
        Action<bool, int, string?>? callback,
        string roleId,
        string currencyType,
        string notifyUrl
    ) =>
        Send(
            PayGuard(callback),
            "awPay",
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign,
            roleId,
            currencyType,
            new ZorvSdkPayCallback(callback),
            notifyUrl
        );

    public void ReportPayment(
        int serverID,
        string userIdStr,
        int payNum,
        string orderItem,
        string orderNO,
        string orderSign
    ) =>
        Send(
            JavaGuard.Named(nameof(ReportPayment)),
            "reportPayment",
            serverID,
            userIdStr,
            payNum,
            orderItem,
            orderNO,
            orderSign
        );

    private static JavaGuard PayGuard(Action<bool, int, string?>? callback) =>
        Answering(JavaGuard.Tracked("pay_str_call_catch_e"), callback);
}
