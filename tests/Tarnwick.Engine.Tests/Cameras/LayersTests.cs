/*
 * Checks that layer names and indices convert both ways and combine into bit masks, and that bad
 * names or indices are refused.
 */
using Tarnwick.Engine.Cameras;

namespace Tarnwick.Engine.Tests.Cameras;

public class LayersTests
{
    [Fact]
    public void Named_layers_make_masks_and_unknown_names_are_refused()
    {
        Layers.Define(9, "Cars");
        Assert.Equal(9, Layers.NameToLayer("Cars"));
        Assert.Equal("Cars", Layers.LayerToName(9));
        var mask = Layers.GetMask("Cars", "Default");
        // Bit 9 for Cars plus bit 0 for Default: 512 + 1 = 513.
        Assert.Equal((1 << 9) | 1, mask);
        Assert.True(Layers.Contains(mask, 9));
        Assert.False(Layers.Contains(mask, Layers.UI));
        Assert.True(Layers.Contains(Layers.Everything, 31));
        // An unknown name gives -1 here, whereas GetMask throws for it.
        Assert.Equal(-1, Layers.NameToLayer("Boats"));
        Assert.Throws<ArgumentException>(() => Layers.GetMask("Boats"));
        Assert.Throws<ArgumentException>(() => Layers.Define(10, "Cars"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(32));
    }
}
