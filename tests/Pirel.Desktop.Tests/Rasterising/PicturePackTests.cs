namespace Pirel.Desktop.Tests;

public sealed class PicturePackTests
{
    /// <summary>A sprite added, renamed or reshaped without its picture made again would draw nothing, or out of place.</summary>
    [Fact]
    public void Every_built_in_sprite_has_a_picture_of_its_own_size()
    {
        var misfits = ArtLibrary.BuiltIn.Names
            .Select(Sprite.Named)
            .Where(sprite => PicturePack.BuiltIn.Picture(sprite.Name).CullRect.Size is var size
                && new Vector2(size.Width, size.Height) != sprite.Size);

        Assert.Empty(misfits);
    }
}
