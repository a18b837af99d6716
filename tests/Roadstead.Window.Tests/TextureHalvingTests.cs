/*
 * Checks TextureCache.Halve on packed 32-bit pixels: first the arithmetic within one pixel, then
 * which source pixels count when a side is odd or just one pixel long.
 */
using Roadstead.Engine.Sdl.Rendering;

namespace Roadstead.Window.Tests;

/// <summary>The halved copies that the renderer makes of the world's textures, for what is seen from afar.</summary>
public sealed class TextureHalvingTests
{
    [Fact]
    public void Each_channel_is_averaged_apart_and_rounded_without_bleeding_into_the_next()
    {
        // The top bytes add up to 511, and a quarter of that rounds to 0x80. The lowest add up to
        // 514, and 128.5 rounds up to 0x81.
        uint[] picture = [0xFF00FF00, 0x00FF00FF, 0xFF0000FF, 0x01020304];
        var half = new uint[1];

        TextureCache.Halve(picture, 2, 2, half, 1);

        Assert.Equal(0x80404181u, half[0]);
    }

    /// <summary>
    /// An odd last row or column is left out: in the 3 by 3 case the 250s do not touch the 15.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { 0, 10, 20, 30 }, new[] { 15 })]
    [InlineData(4, 2, new[] { 0, 10, 20, 30, 40, 50, 60, 70 }, new[] { 25, 45 })]
    [InlineData(3, 3, new[] { 0, 10, 250, 20, 30, 250, 250, 250, 250 }, new[] { 15 })]
    [InlineData(3, 1, new[] { 0, 100, 200 }, new[] { 50 })]
    [InlineData(1, 4, new[] { 0, 8, 16, 24 }, new[] { 4, 20 })]
    public void Odd_and_thin_pictures_halve_to_the_sides_that_the_driver_expects(int width, int height, int[] greys, int[] expected)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var half = new uint[halfWidth * halfHeight];

        TextureCache.Halve([.. greys.Select(Grey)], width, height, half, halfWidth);

        Assert.Equal(expected.Select(Grey), half);
    }

    /// <summary>
    /// Repeats the value in all four bytes, so it must be from 0 to 255.
    /// </summary>
    private static uint Grey(int value) => (uint)value * 0x01010101;
}
