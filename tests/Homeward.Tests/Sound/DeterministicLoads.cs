using System.Runtime.CompilerServices;
using Homeward.Platform;

namespace Homeward.Tests.Sound;

internal static class DeterministicLoads
{
    /// <summary>
    /// Tests count frames, not seconds, so bundles load on the spot rather than in real time on the thread pool;
    /// once synthesised, a sound is remembered for the rest of the run.
    /// </summary>
    [ModuleInitializer]
    internal static void Start() => AssetBundle.LoadInline = true;
}
