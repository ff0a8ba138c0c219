/*
 * Pins down the helpers for sides and footprints: the order and offset of each side, the step that
 * undoes it, and the match between a size's name and its width and height.
 */
namespace Pirel.Game.Tests;

public sealed class SideTests
{
    [Fact]
    public void Sides_are_tried_in_a_fixed_order()
    {
        // The comparison goes by position, straight steps before diagonal ones, so reordering
        // allSides fails here.
        var steps = Utils.allSides.Select(side => (Utils.SideOffsetX(side), Utils.SideOffsetY(side)));
        Assert.Equal([(0, 1), (0, -1), (1, 0), (-1, 0), (-1, 1), (1, 1), (1, -1), (-1, -1)], steps);
    }

    [Fact]
    public void The_mirror_of_a_side_leads_back()
    {
        var cell = new BoardPosition(2, 5);
        Assert.All(Utils.allSides, side => Assert.Equal(cell, cell.Step(side).Step(Utils.MirrorSide(side))));
        Assert.Equal(Side.Null, Utils.MirrorSide((Side)9));
    }

    [Fact]
    public void A_footprint_is_named_for_its_size()
    {
        // GetValues sorts by value, so Skip(1) leaves out Null, whose name does not follow the
        // pattern checked below.
        foreach (var size in Enum.GetValues<RescueGingerManSize>().Skip(1))
        {
            var (width, height) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
            Assert.Equal($"Size{width}x{height}", size.ToString());
            Assert.Equal(size, Utils.GetRescueGingerManSize(width, height));
        }

        Assert.Equal(RescueGingerManSize.Null, Utils.GetRescueGingerManSize(3, 3));
    }
}
