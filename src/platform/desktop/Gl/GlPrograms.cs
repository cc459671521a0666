using System.Runtime.CompilerServices;
using Krin.Engine;
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Krin.Engine.Rendering.Shader;

namespace Krin.Desktop;

/// <summary>Compiles each variant of a shader pass once. Passes with the same text share their programs.</summary>
internal sealed class GlPrograms(GL gl) : IDisposable
{
    /// <summary>Defined for a device that fills pixels slowly, so that a shader may take a cheaper form of a costly part.</summary>
    private const string SlowFillDefine = "SLOW_FILL";

    private readonly string common = ShaderSources.Read("common.glsl")!;
    private readonly ConditionalWeakTable<ShaderPass, Variants> byPass = [];
    private readonly Dictionary<(string Vertex, string Fragment), Variants> byText = [];
    private readonly HashSet<string> reported = [];

    /// <summary>Whether programs are compiled in the forms for a device that fills pixels slowly.</summary>
    public bool SlowFill { get; set; }

    /// <summary>The program for a command, or the fallback if its shader does not compile.</summary>
    public GlProgram For(in DrawCommand command)
    {
        return Find(command.Pass, command.Features, command.Material.KeywordText, command.Material.Shader!.Name)
            ?? Find(Shader.Fallback.Passes[0], ShaderFeatures.None, "", Shader.Fallback.Name)!;
    }

    public void Prepare(ShaderPass pass, ShaderFeatures features, string keywords, string shaderName) =>
        Find(pass, features, keywords, shaderName);

    public void Dispose()
    {
        foreach (var program in byText.Values.SelectMany(variants => variants.Values))
            program?.Dispose();
    }

    private static string Defines(ShaderFeatures features, string keywords, bool slowFill) =>
        string.Concat(
            Enum.GetValues<ShaderFeatures>()
                .Where(feature => (features & feature) != 0)
                .Select(feature => $"WITH_{feature.ToString().ToUpperInvariant()}")
                .Concat(keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Concat(slowFill ? [SlowFillDefine] : [])
                .Select(name => $"#define {name} 1\n")
        );

    private GlProgram? Find(ShaderPass pass, ShaderFeatures features, string keywords, string shaderName)
    {
        if (!byPass.TryGetValue(pass, out var variants))
        {
            byText.TryAdd((pass.Vertex, pass.Fragment), []);
            byPass.Add(pass, variants = byText[(pass.Vertex, pass.Fragment)]);
        }
        if (!variants.TryGetValue((features, keywords, SlowFill), out var program))
            variants[(features, keywords, SlowFill)] = program = Compile(
                pass,
                Defines(features, keywords, SlowFill),
                shaderName
            );
        return program;
    }

    private GlProgram? Compile(ShaderPass pass, string defines, string shaderName)
    {
        var program = GlProgram.Link(
            gl,
            Source("VERTEX", pass.Vertex),
            Source("FRAGMENT", pass.Fragment),
            out var errors
        );
        if (program is null && reported.Add(shaderName))
            Log.Error($"Shader '{shaderName}' does not compile: {errors}");
        return program;

        string Source(string stage, string body) =>
            $"#version 330 core\n#define {stage}\n{defines}{common}\n#line 1\n{body}";
    }

    private sealed class Variants : Dictionary<(ShaderFeatures Features, string Keywords, bool SlowFill), GlProgram?>;
}
