namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Which squares of a UI picture hold anything and which are opaque in every pixel, rows top first as the
/// picture is: a pass laying the picture on need look it up only where it holds anything, and need draw
/// nothing else where it is opaque. Copied in by whoever painted the picture; unknown until then.
/// </summary>
sealed class OverlayTiles
{
    bool[] held = [];
    bool[] opaque = [];

    /// <summary>The side of a square in pixels; 0 while nothing is known.</summary>
    public int Size { get; private set; }
    public int Columns { get; private set; }
    public int Rows { get; private set; }

    public bool Known => Size > 0;

    public void Set(int size, int columns, int rows, ReadOnlySpan<bool> heldTiles, ReadOnlySpan<bool> opaqueTiles)
    {
        var count = columns * rows;
        if (size <= 0 || columns <= 0 || rows <= 0 || heldTiles.Length < count || opaqueTiles.Length < count)
        {
            Forget();
            return;
        }
        if (held.Length < count)
        {
            held = new bool[count];
            opaque = new bool[count];
        }
        heldTiles[..count].CopyTo(held);
        opaqueTiles[..count].CopyTo(opaque);
        (Size, Columns, Rows) = (size, columns, rows);
    }

    public void Forget() => Size = 0;

    /// <summary>Whether the squares cut a picture of this size: as many as it takes to cover it, no more.</summary>
    public bool Fit(int width, int height) =>
        Known && Columns == (width + Size - 1) / Size && Rows == (height + Size - 1) / Size;

    public bool Held(int column, int row) => held[row * Columns + column];

    /// <summary>Opaque in every pixel; an opaque square is held too.</summary>
    public bool Opaque(int column, int row) => held[row * Columns + column] && opaque[row * Columns + column];
}
