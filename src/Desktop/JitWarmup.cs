using System.Reflection;
using System.Runtime.CompilerServices;

namespace MotoBrawl.Desktop;

/// <summary>
/// Compiles the game's code on idle cores at launch: building the first scene runs thousands of methods once,
/// and compiling each the first time it is called is most of that scene's build time.
/// </summary>
public static class JitWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling every plain method of the assemblies on background threads and returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            var thread = new Thread(() => Compile(assembly)) { IsBackground = true, Name = "warm-up", Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                Prepare(method.MethodHandle);
            }
            foreach (var constructor in type.GetConstructors(Declared))
            {
                if (!constructor.IsStatic) Prepare(constructor.MethodHandle);
            }
        }
    }

    private static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            // A method the runtime cannot compile ahead (an extern or an odd signature) is compiled when called.
        }
    }
}
