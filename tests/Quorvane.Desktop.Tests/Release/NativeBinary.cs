using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Quorvane.Desktop.Tests.Release;

/// <summary>What a program or library's header says: the processors it runs on, and how far it is compiled ahead of time.</summary>
public static class NativeBinary
{
    private const uint MachO64 = 0xFEEDFACF;
    private const uint Universal = 0xCAFEBABE;
    private const uint CodeSignature = 0x1D;

    /// <summary>The processors, as runtime identifiers name them, whose code the file holds; empty when it is of no known kind.</summary>
    public static string[] Architectures(string path)
    {
        var head = new byte[4096];
        using (var file = File.OpenRead(path))
            file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);

        if (head is [0x7F, (byte)'E', (byte)'L', (byte)'F', ..])
            return [Elf(BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(18)))];
        if (head is [(byte)'M', (byte)'Z', ..])
            return [Pe(BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(0x3C)) + 4)))];
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) == MachO64)
            return [MachO(BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)))];
        if (BinaryPrimitives.ReadUInt32BigEndian(head) == Universal)
        {
            var count = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(4));
            return [.. Enumerable.Range(0, count).Select(i => MachO(BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8 + (20 * i)))))];
        }

        return [];
    }

    /// <summary>Whether every part of a Mac program or library is signed, if only by itself, as Apple silicon requires.</summary>
    public static bool IsSignedForMac(string path)
    {
        var file = File.ReadAllBytes(path);
        var parts = BinaryPrimitives.ReadUInt32BigEndian(file) == Universal
            ? Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)))
                .Select(i => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8 + (20 * i) + 8))).ToArray()
            : [0];
        return parts.All(start => HasLoadCommand(file.AsSpan(start), CodeSignature));
    }

    /// <summary>Whether a .NET assembly carries native code beside its IL, alone or as part of one image for all.</summary>
    public static bool IsCompiledAheadOfTime(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    /// <summary>Whether Windows starts the program without a console window.</summary>
    public static bool IsWindowsGui(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.PEHeader is { Subsystem: Subsystem.WindowsGui };
    }

    private static bool HasLoadCommand(ReadOnlySpan<byte> image, uint wanted)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(image) != MachO64)
            return false;
        var at = 32;
        for (var i = BinaryPrimitives.ReadInt32LittleEndian(image[16..]); i > 0; i--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(image[at..]) == wanted)
                return true;
            at += BinaryPrimitives.ReadInt32LittleEndian(image[(at + 4)..]);
        }

        return false;
    }

    private static string Elf(ushort machine) => machine switch { 0x3E => "x64", 0xB7 => "arm64", _ => $"ELF machine {machine}" };

    private static string Pe(ushort machine) => machine switch { 0x8664 => "x64", 0xAA64 => "arm64", _ => $"PE machine {machine:X}" };

    private static string MachO(uint processor) => processor switch
    {
        0x01000007 => "x64",
        0x0100000C => "arm64",
        _ => $"Mach-O processor {processor:X}",
    };
}
