using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>
/// The pictures that sliced sprites are cut from, newest last, within a budget of bytes. What it evicts is freed at once, or,
/// if a slicer is still reading it, as soon as the last one lets it go. Safe to use from any thread.
/// </summary>
internal sealed class SliceSources(long budget)
{
    private readonly OrderedDictionary<(Sprite Sprite, PixelSize Size), Source> kept = [];
    private long bytesKept;
    private long bytesHeld;

    /// <summary>The bytes of every picture that is made and not yet freed, whether kept or evicted and still read.</summary>
    public long BytesHeld => Interlocked.Read(ref bytesHeld);

    /// <summary>A kept size at least <paramref name="factor"/> times as large each way, unless this very size is kept.</summary>
    public PixelSize? Larger(Sprite sprite, PixelSize size, int factor)
    {
        lock (kept)
        {
            if (kept.ContainsKey((sprite, size)))
                return null;

            return kept.Keys.Where(source => source.Sprite == sprite
                && source.Size.Width >= factor * size.Width && source.Size.Height >= factor * size.Height)
                .Select(source => (PixelSize?)source.Size).FirstOrDefault();
        }
    }

    /// <summary>
    /// Holds the picture kept at that size and makes it the newest, or keeps one that <paramref name="make"/> makes when it is
    /// first read. Whoever holds it must <see cref="Release"/> it.
    /// </summary>
    public Source Hold(Sprite sprite, PixelSize size, Func<SKBitmap> make)
    {
        lock (kept)
        {
            if (!kept.Remove((sprite, size), out var source))
            {
                source = new(this, make);
                bytesKept += Source.BytesOf(size);
            }

            kept.Add((sprite, size), source);
            source.Holders++;
            while (bytesKept > budget && kept.Count > 1)
            {
                var (key, oldest) = kept.GetAt(0);
                kept.RemoveAt(0);
                bytesKept -= Source.BytesOf(key.Size);
                oldest.IsEvicted = true;
                if (oldest.Holders == 0)
                    oldest.Free();
            }

            return source;
        }
    }

    public void Release(Source source)
    {
        lock (kept)
        {
            if (--source.Holders == 0 && source.IsEvicted)
                source.Free();
        }
    }

    /// <summary>One picture, made by the first holder that reads it. Its holders are counted under the owner's lock.</summary>
    public sealed class Source(SliceSources owner, Func<SKBitmap> make)
    {
        private const int BytesPerPixel = 4;

        private readonly Lazy<SKBitmap> bitmap = new(() =>
        {
            var made = make();
            Interlocked.Add(ref owner.bytesHeld, made.ByteCount);
            return made;
        });

        /// <summary>Read it only while holding it.</summary>
        public SKBitmap Bitmap => bitmap.Value;

        internal int Holders { get; set; }

        internal bool IsEvicted { get; set; }

        internal static long BytesOf(PixelSize size) => (long)size.Area * BytesPerPixel;

        /// <summary>Called once, when it is evicted and no longer held, so that nobody can make or read it any more.</summary>
        internal void Free()
        {
            if (!bitmap.IsValueCreated)
                return;

            Interlocked.Add(ref owner.bytesHeld, -bitmap.Value.ByteCount);
            bitmap.Value.Dispose();
        }
    }
}
