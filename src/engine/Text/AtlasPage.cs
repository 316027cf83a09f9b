using Quillmere.Engine.Assets;
using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// One texture of the glyph atlas, filled shelf by shelf from the bottom: a glyph goes on the first shelf tall enough
/// and not much taller, with room left; otherwise a new shelf opens above the last.
/// </summary>
internal sealed class AtlasPage
{
    private readonly List<Shelf> m_Shelves = [];
    private readonly int m_Size;
    private int m_Top;

    public AtlasPage(int size, int number)
    {
        m_Size = size;
        Texture = new Texture(size, size) { Name = $"Glyph atlas {number + 1}", Linear = true };
        Array.Fill(Texture.Pixels, new Color32(255, 255, 255, 0));
    }

    public Texture Texture { get; }

    /// <summary>Whether pixels changed since the renderer was last told.</summary>
    public bool Changed { get; set; }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        foreach (Shelf shelf in m_Shelves)
        {
            // A glyph much shorter than the shelf would waste its height; it opens a shelf of its own.
            if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.Used + width <= m_Size)
            {
                (x, y) = (shelf.Used, shelf.Y);
                shelf.Used += width;
                return true;
            }
        }
        if (m_Top + height <= m_Size && width <= m_Size)
        {
            m_Shelves.Add(new Shelf { Y = m_Top, Height = height, Used = width });
            (x, y) = (0, m_Top);
            m_Top += height;
            return true;
        }
        (x, y) = (0, 0);
        return false;
    }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int Used;
    }
}
