using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Whether an assembly holds precompiled code (ReadyToRun), as a published build's do. The benchmarks say
/// it, since a build compiled at first use starts and first shows a level markedly slower.
/// </summary>
public static class Precompiled
{
    public static bool Is(Assembly assembly)
    {
        try
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static string Describe(Assembly assembly) => Is(assembly)
        ? "build: published, precompiled"
        : "build: not precompiled, so code is compiled at its first use; a player's build is published (see the README)";
}
