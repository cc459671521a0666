namespace Krin.Engine.Rendering;

/// <summary>A stencil test and what passing it writes. The default leaves the stencil buffer alone.</summary>
[Saveable]
public record struct StencilState(
    Comparison Comparison,
    int Reference,
    StencilAction OnPass = StencilAction.Keep,
    int ReadMask = 255,
    int WriteMask = 255
);

/// <summary>How the reference is compared with the stored value. The numbers are those of a material's "_StencilComp".</summary>
public enum Comparison
{
    Disabled,
    Never,
    Less,
    Equal,
    LessOrEqual,
    Greater,
    NotEqual,
    GreaterOrEqual,
    Always,
}

/// <summary>The numbers are those of a material's "_StencilOp".</summary>
public enum StencilAction
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}
