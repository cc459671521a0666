namespace Krin.Weaver;

/// <summary>The members of the Lua binding that woven code uses, imported into the module being woven.</summary>
internal sealed class PatchRuntime
{
    public PatchRuntime(ModuleDefinition module)
    {
        var name = module.AssemblyReferences.Single(reference => reference.Name == "Krin.Lua");
        var binding = module.AssemblyResolver.Resolve(name).MainModule;
        var call = binding.GetType("Krin.Lua.PatchCall");

        Slot = module.ImportReference(binding.GetType("Krin.Lua.LuaFunction"));
        Begin = Import(".ctor");
        With = Import("With");
        Run = Import("Run");
        Store = Import("Store");
        Return = Import("Return");
        End = Import("End");

        MethodReference Import(string method) => module.ImportReference(call.Methods.Single(m => m.Name == method));
    }

    public TypeReference Slot { get; }
    public MethodReference Begin { get; }
    public MethodReference With { get; }
    public MethodReference Run { get; }
    public MethodReference Store { get; }
    public MethodReference Return { get; }
    public MethodReference End { get; }
}
