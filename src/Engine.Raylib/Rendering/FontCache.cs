using Engine.Diagnostics;
using Raylib_cs;
using EngineFont = Engine.Rendering.Font;
using RL = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Engine.Raylib.Rendering;

/// <summary>
/// TrueType fonts rasterised at the pixel sizes texts are drawn at, each size made when first asked for, with the
/// glyphs of Latin text plus every other character a text has needed (a size is made again when a new one turns up).
/// A font file that is missing or broken falls back to raylib's built-in font, with one error in the log.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>Sizes are rounded to this grid above 32 pixels, so that a text being scaled does not make a font every frame.</summary>
    private const int CoarseStep = 4;

    private const int MinSize = 6;
    private const int MaxSize = 256;

    private readonly ILog log;
    private readonly string? defaultPath;
    private readonly Dictionary<(string Path, int Size), Entry> fonts = new();
    private readonly HashSet<string> broken = new(StringComparer.Ordinal);

    // Texts come in runs of one font and size: the entry last asked for is kept, so a run looks it up once.
    private string? lastPath;
    private int lastSize;
    private Entry? lastEntry;

    /// <param name="log">Where load failures go.</param>
    /// <param name="defaultPath">The font file for texts without a font; null uses raylib's built-in font.</param>
    public FontCache(ILog log, string? defaultPath)
    {
        this.log = log;
        this.defaultPath = defaultPath;
    }

    /// <summary>The pixel size a font is made at for text <paramref name="pixels"/> high.</summary>
    public static int RasterSize(float pixels)
    {
        int size = (int)MathF.Round(Math.Clamp(float.IsFinite(pixels) ? pixels : MinSize, MinSize, MaxSize));
        return size <= 32 ? size : (size + CoarseStep / 2) / CoarseStep * CoarseStep;
    }

    /// <summary>The raylib font for <paramref name="font"/> (null: the default) at <paramref name="size"/> pixels, holding every character of <paramref name="text"/>.</summary>
    public RlFont Get(EngineFont? font, int size, string text)
    {
        string? path = font?.SourcePath ?? defaultPath;
        if (!ReferenceEquals(path, lastPath) || size != lastSize || lastEntry == null)
        {
            if (path == null || broken.Contains(path))
            {
                return RL.GetFontDefault();
            }
            lastEntry = EntryFor(path, size);
            lastPath = path;
            lastSize = size;
        }
        Entry entry = lastEntry;
        if (entry.Loaded.Texture.Id == 0 || entry.Add(text))
        {
            Load(entry, lastPath!, size);
        }
        return entry.Loaded.Texture.Id != 0 ? entry.Loaded : RL.GetFontDefault();
    }

    public void Dispose()
    {
        foreach (Entry entry in fonts.Values)
        {
            entry.Unload();
        }
        fonts.Clear();
        lastEntry = null;
    }

    private Entry EntryFor(string path, int size)
    {
        if (!fonts.TryGetValue((path, size), out Entry? entry))
        {
            entry = new Entry();
            fonts[(path, size)] = entry;
        }
        return entry;
    }

    private void Load(Entry entry, string path, int size)
    {
        entry.Unload();
        if (!File.Exists(path))
        {
            Fail(path, "the file does not exist");
            return;
        }
        int[] codepoints = entry.Codepoints.ToArray();
        // At small sizes raylib warns about every accented capital taller than the size; that is expected, not news.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RlFont loaded = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsFontValid(loaded) || loaded.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Fail(path, "it is not a font raylib can read");
            return;
        }
        RL.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        entry.Loaded = loaded;
    }

    private void Fail(string path, string reason)
    {
        broken.Add(path);
        lastEntry = null;
        log.Error($"The font '{path}' could not be loaded ({reason}); texts use the built-in font.");
    }

    private sealed class Entry
    {
        public HashSet<int> Codepoints { get; } = LatinCodepoints();

        public RlFont Loaded { get; set; }

        /// <summary>Adds the text's characters; true when one was new.</summary>
        public bool Add(string text)
        {
            bool added = false;
            foreach (var rune in text.EnumerateRunes())
            {
                // Printable ASCII is in every font from the start.
                added |= rune.Value >= 127 && Codepoints.Add(rune.Value);
            }
            return added;
        }

        public void Unload()
        {
            if (Loaded.Texture.Id != 0)
            {
                RL.UnloadFont(Loaded);
                Loaded = default;
            }
        }

        private static HashSet<int> LatinCodepoints()
        {
            var set = new HashSet<int>();
            for (int c = 32; c < 127; c++)
            {
                set.Add(c);
            }
            for (int c = 160; c < 256; c++)
            {
                set.Add(c);
            }
            return set;
        }
    }
}
