using System.Runtime.InteropServices;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// What glibc's allocator holds, over all its arenas: the bytes in use in its heaps, the bytes free in them, and
/// the blocks mapped on their own, to tell a C heap that grew from a heap that is only fragmented.
/// </summary>
internal static class CHeap
{
    public static double InUse() => MallInfo2().InUse / 1048576.0;

    public static string Describe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "";
        }

        try
        {
            var info = MallInfo2();
            return $"C heap {info.Arena / 1048576.0:F1} MiB in its arenas ({info.InUse / 1048576.0:F1} in use, {info.Free / 1048576.0:F1} free), "
                + $"{info.MappedBytes / 1048576.0:F1} MiB in {info.MappedBlocks} blocks of their own; "
                + $"Skia's caches: fonts {SkiaSharp.SKGraphics.GetFontCacheUsed() / 1048576.0:F1} MiB in {SkiaSharp.SKGraphics.GetFontCacheCountUsed()} entries, "
                + $"resources {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() / 1048576.0:F1} MiB";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nuint Arena;
        public nuint OrdBlocks;
        public nuint SmallBlocks;
        public nuint MappedBlocks;
        public nuint MappedBytes;
        public nuint UsmBlocks;
        public nuint FreeSmall;
        public nuint InUse;
        public nuint Free;
        public nuint KeepCost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Info MallInfo2();
}
