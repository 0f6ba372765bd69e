using System.Buffers;

namespace Homeward.Platform.Synthesis;

/// <summary>
/// Scratch buffers for synthesis: short ones from the shared pool, long ones (a voice held for a whole track)
/// allocated and left to the collector, since the shared pool would keep them for the rest of the run.
/// </summary>
internal static class Scratch
{
    private const int PooledMax = 1 << 16;

    public static float[] Rent(int _Length) => _Length <= PooledMax ? ArrayPool<float>.Shared.Rent(_Length) : new float[_Length];

    public static void Return(float[] _Buffer)
    {
        if (_Buffer.Length <= PooledMax) ArrayPool<float>.Shared.Return(_Buffer);
    }
}
