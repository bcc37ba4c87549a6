using System.Runtime.InteropServices;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Hands the C heap's free pages back to the system. Painting on the workers and uploading pictures free large
/// scratch buffers that glibc keeps in each thread's arena; the resident memory would stay at their high-water mark.
/// </summary>
public static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    // glibc's mallopt parameter for the size from which a block is mapped on its own.
    private const int MmapThreshold = -3;

    /// <summary>
    /// Blocks of a mebibyte or more (atlas pages, room pictures, painted bitmaps) are mapped on their own and go back
    /// to the system when freed. glibc would otherwise raise that size to the largest block freed so far, after which
    /// such blocks come from the heap and stay resident once freed. Call once at start.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            MallOpt(MmapThreshold, 1 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>Gives back what the C heap holds free; does nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to give back this way.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
