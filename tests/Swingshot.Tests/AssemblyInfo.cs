// The engine keeps its clocks, input and scene in process-wide state, as the game's singletons do,
// so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Swingshot.Tests
{
    /// <summary>The tests read the game's English texts: whatever language the machine running them speaks, the
    /// game started here follows the C locale (tests of other languages choose theirs).</summary>
    internal static class EnglishLocale
    {
#pragma warning disable CA2255 // set once for the whole test assembly, before any host starts
        [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
        internal static void Use() => Environment.SetEnvironmentVariable("LC_ALL", "C");
    }
}
