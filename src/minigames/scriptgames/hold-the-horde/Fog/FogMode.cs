/*
 * Numbers the fog modes, which FogData.PushSettings sends to shaders as floats.
 */
namespace xqhorde;

public enum FogMode
{
    Multiple = 0,
    Additive = 1,
}
