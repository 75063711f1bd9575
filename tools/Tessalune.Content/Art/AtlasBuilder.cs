/*
 * Loads the SVG files of a folder, packs their kept pixels onto one page and writes that page,
 * followed by a sprite entry for each picture. Pictures, cells and places are matched by index, so
 * they must stay in the same order throughout.
 */
using System.Drawing;

namespace Varnel.Content;

/// <summary>Draws the pictures of one folder onto one texture.</summary>
internal static class AtlasBuilder
{
    // A cell is whole texels at the last mipmap level, and half of one is as far as filtering reaches beyond a sprite.
    private const int Grid = 1 << ArchiveFormat.LastMipLevel;
    private const int Padding = Grid / 2;

    public static void Write(string folder, IEnumerable<SourceFile> files, ArchiveWriter writer)
    {
        SvgPicture[] pictures = [.. files.Select(SvgPicture.Load)];
        var sizes = pictures.Select(picture => picture.Kept.Size + new Size(2 * Padding, 2 * Padding));
        var (size, cells) = PagePacker.Pack(sizes, Grid) ?? throw new SourceException(folder, TooLarge(pictures));

        var page = new Pixmap(size.Width, size.Height, PixelFormat.Rgba);
        // The packer rounds a cell up to whole grid squares, so it can be larger than picture and
        // padding. With a grid of 16, a picture 20 wide asks for 36, gets 48 and starts 8 in;
        // Paste fills the rest with edge pixels.
        Rectangle[] places = [.. pictures.Zip(cells, (p, cell) => p.Kept with { X = cell.X + Padding, Y = cell.Y + Padding })];
        foreach (var (picture, place, cell) in pictures.Zip(places, cells))
        {
            page.Paste(picture.Pixels, picture.Kept, place.Location, cell);
        }

        writer.WriteTexture(page);
        foreach (var (picture, place) in pictures.Zip(places))
        {
            writer.WriteSprite(picture.Name, page.ShareOf(place), picture.Bounds, picture.Frame, picture.Border);
        }
    }

    private static string TooLarge(SvgPicture[] pictures)
    {
        var largest = pictures.OrderByDescending(picture => picture.Kept.Width * picture.Kept.Height).Take(5)
            .Select(picture => $"{picture.Name} ({picture.Kept.Width} x {picture.Kept.Height})");
        return $"The pictures do not fit on a page of {PagePacker.MaxSide} pixels square. " +
            $"Lower their data-density or split the folder. The largest: {string.Join(", ", largest)}.";
    }
}
