namespace AirportSecurity;

// The game's fixed texts.
public sealed partial class AirportSecurityEnter
{
    public const string daibu = "逮捕";
    public const string soushen = "搜身";
    public const string fangxing = "放行";
    public const string chooseError = "选择错误，请重新选择";
    public const string noProp = "他身上没有东西";

    /// <summary>Item names by item id.</summary>
    public static readonly string[] PropNames =
    [
        "绿苹果",
        "红苹果",
        "杂志",
        "火腿",
        "防晒",
        "洗面奶",
        "巧克力甜甜圈",
        "甜甜圈",
        "草莓甜甜圈",
        "可乐",
        "叉子",
        "榔头",
        "铁榔头",
        "柚子",
        "薯片",
        "钳子",
        "小钳子",
        "大钳子",
        "铁钳子",
        "土豆",
        "软盘",
        "软盘（蓝）",
        "番茄酱",
        "剪刀",
        "螺丝刀",
        "蓝色螺丝刀",
        "黄色螺丝刀",
        "发胶",
        "喷漆",
        "扳手",
        "大扳手",
    ];

    /// <summary>An id past the table has no name.</summary>
    public static string PropName(int id) => id >= 0 && id < PropNames.Length ? PropNames[id] : "";
}
