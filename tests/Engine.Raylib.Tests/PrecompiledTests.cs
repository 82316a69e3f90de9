namespace Quirvel.Engine.Raylib.Tests;

public sealed class PrecompiledTests
{
    [Fact]
    public void The_runtime_library_is_precompiled_and_a_built_test_assembly_is_not()
    {
        // The shared framework ships precompiled; what dotnet build makes here is compiled at first use.
        Assert.True(Precompiled.Is(typeof(object).Assembly));
        Assert.False(Precompiled.Is(typeof(PrecompiledTests).Assembly));
    }
}
