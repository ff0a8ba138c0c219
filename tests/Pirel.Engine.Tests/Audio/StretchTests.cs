namespace Pirel.Engine.Tests;

/// <summary>A long clip is made a stretch at a time, and heard as it is made; it must sound as the clip made whole.</summary>
public sealed class StretchTests
{
    private static readonly SoundBank bank = new(new RecipeReader().Read("""
        instrument bell overtones=1:1,2.7:.3 decay=1.5
        instrument breath noise=.4 focus=3 attack=.2 decay=2 release=.3
        clip round loop length=21 level=-18 room=.6
        bell step=3 | C4 E4 G4 C5 . G4 E4
        breath at=19.5 step=1.5 | C3
        clip once length=21 level=-20 room=.3
        bell step=3 | C4 . . . . . G4
        """, "test").Recipes);

    [Theory]
    [InlineData("round")]
    [InlineData("once")]
    public void A_clip_made_a_stretch_at_a_time_is_the_clip_made_whole(string name)
    {
        var recipe = bank.Find(name)!;
        Assert.True(Made(recipe, stretch: recipe.Length).AsSpan().SequenceEqual(Made(recipe, stretch: 0.37f)));
    }

    /// <summary>A stream begins on the clip's kept head, or, if it starts before the clip is measured, waits for it.</summary>
    [Theory]
    [InlineData("round", true, true)]
    [InlineData("round", true, false)]
    [InlineData("once", false, true)]
    public async Task A_streamed_clip_is_heard_round_after_round_as_the_clip_made_whole(string name, bool loop, bool isMeasured)
    {
        var recipe = bank.Find(name)!;
        var whole = new Synthesiser().Render(recipe);
        var clip = new Clip(recipe);
        if (isMeasured)
            clip.Render(new Synthesiser());

        var stream = new ClipStream(clip, loop);
        if (!isMeasured)
            clip.Render(new Synthesiser());
        Assert.True(clip.IsStreamed);
        Assert.Null(clip.Samples);
        var heard = new short[loop ? whole.Length * 3 / 2 : whole.Length];
        for (int at = 0; at < heard.Length; at += Mixer.Channels)
        {
            Vector2 frame;
            while (!stream.TryTake(out frame))
                Thread.Yield();

            (heard[at], heard[at + 1]) = ((short)frame.X, (short)frame.Y);
        }

        Assert.True(heard.AsSpan().SequenceEqual([.. whole, .. whole.AsSpan(0, heard.Length - whole.Length)]));
        if (loop)
            stream.Close();
        await stream.Feeding.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(!loop, stream.HasEnded);
    }

    private static Vector2[] Made(Recipe recipe, float stretch)
    {
        var rendition = new Rendition(recipe);
        var all = new Vector2[rendition.Length];
        var buffer = new Vector2[Synthesiser.Frames(stretch)];
        while (rendition.Position < rendition.Length)
        {
            int from = rendition.Position;
            buffer.AsSpan(0, rendition.Next(buffer)).CopyTo(all.AsSpan(from));
        }

        return all;
    }
}
