using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tolvane.Engine.App;

/// <summary>Has the runtime compile methods before their first call, which then finds them ready.</summary>
static class CodeCompiler
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles the types of the assemblies that lie in one of the namespaces, or in one inside it.</summary>
    public static void CompileAll(IEnumerable<Assembly> assemblies, string[] namespaces)
    {
        bool Wanted(Type type) => !type.ContainsGenericParameters
            && Array.Exists(namespaces, name => type.Namespace is { } own && (own == name || own.StartsWith(name + ".", StringComparison.Ordinal)));

        foreach (var type in assemblies.SelectMany(TypesOf).Where(Wanted))
        {
            foreach (var method in MethodsOf(type))
                Compile(method);
        }
    }

    static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        try
        {
            return [.. type.GetConstructors(Declared), .. type.GetMethods(Declared)];
        }
        catch (Exception error) when (error is TypeLoadException or FileNotFoundException)
        {
            return [];
        }
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return [.. error.Types.OfType<Type>()];
        }
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            return;

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A method that cannot be compiled alone is compiled when it is first called, as it would have been.
        }
    }
}
