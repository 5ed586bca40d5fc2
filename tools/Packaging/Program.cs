// Draws the game's icon in the sizes and formats that the bundles of each platform carry, with the renderer of the game;
// or writes the notices of the libraries that a published game carries.
using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

if (args is ["notices", var depsFile, var packagesFolder, var noticesFile])
{
    File.WriteAllText(noticesFile, Notices.Gather(depsFile, packagesFolder));
    return 0;
}

if (args is not [var svgFile, var folder])
{
    Console.Error.WriteLine("Usage: Packaging <icon.svg> <output folder>\n       Packaging notices <game.deps.json> <NuGet packages folder> <output file>");
    return 2;
}

using var svg = new SKSvg();
SKPicture picture = svg.Load(svgFile) ?? throw new InvalidDataException($"{svgFile} does not draw.");
Directory.CreateDirectory(folder);
File.WriteAllBytes(Path.Combine(folder, "zelm-lilt.png"), Png(512));
File.WriteAllBytes(Path.Combine(folder, "ZelmLilt.ico"), Ico(16, 24, 32, 48, 64, 128, 256));
File.WriteAllBytes(
    Path.Combine(folder, "ZelmLilt.icns"),
    Icns(("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024)));
return 0;

byte[] Png(int side)
{
    using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear();
        canvas.Scale(side / picture.CullRect.Width, side / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
    }

    using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    return png.ToArray();
}

// Windows: a directory of little-endian entries, each a PNG; a side of 256 is written as 0.
byte[] Ico(params int[] sides)
{
    byte[][] images = [.. sides.Select(Png)];
    using var file = new MemoryStream();
    using var writer = new BinaryWriter(file);
    writer.Write((ushort)0);
    writer.Write((ushort)1);
    writer.Write((ushort)images.Length);
    int offset = 6 + (16 * images.Length);
    for (int i = 0; i < images.Length; i++)
    {
        writer.Write((byte)(sides[i] % 256));
        writer.Write((byte)(sides[i] % 256));
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(images[i].Length);
        writer.Write(offset);
        offset += images[i].Length;
    }

    Array.ForEach(images, writer.Write);
    return file.ToArray();
}

// macOS: a big-endian length after each four-letter type, which says the PNG's size and its scale.
byte[] Icns(params (string Type, int Side)[] entries)
{
    using var file = new MemoryStream();
    file.Write("icns"u8);
    file.Write(new byte[4]);
    foreach ((string type, int side) in entries)
    {
        byte[] png = Png(side);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(BigEndian(8 + png.Length));
        file.Write(png);
    }

    byte[] icns = file.ToArray();
    BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(4), icns.Length);
    return icns;
}

static byte[] BigEndian(int value)
{
    byte[] bytes = new byte[4];
    BinaryPrimitives.WriteInt32BigEndian(bytes, value);
    return bytes;
}
