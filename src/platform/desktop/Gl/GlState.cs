/*
 * Translates the engine's render state into GL calls and remembers the last state and scissor
 * area, so that a repeated request costs nothing. Code that changes the same GL settings elsewhere
 * would leave this memory wrong, and the next equal request would be skipped.
 */
using Krin.Engine;
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>Sets GL's fixed state, skipping what is already so.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// Null until the first Apply, which therefore sets everything.
    /// </summary>
    private (RenderState State, bool Inverted)? current;
    /// <summary>
    /// Null agrees with a new GL context, where the scissor test is off.
    /// </summary>
    private Rect? scissor;

    public void Apply(in RenderState state, bool invertCulling)
    {
        if (current == (state, invertCulling))
            return;
        current = (state, invertCulling);
        ApplyBlend(state.Blend);
        ApplyStencil(state.Stencil);
        gl.ColorMask(!state.HidesColor, !state.HidesColor, !state.HidesColor, !state.HidesColor);

        // Clockwise triangles are the front ones, unless the caller inverts this.
        gl.FrontFace(invertCulling ? GLEnum.Ccw : GLEnum.CW);
        Switch(GLEnum.CullFace, state.Cull != CullMode.None);
        gl.CullFace(state.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);

        Switch(GLEnum.DepthTest, state.Depth != DepthMode.Ignore);
        // Behind passes only where something nearer is already drawn. The other modes accept equal
        // depth, so a further pass over the same geometry is not rejected.
        gl.DepthFunc(state.Depth == DepthMode.Behind ? GLEnum.Greater : GLEnum.Lequal);
        gl.DepthMask(state.Depth == DepthMode.TestAndWrite);
        Switch(GLEnum.PolygonOffsetFill, state.SlopeBias != 0);
        if (state.SlopeBias != 0)
            gl.PolygonOffset(state.SlopeBias, state.SlopeBias);
    }

    /// <summary>Limits drawing, clearing and copying to an area in pixels; null lifts the limit.</summary>
    public void Scissor(Rect? area)
    {
        if (scissor == area)
            return;
        scissor = area;
        Switch(GLEnum.ScissorTest, area.HasValue);
        // The casts drop fractions, so an X of 10.7 becomes 10.
        if (area is { } rect)
            gl.Scissor((int)rect.X, (int)rect.Y, (uint)rect.Width, (uint)rect.Height);
    }

    private void ApplyBlend(BlendMode blend)
    {
        Switch(GLEnum.Blend, blend != BlendMode.Opaque);
        var (source, destination) = blend switch
        {
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Additive => (GLEnum.SrcAlpha, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero),
            _ => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha),
        };
        // Alpha has the same factors in every blended mode, so that the target gathers coverage:
        // 0.5 drawn over 0.5 gives 0.5 + 0.5 × 0.5 = 0.75.
        gl.BlendFuncSeparate(source, destination, GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void ApplyStencil(StencilState stencil)
    {
        // A value outside the known comparisons counts as disabled, which keeps the arithmetic on
        // GLEnum below within GL's eight.
        var enabled = stencil.Comparison is > Comparison.Disabled and <= Comparison.Always;
        Switch(GLEnum.StencilTest, enabled);
        // Clearing the stencil buffer obeys this mask even with the test off, so it is opened
        // fully again.
        gl.StencilMask(enabled ? (uint)stencil.WriteMask : byte.MaxValue);
        if (!enabled)
            return;

        // GL numbers its comparisons in the same order.
        gl.StencilFunc(
            GLEnum.Never + (stencil.Comparison - Comparison.Never),
            stencil.Reference,
            (uint)stencil.ReadMask
        );
        // The stored value changes only where both the stencil and the depth test pass. Increment
        // and Decrement stop at the ends of the range and do not wrap.
        gl.StencilOp(
            GLEnum.Keep,
            GLEnum.Keep,
            stencil.OnPass switch
            {
                StencilAction.Zero => GLEnum.Zero,
                StencilAction.Replace => GLEnum.Replace,
                StencilAction.Increment => GLEnum.Incr,
                StencilAction.Decrement => GLEnum.Decr,
                StencilAction.Invert => GLEnum.Invert,
                _ => GLEnum.Keep,
            }
        );
    }

    private void Switch(GLEnum capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
