using System.Runtime.CompilerServices;
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class RaylibPrecompileTests
{
    /// <summary>
    /// The window's code is compiled ahead from a list; a new file of the window's own would
    /// otherwise be compiled in the middle of the first frame. Only the machines that draw
    /// nothing (headless, a replay's frames), the interface, the list itself and plain enums stay off it.
    /// </summary>
    [Fact]
    public void Every_type_of_the_window_backend_is_compiled_ahead_and_nothing_native_is_called()
    {
        var prepared = RaylibPrecompile.Run();

        var window = typeof(RaylibBackend).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(RaylibBackend).Namespace && !t.IsNested && !t.IsInterface && !t.IsEnum)
            .Where(t => t != typeof(HeadlessBackend) && t != typeof(ReplayBackend) && t != typeof(RaylibPrecompile))
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .OrderBy(t => t.FullName)
            .ToList();
        Assert.Equal(window, prepared.OrderBy(t => t.FullName));
    }
}

/// <summary>What compiling a type ahead covers: its constructors, its plain methods, and the ones it answers an interface with.</summary>
public sealed class PrecompiledTypeTests
{
    [Fact]
    public void A_prepared_type_compiles_nothing_more_when_made_and_called_through_its_interface_and_directly()
    {
        RaylibPrecompile.Prepare(typeof(Prepared), []);

        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        IAnswers made = new Prepared(3);
        var answer = made.Answer(4) + ((Prepared)made).Plain(5);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(3 + 4 + 10, answer);
        Assert.Equal(0, compiled);
    }

    private interface IAnswers
    {
        int Answer(int x);
    }

    private sealed class Prepared : IAnswers
    {
        private readonly int start;

        public Prepared(int start) => this.start = start;

        public int Answer(int x) => start + x;

        public int Plain(int x) => x * 2;
    }
}
