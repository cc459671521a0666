/*
 * Two drawing modes; Simple is 0 and so the default value.
 */
namespace Krin.World;

public enum DrawModeType
{
    Simple = 0,
    Tiled = 1,
}
