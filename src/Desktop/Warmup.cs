using System.Reflection;
using System.Runtime.CompilerServices;

namespace ZestyRoamer.Desktop;

/// <summary>Compiles the game on spare cores while the window opens, so that the first frame does not wait for it.</summary>
static class Warmup
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    public static void Begin() =>
        Task.Run(() =>
        {
            Type[] types =
            [
                .. typeof(App).Assembly.GetTypes(),
                .. typeof(ZestyRoamerGame).Assembly.GetTypes(),
            ];
            Parallel.ForEach(
                types,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
                Compile
            );
        });

    static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            if (!method.ContainsGenericParameters && method.GetMethodBody() != null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
