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
