namespace Brellum.Engine;

/// <summary>Which cells of the atlas are taken, as one bit for each. Hands out rectangles of them and takes them back.</summary>
internal sealed class AtlasGrid(int side)
{
    private const int Cells = 128;

    private readonly int cellSide = side / Cells;
    private readonly UInt128[] rows = new UInt128[Cells];

    /// <summary>Takes the first free rectangle that holds so many pixels.</summary>
    public Plot? Take(int pixelsWide, int pixelsHigh)
    {
        (int width, int height) = ((pixelsWide + cellSide - 1) / cellSide, (pixelsHigh + cellSide - 1) / cellSide);
        for (int row = 0; row + height <= Cells; row++)
        {
            UInt128 free = UInt128.MaxValue;
            for (int i = 0; i < height; i++)
            {
                free &= ~rows[row + i];
            }

            // A bit survives only if it begins a long enough run of free cells.
            for (int i = 1; i < width && free != 0; i++)
            {
                free &= free >> 1;
            }

            if (free != 0)
            {
                var plot = new Plot((int)UInt128.TrailingZeroCount(free), row, width, height);
                Flip(plot);
                return plot;
            }
        }

        return null;
    }

    public void Release(Plot plot) => Flip(plot);

    public (int X, int Y) FirstPixelOf(Plot plot) => (plot.Column * cellSide, plot.Row * cellSide);

    private void Flip(Plot plot)
    {
        UInt128 span = (UInt128.MaxValue >> (Cells - plot.Width)) << plot.Column;
        for (int i = 0; i < plot.Height; i++)
        {
            rows[plot.Row + i] ^= span;
        }
    }

    /// <summary>A rectangle of cells.</summary>
    public readonly record struct Plot(int Column, int Row, int Width, int Height);
}
