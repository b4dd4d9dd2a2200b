using System.Globalization;
using System.Runtime.InteropServices;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Addresses of functions that Raylib's library holds but does not export (its built-in windowing layer), read from
/// the library file's own symbol table on Linux. An address is trusted only when an exported function found the same
/// way lands exactly where the loader put it, so a different build of the library yields nothing rather than a wrong
/// pointer.
/// </summary>
static class NativeSymbols
{
    const string LibraryName = "libraylib.so";
    const string ProbeSymbol = "GetWindowHandle";

    /// <summary>The address of each named function in the loaded Raylib library, or none when it cannot be proved.</summary>
    public static IntPtr[]? Find(params string[] names)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return null;
        try
        {
            if (FindMapping() is not { } mapping) return null;
            var symbols = ReadSymbols(mapping.Path);
            if (!symbols.TryGetValue(ProbeSymbol, out ulong probe)) return null;
            if (!NativeLibrary.TryLoad(mapping.Path, out var handle) || !NativeLibrary.TryGetExport(handle, ProbeSymbol, out var exported)) return null;
            if ((ulong)exported != mapping.Base + probe) return null;
            var found = new IntPtr[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                if (!symbols.TryGetValue(names[i], out ulong value) || value == 0) return null;
                found[i] = checked((IntPtr)(long)(mapping.Base + value));
            }
            return found;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Where the loader put the start of the Raylib library file in this process.</summary>
    static (string Path, ulong Base)? FindMapping()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[5].EndsWith(LibraryName, StringComparison.Ordinal)) continue;
            if (ulong.Parse(parts[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture) != 0) continue;
            var start = parts[0].Split('-')[0];
            return (parts[5].Trim(), ulong.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>Every function symbol of a 64-bit ELF file by name, with its address relative to the load base.</summary>
    static Dictionary<string, ulong> ReadSymbols(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var result = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[4] != 2 || bytes[5] != 1) return result;
        var span = bytes.AsSpan();
        long sectionTable = (long)BitConverter.ToUInt64(span[0x28..]);
        int sectionSize = BitConverter.ToUInt16(span[0x3A..]);
        int sectionCount = BitConverter.ToUInt16(span[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            var header = span.Slice((int)(sectionTable + (long)s * sectionSize), sectionSize);
            uint type = BitConverter.ToUInt32(header[4..]);
            if (type != 2 && type != 11) continue; // the full and the dynamic symbol tables
            long offset = (long)BitConverter.ToUInt64(header[0x18..]);
            long size = (long)BitConverter.ToUInt64(header[0x20..]);
            int link = (int)BitConverter.ToUInt32(header[0x28..]);
            long entry = (long)BitConverter.ToUInt64(header[0x38..]);
            var strings = span.Slice((int)(sectionTable + (long)link * sectionSize), sectionSize);
            long stringsOffset = (long)BitConverter.ToUInt64(strings[0x18..]);
            for (long at = offset; at + entry <= offset + size; at += entry)
            {
                var symbol = span.Slice((int)at, (int)entry);
                if ((symbol[4] & 0xF) != 2) continue; // functions only
                int nameAt = (int)(stringsOffset + BitConverter.ToUInt32(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                result.TryAdd(name, BitConverter.ToUInt64(symbol[8..]));
            }
        }
        return result;
    }
}
