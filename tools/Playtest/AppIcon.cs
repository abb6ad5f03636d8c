using System.Buffers.Binary;

namespace ZestyRoamer.Playtest;

/// <summary>Draws the game's icon into a Windows icon file, one picture a size that the system asks for.</summary>
static class AppIcon
{
    static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 128, 256];

    public static void Write(string file)
    {
        using var app = new App(new AppSetup { DataFolder = Path.GetTempPath() });
        var icon = Art("shell/app-icon");
        byte[][] pictures = [.. Sizes.Select(size => icon.ToTexture(size).EncodePng())];

        // A header, one entry a picture, then the pictures, each kept as PNG.
        const int HeaderBytes = 6,
            EntryBytes = 16;
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)Sizes.Length);
        output.Write(header);
        int offset = HeaderBytes + EntryBytes * Sizes.Length;
        Span<byte> entry = stackalloc byte[EntryBytes];
        for (int index = 0; index < Sizes.Length; index++)
        {
            entry.Clear();
            // 256 is written as 0, the byte's one value past 255.
            entry[0] = entry[1] = (byte)Sizes[index];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[index].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            output.Write(entry);
            offset += pictures[index].Length;
        }
        foreach (var picture in pictures)
            output.Write(picture);
        AtomicFile.WriteBytes(file, output.ToArray());
    }
}
