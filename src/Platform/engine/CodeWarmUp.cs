using System.Reflection;
using System.Runtime.CompilerServices;

namespace PillarPark.Engine;

/// <summary>
/// Compiles the game's own code and the physics engine's on a background thread as the window opens, so the first crash,
/// scrape or end screen a player meets does not hold up its frame while the .NET runtime compiles what runs it.
/// </summary>
/// <remarks>
/// The runtime compiles each method the first time it is called, and a first hard contact mid-drive calls many at once
/// (damage, sparks, the touch count, the physics engine's contact code). With the physics engine's own warm-up (a
/// throwaway world, as the first physics world is made), the game's work in the frame of a parking drive's first
/// scrape went from 17-28 ms to 2. Compiling everything takes about half a second of one low-priority thread while
/// the menu shows.
/// </remarks>
internal static class CodeWarmUp
{
    static int _started;

    /// <summary>Starts compiling the game's loaded assemblies and <paramref name="also"/>; only the first call does anything.</summary>
    public static void Start(params Assembly[] also)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        Assembly[] assemblies = [.. Array.FindAll(AppDomain.CurrentDomain.GetAssemblies(), Ours), .. also];
        new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
    }

    static bool Ours(Assembly a) => a.GetName().Name?.StartsWith("PillarPark.", StringComparison.Ordinal) == true;

    static void Compile(Assembly[] assemblies)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                // Open generic code is compiled per use; there is nothing to compile ahead.
                if (type == null || type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
            }
        }
    }

    static void Prepare(MethodBase method)
    {
        try
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // A method the runtime cannot compile ahead is compiled when first called, as it would have been: whatever the
        // reason, it is no fault of the game's, and this thread must not take the process down over it.
        catch (Exception) { }
    }
}
