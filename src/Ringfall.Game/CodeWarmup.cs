using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// Compiles the engine's and the game's methods on a background thread at start-up. The hosts compile each method
/// once, fully optimised, the first time it runs (no quick first tier); without this, the first win, the first
/// reward level and the first shop visit each stall the frame they happen in while their code is compiled.
/// Generic methods and methods of generic types are left to compile on first use: their code depends on the
/// type arguments.
/// </summary>
public static class CodeWarmup
{
    /// <summary>Starts compiling in the background; the task ends when every method has been compiled.</summary>
    public static Task<int> Start() => Task.Factory.StartNew(CompileAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// The methods compiled ahead; a method that cannot be compiled ahead is skipped. A build compiled ahead of time
    /// has nothing left to compile. In a trimmed build the walk finds only the methods the trimming kept, which are
    /// all the game can call.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the kept methods need compiling.")]
    public static int CompileAll()
    {
        int compiled = 0;
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return compiled;
        }

        foreach (Assembly assembly in new[] { typeof(CodeWarmup).Assembly })
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (MethodBase method in Methods(type))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    {
                        continue;
                    }

                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        compiled++;
                    }
                    catch (Exception failure) when (failure is ArgumentException or NotSupportedException or BadImageFormatException or InvalidOperationException)
                    {
                        // Some methods (a delegate's own, an interop stub) cannot be compiled ahead; they compile when used.
                    }
                }
            }
        }

        return compiled;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the kept methods need compiling.")]
    private static IEnumerable<MethodBase> Methods(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (MethodInfo method in type.GetMethods(All))
        {
            yield return method;
        }

        foreach (ConstructorInfo constructor in type.GetConstructors(All))
        {
            if (!constructor.IsStatic)
            {
                yield return constructor;
            }
        }
    }
}
