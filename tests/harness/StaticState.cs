using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Krin.Testing;

/// <summary>
/// Puts the class-wide fields of the client and the games back as a new process has them: it zeroes them and runs
/// their initialisers again. The platform needs none of this, since its state lives in the runtime.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] AssemblyPrefixes = ["Krin.Client", "Krin.MiniGames"];

    /// <summary>Classes that keep something for each class of the games, as a generic base would, but beside it.</summary>
    private static readonly string[] PlacesForEachClass =
    [
        "xq.SoleInstance`1, Krin.MiniGames.Host",
        "xq.SoleObject`1, Krin.MiniGames.Host",
    ];
    private static readonly HashSet<Assembly> Seen = [];
    private static readonly List<Holder> Holders = [];

    public static void Reset()
    {
        Holders.AddRange(
            AppDomain.CurrentDomain.GetAssemblies().Where(HoldsState).Where(Seen.Add).SelectMany(FindHolders).ToList()
        );
        Holders.ForEach(holder => holder.CloseScriptEnvironments());
        Holders.ForEach(holder => holder.Clear());
        Holders.ForEach(holder => holder.Initialise());
    }

    /// <summary>Puts back the class-wide fields of one class alone, as a new process has them.</summary>
    public static void Reset(Type type)
    {
        var holder = new Holder(type);
        holder.Clear();
        holder.Initialise();
    }

    // A copy loaded apart (as the census loads one to read fresh values) keeps its own statics, which no test plays on.
    private static bool HoldsState(Assembly assembly) =>
        System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(assembly)
            == System.Runtime.Loader.AssemblyLoadContext.Default
        && assembly.GetName().Name is { } name
        && AssemblyPrefixes.Any(name.StartsWith)
        && !name.EndsWith(".Tests")
        && !name.EndsWith(".Testing");

    private static IEnumerable<Holder> FindHolders(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(type => WithBases(type).Concat(PlacesFor(type)))
            .Distinct()
            .Where(type =>
                HoldsState(type.Assembly)
                && !type.ContainsGenericParameters
                && !type.IsEnum
                && !type.Name.StartsWith('<')
            )
            .Where(type => type.GetFields(Statics).Any(field => !field.IsLiteral))
            .Select(type => new Holder(type));

    private static IEnumerable<Type> PlacesFor(Type type) =>
        type.IsClass && !type.ContainsGenericParameters && !(type.IsAbstract && type.IsSealed)
            ? PlacesForEachClass
                .Select(name => Type.GetType(name))
                .OfType<Type>()
                .Where(place => Fits(place.GetGenericArguments()[0], type))
                .Select(place => place.MakeGenericType(type))
            : [];

    private static bool Fits(Type parameter, Type type) =>
        parameter.GetGenericParameterConstraints().All(type.IsAssignableTo);

    /// <summary>A generic base such as a singleton has fields of its own for each class that derives from it.</summary>
    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? WithBases(parent).Prepend(type) : [type];

    private sealed class Holder
    {
        private const string ScriptEnvironment = "Krin.Lua.ScriptEnvironment";

        private readonly Action clear;
        private readonly FieldInfo[] scriptEnvironments;
        private readonly nint initialiser;
        private readonly (FieldInfo Field, object Value, Action<object> Set)[] constants;

        public Holder(Type type)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            var fields = type.GetFields(Statics).Where(field => !field.IsLiteral).ToArray();
            clear = CompileClear(type, fields.Where(field => !field.IsInitOnly));
            scriptEnvironments = [.. fields.Where(field => field.FieldType.FullName == ScriptEnvironment)];
            initialiser = type.TypeInitializer?.MethodHandle.GetFunctionPointer() ?? 0;
            constants =
            [
                .. fields
                    .Where(field =>
                        field.IsInitOnly && !field.FieldType.IsValueType && field.GetValue(null) is not null
                    )
                    .Select(field => (field, field.GetValue(null)!, CompileSet(field))),
            ];
        }

        public void Clear() => clear();

        /// <summary>
        /// The program's main script environment lives for the process, so the program never closes it; but each
        /// test is a start of its own. Left open, the last start's environment keeps its callbacks' handles, and
        /// through them that start's scenes and assets, for every later test of the process.
        /// </summary>
        public void CloseScriptEnvironments()
        {
            foreach (var field in scriptEnvironments)
                (field.GetValue(null) as IDisposable)?.Dispose();
        }

        public unsafe void Initialise()
        {
            if (initialiser == 0)
                return;
            ((delegate* <void>)initialiser)();
            KeepConstantObjects();
        }

        /// <summary>
        /// Compiled code may have the object of a readonly field built in. So that object stays in the field,
        /// and takes over the contents of the new one.
        /// </summary>
        private void KeepConstantObjects()
        {
            foreach (var (field, kept, set) in constants)
            {
                if (field.GetValue(null) is { } fresh && fresh != kept && IsPlainData(fresh.GetType()))
                {
                    CopyContents(fresh, kept);
                    set(kept);
                }
            }
        }

        /// <summary>Only objects without references are placed where compiled code can point at them.</summary>
        private static bool IsPlainData(Type type) =>
            type.IsPrimitive
            || type.IsEnum
            || (
                type.IsArray
                    ? type.GetElementType()!.IsValueType && IsPlainData(type.GetElementType()!)
                    : type != typeof(string)
                        && FieldsOf(type).All(field => field.FieldType.IsValueType && IsPlainData(field.FieldType))
            );

        private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
            WithBases(type).SelectMany(level => level.GetFields(Instances));

        private static void CopyContents(object from, object to)
        {
            if (from is Array source)
                Array.Copy(source, (Array)to, Math.Min(source.Length, ((Array)to).Length));
            else
                foreach (var field in FieldsOf(from.GetType()))
                    field.SetValue(to, field.GetValue(from));
        }

        private static Action CompileClear(Type type, IEnumerable<FieldInfo> fields)
        {
            var method = new DynamicMethod("Clear", null, null, type.Module, skipVisibility: true);
            var code = method.GetILGenerator();
            foreach (var field in fields)
            {
                code.Emit(OpCodes.Ldsflda, field);
                code.Emit(
                    OpCodes.Initobj,
                    field.FieldType.IsPointer || field.FieldType.IsFunctionPointer ? typeof(nint) : field.FieldType
                );
            }
            code.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action>();
        }

        private static Action<object> CompileSet(FieldInfo field)
        {
            var method = new DynamicMethod("Set", null, [typeof(object)], field.Module, skipVisibility: true);
            var code = method.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Stsfld, field);
            code.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object>>();
        }
    }
}
