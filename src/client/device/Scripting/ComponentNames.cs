using Krin.Engine.Audio;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>The component types that scripts may name in a lookup.</summary>
internal static class ComponentNames
{
    private static Dictionary<string, Type>? componentMaps;

    public static Type? Find(string simpleName) =>
        (componentMaps ??= RegisterComponentsOnce()).GetValueOrDefault(simpleName);

    private static Dictionary<string, Type> RegisterComponentsOnce()
    {
        // Scripts know these by other names than the engine gives them.
        var types = new Dictionary<string, Type>
        {
            ["TextMesh"] = typeof(Text3D),
            ["Text"] = typeof(Label),
            ["RectTransform"] = typeof(LayoutRect),
            ["ParticleSystem"] = typeof(ParticleEmitter),
            ["Animation"] = typeof(ClipPlayer),
        };

        // Of two types with one name, that of the later library is the one meant.
        Type[] libraries =
        [
            typeof(Button),
            typeof(Utility),
            typeof(Component),
            typeof(Camera),
            typeof(SoundSource),
            typeof(Animator),
        ];
        foreach (Type type in libraries.SelectMany(member => member.Assembly.GetExportedTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)))
                types[type.Name] = type;
        }
        Log.Warning($"RegisterComponentsOncecount____:{types.Count}");
        return types;
    }
}
