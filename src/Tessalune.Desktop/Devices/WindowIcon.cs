using SDL;
using static SDL.SDL3;

namespace Varnel.Desktop;

/// <summary>Cuts a sprite out of its atlas as an icon: small and square, with the top row first and straight alpha.</summary>
internal static unsafe class WindowIcon
{
    /// <returns>A surface for the caller to destroy.</returns>
    public static SDL_Surface* From(Sprite sprite)
    {
        using var chain = new MipChain().Decode((ImageTexture)sprite.Texture);
        var (pageWidth, pageHeight, page) = chain.Levels[Math.Min(2, chain.Levels.Count - 1)];
        var scale = new Vector2(pageWidth, pageHeight);
        var (corner, size) = (Vector2.Truncate(sprite.Uv.Min * scale), Vector2.Truncate(sprite.Uv.Size * scale));
        var (width, height) = ((int)size.X, (int)size.Y);
        var side = Math.Max(width, height);

        var icon = SDL_CreateSurface(side, side, SDL_PIXELFORMAT_RGBA32);
        for (var y = 0; y < height; y++)
        {
            var from = (byte*)page + (((((int)corner.Y + y) * pageWidth) + (int)corner.X) * 4);
            var to = (byte*)icon->pixels + ((((side + height) / 2) - 1 - y) * icon->pitch) + ((side - width) / 2 * 4);
            for (var i = 0; i < width * 4; i++)
            {
                var alpha = from[i | 3];
                to[i] = i % 4 == 3 || alpha == 0 ? alpha : (byte)Math.Min(255, from[i] * 255 / alpha);
            }
        }

        return icon;
    }
}
