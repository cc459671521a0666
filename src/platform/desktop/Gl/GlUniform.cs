/*
 * Looks up a uniform's value in a draw command and sends it to GL if it differs from the last one.
 * The value comes from the property of the same name, from a texture's size for names with the
 * texel size suffix, or from a default. Update needs the uniform's program to be in use, since GL
 * writes uniforms to the current program.
 */
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>One uniform of a program, which takes the property of the same name.</summary>
internal sealed class GlUniform
{
    private const string TexelSizeSuffix = "_TexelSize";

    private readonly GL gl;
    private readonly UniformType type;
    private readonly int length;
    private readonly string? measuredTexture;
    private readonly Vector4 unset;
    /// <summary>
    /// Zero is also what GL gives a uniform without an initialiser, so a first value of zero need
    /// not be sent.
    /// </summary>
    private Vector4 lastVector;
    private float[] lastFloats = [];

    public GlUniform(GL gl, uint program, uint index)
    {
        this.gl = gl;
        // GL lists an array by its first element, so "weights[0]" becomes "weights" to match the
        // property, and length receives the array's size.
        Name = gl.GetActiveUniform(program, index, out length, out type).Replace("[0]", "");
        Location = gl.GetUniformLocation(program, Name);
        measuredTexture = Name.EndsWith(TexelSizeSuffix) ? Name[..^TexelSizeSuffix.Length] : null;
        // Used when a command lacks the property: white for the colour, and a scale of 1 with no
        // offset for tiling.
        unset =
            Name == Material.ColorProperty ? Vector4.One
            : Name.EndsWith(Material.TilingSuffix) ? new Vector4(1, 1, 0, 0)
            : Vector4.Zero;
    }

    public string Name { get; }
    public int Location { get; }
    public bool IsSampler => type is UniformType.Sampler2D or UniformType.Sampler2DShadow;
    public bool IsShadowSampler => type == UniformType.Sampler2DShadow;

    public void Update(in DrawCommand command)
    {
        if (measuredTexture is not null)
        {
            var size = command.TryGet(measuredTexture, out var measured)
                ? measured.Texture?.Size ?? Vector2.One
                : Vector2.One;
            // A texture of 256 by 128 gives (1/256, 1/128, 256, 128). A missing one counts as 1 by
            // 1, which avoids dividing by zero.
            Set(new Vector4(1 / size.X, 1 / size.Y, size.X, size.Y));
        }
        else if (!command.TryGet(Name, out var value))
            Set(unset);
        else if (value.Floats is { } floats)
            Set(floats);
        else
            Set(value.Vector);
    }

    private void Set(Vector4 value)
    {
        if (value == lastVector)
            return;
        lastVector = value;
        Send([value.X, value.Y, value.Z, value.W]);
    }

    private void Set(float[] values)
    {
        if (values.SequenceEqual(lastFloats))
            return;
        if (lastFloats.Length != values.Length)
            lastFloats = new float[values.Length];
        // Copied, because a caller that refills the same array would otherwise be compared with
        // itself and look unchanged.
        values.CopyTo(lastFloats, 0);
        Send(values);
    }

    private void Send(ReadOnlySpan<float> values)
    {
        // Other types are passed over without a call. A vector arrives as four floats, of which
        // smaller types take the first ones.
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(Location, Count(values, 1), values);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(Location, Count(values, 2), values);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(Location, Count(values, 3), values);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(Location, Count(values, 4), values);
                break;
            case UniformType.FloatMat4:
                gl.UniformMatrix4(Location, Count(values, 16), false, values);
                break;
            case UniformType.Int or UniformType.Bool when !values.IsEmpty:
                // Only the first float is used, and its fraction is dropped: 2.9 becomes 2.
                gl.Uniform1(Location, (int)values[0]);
                break;
        }
    }

    /// <summary>
    /// Counts whole elements, up to the array's declared size: 10 floats for an array of 8
    /// four-part vectors give 2, and the last two floats are left out.
    /// </summary>
    private uint Count(ReadOnlySpan<float> values, int floatsEach) =>
        (uint)Math.Min(length, values.Length / floatsEach);
}
