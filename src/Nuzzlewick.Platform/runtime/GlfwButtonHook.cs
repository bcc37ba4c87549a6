using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Hears the window's mouse-button events as they arrive. Raylib keeps only the button's state at the end of each
/// poll, so a press and release that arrive in the same poll (a touchpad tap, a remote desktop, an instant click)
/// leave no trace in it. Its window library reports each event to a callback, but the packaged raylib does not export
/// that library's functions, so on Linux they are found in the library's own symbol table; the hook chains to raylib's
/// callback so raylib sees every event as before. Where it cannot be installed the host reads the held state alone.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;
    private static Action<int, bool>? _heard;

    /// <summary>Installs the hook on the current window; <paramref name="heard"/> gets (button, down) per event.</summary>
    public static bool TryInstall(Action<int, bool> heard, out string why)
    {
        why = "";
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                why = "button events are read from the window library only on Linux";
                return false;
            }

            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var handle)
                || !NativeLibrary.TryGetExport(handle, "GetKeyPressed", out var anchor))
            {
                why = "raylib's native library was not found among the loaded ones";
                return false;
            }

            var path = LoadedPath("libraylib.so");
            if (path is null)
            {
                why = "raylib's native library file was not found in the process's mappings";
                return false;
            }

            var symbols = LocalSymbols(File.ReadAllBytes(path), "GetKeyPressed", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3)
            {
                why = "raylib's native library does not carry the window library's symbols";
                return false;
            }

            var bias = anchor - (nint)symbols["GetKeyPressed"];
            var current = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = current();
            if (window == 0)
            {
                why = "no window is current on this thread";
                return false;
            }

            _heard = heard;
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> ours = &OnButton;
            _raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, (nint)ours);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            // 1 is a press and 0 a release; the window library may add repeats, which are not new presses.
            if (action is 0 or 1)
            {
                _heard?.Invoke(button, action == 1);
            }
        }
        catch (Exception e)
        {
            Log.Error($"mouse button event dropped: {e.Message}");
        }

        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }

    private static string? LoadedPath(string fileName)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line[slash..]) == fileName)
            {
                return line[slash..];
            }
        }

        return null;
    }

    // The values of the named symbols in a 64-bit little-endian ELF file's full symbol table; none for a file that
    // is not one, or whose tables run past its end.
    internal static Dictionary<string, ulong> LocalSymbols(byte[] elf, params string[] names)
    {
        try
        {
            return ReadSymbols(elf, names);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            return new Dictionary<string, ulong>();
        }
    }

    private static Dictionary<string, ulong> ReadSymbols(byte[] elf, string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var span = elf.AsSpan();
        var shoff = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]));
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = new HashSet<string>(names);
        for (var i = 0; i < shnum; i++)
        {
            var sh = span[(shoff + i * shentsize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != 2)
            {
                continue;
            }

            var symOff = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]));
            var symSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            var str = span[(shoff + link * shentsize)..];
            var strOff = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(str[0x18..]));
            for (var s = symOff; s + 24 <= symOff + symSize; s += 24)
            {
                var nameAt = strOff + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[s..]);
                var end = span[nameAt..].IndexOf((byte)0);
                if (end < 0)
                {
                    break;
                }

                var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                var value = BinaryPrimitives.ReadUInt64LittleEndian(span[(s + 8)..]);
                if (value != 0 && wanted.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }
}
