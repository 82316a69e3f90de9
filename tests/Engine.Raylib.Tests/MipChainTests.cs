/*
 * Checks the CPU-side halving of pictures into mip levels, the atlas slots that hold them, and the
 * test that lets a picture go up in two channels instead of four. The chains lie in one array,
 * level after level from the largest, and `Fill` works out the later levels from the first, which
 * the caller has written.
 */
namespace Quirvel.Engine.Raylib.Tests;

public sealed class MipChainTests
{
    /// <summary>
    /// The longer side decides, halved and rounded down: 300, 150, 75, 37, 18, 9, 4, 2, 1 makes
    /// nine levels. The shorter side stays at one once it gets there.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2048, 2048, 12)]
    [InlineData(300, 90, 9)]
    [InlineData(257, 3, 9)]
    public void A_chain_runs_down_to_one_texel_as_the_GPU_counts_it(int w, int h, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        Assert.Equal((1, 1), MipChain.SizeAt(w, h, levels - 1));
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_below_and_an_odd_edge_is_dropped()
    {
        // 3x2: the third column has no partner and is left out, as the GPU's own halving does.
        byte[] src =
        [
            0, 0, 0, 0,      255, 255, 255, 255,   9, 9, 9, 9,
            255, 255, 255, 255, 255, 255, 255, 255, 9, 9, 9, 9,
        ];
        var dst = new byte[4];
        MipChain.Halve(src, 3, 2, dst);
        // One black and three white texels: 765 / 4 is 191.25, so 191. The nines would pull it
        // down if they were counted.
        Assert.Equal(new byte[] { 191, 191, 191, 191 }, dst);
    }

    [Fact]
    public void A_one_texel_wide_strip_halves_along_its_length()
    {
        byte[] src = [10, 0, 0, 10, 30, 0, 0, 30, 50, 0, 0, 50, 70, 0, 0, 70];
        var dst = new byte[8];
        MipChain.Halve(src, 1, 4, dst);
        // With no second column, texels are averaged in pairs: (10 + 30) / 2 and (50 + 70) / 2.
        Assert.Equal(new byte[] { 20, 0, 0, 20, 60, 0, 0, 60 }, dst);
    }

    [Fact]
    public void A_filled_chain_holds_every_level_after_the_first()
    {
        int w = 4, h = 2, levels = MipChain.LevelCount(w, h);
        var chain = new byte[MipChain.ChainBytes(w, h, levels)];
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        for (int i = 0; i < w * h; i++) chain.AsSpan(i * 4, 4).Fill((byte)(i * 20));
        MipChain.Fill(chain, w, h, levels);
        // Level 1: the means of the left and right 2x2 blocks; level 2: their mean.
        Assert.Equal(50, chain[32]);
        Assert.Equal(90, chain[36]);
        Assert.Equal(70, chain[40]);
    }

    /// <summary>
    /// Sixteen texels still fit a slot of 32; one more takes it to 48.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 32, 32)]
    [InlineData(16, 16, 32, 32)]
    [InlineData(17, 100, 48, 128)]
    [InlineData(512, 300, 528, 320)]
    public void Atlas_slots_hold_the_gutter_and_end_on_whole_texels_of_the_slot_levels(int w, int h, int sw, int sh)
    {
        Assert.Equal((sw, sh), TextureAtlas.SlotSize(w, h));
        Assert.True(sw >= w + 2 * TextureAtlas.Gutter && sh >= h + 2 * TextureAtlas.Gutter);
        Assert.Equal(0, sw % (1 << TextureAtlas.SlotLevels));
        Assert.Equal(0, sh % (1 << TextureAtlas.SlotLevels));
    }

    [Fact]
    public void A_two_channel_chain_halves_each_channel_as_the_four_channel_one_does()
    {
        // Grey and alpha of a white picture: the same means as its four equal channels.
        int w = 4, h = 2, levels = MipChain.LevelCount(w, h);
        var rgba = new byte[MipChain.ChainBytes(w, h, levels)];
        var grey = new byte[MipChain.ChainBytes(w, h, levels) / 2];
        for (int i = 0; i < w * h; i++)
        {
            rgba.AsSpan(i * 4, 4).Fill((byte)(i * 30 + 5));
            grey.AsSpan(i * 2, 2).Fill((byte)(i * 30 + 5));
        }
        MipChain.Fill(rgba, w, h, levels);
        MipChain.Fill(grey, w, h, levels, channels: 2);
        for (int t = 0; t < grey.Length / 2; t++)
        {
            // Grey is held against red and the second channel against alpha, on every level.
            Assert.Equal(rgba[t * 4], grey[t * 2]);
            Assert.Equal(rgba[t * 4 + 3], grey[t * 2 + 1]);
        }
    }

    /// <summary>
    /// All four bytes of each pixel must be equal; one that is off by one refuses the whole
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 255, 255, 255, 255, 40, 40, 40, 40 }, true)]
    [InlineData(new byte[] { 0, 0, 0, 0, 255, 255, 254, 255 }, false)]
    [InlineData(new byte[] { 40, 40, 40, 41 }, false)]
    [InlineData(new byte[] { 200, 30, 30, 255 }, false)]
    public void Only_pixels_white_at_their_own_coverage_go_up_as_grey_and_alpha(byte[] premultiplied, bool grey)
    {
        Assert.Equal(grey, MipLevels.IsWhiteAtCoverage(premultiplied));
    }
}
