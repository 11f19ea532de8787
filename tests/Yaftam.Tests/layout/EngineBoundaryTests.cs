/*
 * Reads the engine assembly's own metadata by reflection: its name, the assemblies it references
 * and the ones it opens its internals to.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Yaftam.Tests.Layout;

/// <summary>The engine layer is an assembly of its own that knows nothing of the game above it.</summary>
public class EngineBoundaryTests
{
    /// <summary>
    /// Any type of the engine would do here; World is just the handle to its assembly.
    /// </summary>
    static readonly Assembly engine = typeof(World).Assembly;

    [Fact]
    public void The_engine_is_its_own_assembly()
    {
        Assert.Equal("Yaftam.Platform", engine.GetName().Name);
    }

    [Theory]
    [InlineData("Yaftam")]
    [InlineData("Yaftam.Art")]
    [InlineData("Yaftam.Desktop")]
    public void The_engine_references_no_game_assembly(string game)
    {
        var referenced = engine.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(game, referenced);
    }

    [Fact]
    public void Only_tests_and_benchmarks_see_the_engine_internals()
    {
        // Attributes come in no promised order, so the names are sorted; a new friend assembly
        // fails the exact comparison.
        var friends = engine.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName).Order();
        Assert.Equal(["Yaftam.Bench", "Yaftam.Tests"], friends);
    }
}
