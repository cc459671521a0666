namespace RarovAror;

/// <summary>The jelly that a piece becomes; a type selects the manager's template at its number less one.</summary>
public enum JellyType
{
    Null = 0,
    JellyType_01,
    JellyType_02,
    JellyType_03,
    JellyType_04,
    JellyType_05,
    JellyType_06,
    JellyType_07,
    JellyType_08,
    JellyType_09,
    JellyType_10,
    JellyType_11,
    JellyType_12,
    JellyType_13,
    JellyType_14,
    JellyType_15,
    JellyType_16,
    JellyType_17,
    JellyType_18,
    JellyType_19,
    JellyType_20,
    JellyType_21,
    JellyType_22,
    JellyType_23,
    JellyType_24,
    JellyType_25,
    JellyType_26,
}
